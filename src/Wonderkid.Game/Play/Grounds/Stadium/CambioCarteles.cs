namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>"Board change": slowly fades a board from one of its pictures to the other, and back after a pause.</summary>
public sealed class CambioCarteles(Material cartel1, ParticleEmitter fotos) : Component
{
    const float Pause = 3;
    const float StepSeconds = 1;
    const int Steps = 100;

    // The fade jumps to its end from these steps.
    const int LastRisingStep = 90;
    const int LastFallingStep = 95;

    bool fading;

    public bool ActivarTiempo { get; set; } = true;

    /// <summary>Seconds until the next change.</summary>
    public float bTiempo { get; private set; } = 2.5f;
    public Material Cartel1 => cartel1;

    /// <summary>The photographers' flashes, which go off at each change.</summary>
    public ParticleEmitter Fotos => fotos;

    protected override void FixedUpdate()
    {
        if (!ActivarTiempo || fading || (bTiempo -= Time.Delta) > 0)
            return;
        fading = true;
        StartTask(CambioCartel());
        Fotos.Play();
    }

    IEnumerable<Wait> CambioCartel()
    {
        if (Cartel1.Blend is not (0 or 1))
            yield break;
        var (from, to, last) = Cartel1.Blend == 0 ? (0, 1, LastRisingStep) : (1, 0, LastFallingStep);
        for (var step = 0; step <= last; step++)
        {
            yield return Wait.Seconds(StepSeconds);
            Cartel1.Blend = step == last ? to : float.Lerp(from, to, (float)step / Steps);
        }
        (bTiempo, fading) = (Pause, false);
    }
}

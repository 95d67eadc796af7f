namespace Wonderkid.Game.Play.Props;

/// <summary>A drill's target ("diana") or hoop. It lets the ball through, and swells and sparkles when it is hit.</summary>
public sealed class DianasPrefab(VTGameEvents reports, Spatial model, ParticleEmitter sparks) : Component<Spatial>
{
    const float SwellSeconds = 0.5f;

    public VTGameEvents Event => reports;

    public void PlayAnimation()
    {
        SoundMNG.Instance.SoundDiana();
        sparks.Play();
        StopAllTasks();
        StartTask(Swell());
    }

    IEnumerable<Wait> Swell()
    {
        for (var t = 0f; t < 1; t += Time.Delta / SwellSeconds)
        {
            model.LocalScale = Vector3.One * (1 + 0.4f * float.SinPi(t) * (1 - t));
            yield return Wait.Frame;
        }
        model.LocalScale = Vector3.One;
    }
}

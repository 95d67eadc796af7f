namespace Wonderkid.Game.Play.Props;

/// <summary>
/// Owns the stop of a <see cref="HandleCollide"/> on the same trigger: a moment of real time after the strike it hides
/// the bang and lets game time run on at the pace it had. Attach it before the <see cref="HandleCollide"/>, so that it
/// hears of the strike first and learns that pace.
/// </summary>
public sealed class HitStop(Collider trigger, Node bang) : Component
{
    /// <summary>Seconds of real time: long enough to be felt, short enough not to be noticed.</summary>
    public const float Hold = 0.15f;

    float? pace;

    protected override void Awake() =>
        trigger.Entered += _ =>
        {
            if (pace is not null)
                return;
            pace = Time.Scale;
            StartTask(Release());
        };

    /// <summary>A drill that is taken away during the stop leaves no frozen game behind.</summary>
    protected override void OnDisable() => Resume();

    IEnumerable<Wait> Release()
    {
        yield return Wait.RealSeconds(Hold);
        Resume();
    }

    void Resume()
    {
        if (pace is not { } before)
            return;
        (Time.Scale, bang.Active, pace) = (before, false, null);
    }
}

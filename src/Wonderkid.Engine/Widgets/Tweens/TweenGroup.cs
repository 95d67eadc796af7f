namespace Wonderkid.Engine.Widgets.Tweens;

/// <summary>Plays, as one, the tweens of a group number that are declared on its node and below it.</summary>
public sealed class TweenGroup(int group = 0) : Component
{
    List<Tween> playing = [];

    public int Group { get; set; } = group;

    /// <summary>Called when the last of them has ended. Looping and hidden ones are not waited for.</summary>
    public List<Action> OnFinished { get; } = [];

    public bool IsPlaying { get; private set; }

    /// <summary>For a task to yield.</summary>
    public Wait Done => Wait.While(() => IsPlaying && !IsDestroyed);

    public IEnumerable<Tween> Tweens =>
        Node.GetComponentsBelow<Tween>()
            .Where(tween => tween is { AutoPlay: false, IsOneShot: false } && tween.Group == Group);

    public void PlayForward() => Each(tween => tween.PlayForward(), plays: true);

    public void PlayReverse() => Each(tween => tween.PlayReverse(), plays: true);

    public void Restart() => Each(tween => tween.Restart(), plays: true);

    public void ResetToBeginning() => Each(tween => tween.ResetToBeginning(), plays: false);

    public void ResetToEnd() => Each(tween => tween.ResetToEnd(), plays: false);

    protected internal override void LateUpdate()
    {
        if (!IsPlaying || playing.Exists(tween => tween is { IsPlaying: true, IsRunning: true, Loop: Looping.Once }))
            return;
        IsPlaying = false;
        foreach (var listener in OnFinished.ToArray())
            listener();
    }

    void Each(Action<Tween> action, bool plays)
    {
        (playing, IsPlaying) = ([.. Tweens], plays);
        playing.ForEach(action);
    }
}

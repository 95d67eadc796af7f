namespace Wonderkid.Game.Analytics.Ads;

/// <summary>The desktop's rewarded video. It runs in real time and answers exactly once: watched, or cancelled.</summary>
sealed class SponsorInterlude(Action<bool> answer) : Screen<SponsorInterludeView>
{
    public const float Seconds = 3;

    readonly double startedAt = Time.RealElapsed;

    public static void Play(Node parent, Action<bool> answer) =>
        parent.Add(new SponsorInterludeView()).Attach(new SponsorInterlude(answer));

    protected override void Awake() => View.Skip.OnClick.Add(() => Close(watched: false));

    // Late, so that every screen that also listens for Escape still finds the interlude in its way.
    protected override void LateUpdate()
    {
        var elapsed = (float)(Time.RealElapsed - startedAt);
        View.Progress.Value = elapsed / Seconds;
        View.Countdown.Text = Localization
            .Get("K_Interlude_RewardIn")
            .Replace("$seconds", $"{(int)MathF.Ceiling(Seconds - elapsed)}");
        if (elapsed >= Seconds || Input.WasPressed(Key.Escape))
            Close(watched: elapsed >= Seconds);
    }

    void Close(bool watched)
    {
        if (IsDestroyed)
            return;
        View.Destroy();
        answer(watched);
    }
}

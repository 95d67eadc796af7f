namespace Wonderkid.Game.Play.Feedback;

/// <summary>How well the user timed a team-mate's shot.</summary>
public enum ShootSliderResult
{
    Perfect,
    Good,
    Average,
    Awful,
    None,
}

/// <summary>When a team-mate shoots, the game slows and the user stops a marker on a target to aim for him.</summary>
public sealed class TeammateShootController : Singleton<TeammateShootController>
{
    public const float PERFECT_SHOOT_MAX_VALUE = 0.03f;
    public const float GOOD_SHOOT_MAX_VALUE = 0.155f;
    public const float REGULAR_SHOOT_MAX_VALUE = 0.525f;
    public const float BAD_SHOOT_MAX_VALUE = 2.53f;
    const float FOCUS_PERFECT_MULTIPLER = 3;
    const float TIMEWARP_TIME_MULTIPLER = 2;

    /// <summary>The game seconds that the marker takes to go there and back. The foot meets the ball just after.</summary>
    const float c_EVENT_BASE_TIME = 0.25f;
    const float LessonSweepSeconds = 2.5f;
    const float LessonTimeScale = 0.05f;
    const float ResultSeconds = 2;
    const int MostShots = 2;

    Action<float>? listener;

    /// <summary>How the user timed the bar already in this play.</summary>
    float? timed;
    int shots;

    public ShootSliderResult ShootResult { get; set; } = ShootSliderResult.None;
    public bool IsWaiting => listener is not null;

    /// <summary>A team-mate has already shot in this play.</summary>
    public bool HasTimed => timed is not null;

    /// <summary>The team-mates have had their shot and a rebound: the next ball that one of them gets ends the play.</summary>
    public bool IsSpent => shots >= MostShots;

    /// <summary>How far the marker is to the right of the target; 1 is <see cref="ShootBarView.AreaRange"/>.</summary>
    public float Precision => (View.Point.Offset.X - View.TargetArea.Offset.X) / ShootBarView.AreaRange;

    ShootBarView View => (ShootBarView)Node;
    static float PerfectLimit =>
        PERFECT_SHOOT_MAX_VALUE * (BoostersMNG.Instance.FocusActive ? FOCUS_PERFECT_MULTIPLER : 1);

    /// <summary>The seconds that the marker takes to cross the bar. Longer is easier.</summary>
    public static float CalculateShootDifficulty()
    {
        var seconds =
            RMath.Remap(PlayerMNG.Instance.Level, 1, 20, 2.25f, 1)
            + RMath.Remap(DifficultyMNG.Instance.PlayerWinProbability, 0, 100, -1, 1)
            + RMath.Remap(HabilidadesMNG.Instance.GetTechnique(), 0, 100, 0, 0.5f)
            - (PartidoMNG.Instance.HardMode ? 0.5f : 0);
        return Math.Clamp(seconds * (BoostersMNG.Instance.TimewarpActive ? TIMEWARP_TIME_MULTIPLER : 1), 0.5f, 2.5f);
    }

    /// <summary>
    /// Runs the bar, as a lesson the first time, and gives the signed precision once. It runs once in a play: a
    /// team-mate who has a second shot, from a rebound, strikes it at once and as well as the bar was timed.
    /// </summary>
    public void Begin(Action<float> onTimed)
    {
        shots++;
        if (timed is { } precision)
        {
            onTimed(precision);
            return;
        }
        Stop();
        listener = onTimed;
        var isLesson =
            Prefs.GetInt(PlayerPrefKeys.TUTORIAL_SHOOT_SLIDER) != 1 || TutorialManager.Instance.OnTutorialMatch;
        (View.Container.Active, View.Caption.Active, View.TapHint.Active, View.Timer.Active) = (
            true,
            true,
            false,
            !isLesson
        );
        (View.Caption.Key, View.Caption.Color) = ("K_ShootBar_Prompt", Color.White);
        View.PerfectZone.Width = 2 * PerfectLimit * ShootBarView.AreaRange;
        StartTask(isLesson ? InitTutorialEvent() : InitEvent());
    }

    /// <summary>
    /// Takes the bar away unanswered, and forgets the play, as when it is removed: a retry of it is timed, and reported,
    /// afresh.
    /// </summary>
    public void Cancel()
    {
        Stop();
        (timed, shots, ShootResult) = (null, 0, ShootSliderResult.None);
    }

    /// <summary>
    /// The strike that the bar was timed for never met the ball, as a header that missed it: nothing was struck, and
    /// the next shot in the play waits for a timing of its own, since it is no rebound.
    /// </summary>
    public void Withdraw()
    {
        if (timed is null && listener is null)
            return;
        Stop();
        (timed, shots, ShootResult) = (null, Math.Max(0, shots - 1), ShootSliderResult.None);
    }

    protected override void OnDisable() => RestoreTime();

    void Stop()
    {
        StopAllTasks();
        RestoreTime();
        View.Container.Active = false;
    }

    void RestoreTime()
    {
        if (listener is not null)
            Time.Scale = 1;
        listener = null;
    }

    IEnumerable<Wait> InitEvent()
    {
        var sweep = CalculateShootDifficulty();
        View.TargetArea.Offset = new(Chance.Range(-ShootBarView.AreaRange, ShootBarView.AreaRange), 0);
        Time.Scale = c_EVENT_BASE_TIME / (2 * sweep);
        var shown = Time.FrameCount;
        for (var seconds = 0f; seconds < 2 * sweep; seconds += Time.RealDelta)
        {
            PlaceMarker(1 - Math.Abs(seconds / sweep - 1));
            View.Timer.Value = 1 - seconds / (2 * sweep);
            yield return Wait.Frame;
            // The click is judged by the picture that he saw; one made before the bar was there was meant for another.
            if (Input.PressedSince(shown))
                break;
        }
        yield return Wait.For(OnTeammateShootEvent());
    }

    // The marker stops on the target by itself, and the game waits for the click.
    IEnumerable<Wait> InitTutorialEvent()
    {
        (View.TargetArea.Offset, Time.Scale) = (Vector2.Zero, LessonTimeScale);
        for (var share = 0f; share < 0.5f; share += Time.RealDelta / LessonSweepSeconds)
        {
            PlaceMarker(share);
            yield return Wait.Frame;
        }
        PlaceMarker(0.5f);
        (Time.Scale, View.Caption.Active, View.TapHint.Active) = (0, false, true);
        yield return Wait.Tap;
        yield return Wait.For(OnTeammateShootEvent());
    }

    IEnumerable<Wait> OnTeammateShootEvent()
    {
        Prefs.SetInt(PlayerPrefKeys.TUTORIAL_SHOOT_SLIDER, 1);
        (ShootResult, View.Caption.Color) = Math.Abs(Precision) switch
        {
            var miss when miss <= PerfectLimit => (ShootSliderResult.Perfect, Theme.Gold),
            <= GOOD_SHOOT_MAX_VALUE => (ShootSliderResult.Good, Theme.Lime),
            <= REGULAR_SHOOT_MAX_VALUE => (ShootSliderResult.Average, Theme.Rival),
            _ => (ShootSliderResult.Awful, Theme.Danger),
        };
        (View.TapHint.Active, View.Caption.Active, View.Caption.Key) = (false, true, $"K_ShootBar_{ShootResult}");
        View.Caption.Punch();
        if (ShootResult == ShootSliderResult.Perfect)
        {
            View.Stars.Play();
            JugadasMNG.Instance.Keeper?.Node.EnableHandsCollider(false);
            JugadasMNG.Instance.Keeper?.ForceGoalkeeperCatchFail = true;
        }
        timed = Precision;
        listener?.Invoke(Precision);
        RestoreTime();
        yield return Wait.Seconds(ResultSeconds);
        View.Container.Active = false;
    }

    void PlaceMarker(float share) =>
        View.Point.Offset = new(float.Lerp(-ShootBarView.Sweep, ShootBarView.Sweep, share), 0);
}

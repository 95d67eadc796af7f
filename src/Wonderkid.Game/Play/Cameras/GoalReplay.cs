namespace Wonderkid.Game.Play.Cameras;

/// <summary>
/// Keeps the last moments of a chance and, while a goal in a match is being celebrated, shows them again in slow motion
/// through a camera of its own: high behind the ball at first, then drifting after it towards the goal.
/// </summary>
public sealed class GoalReplay : Component<LivePlay>
{
    /// <summary>Real seconds of play before the goal that are shown again, and after it, the net bulging.</summary>
    const float BeforeGoal = 1.5f;
    const float AfterGoal = 0.4f;

    /// <summary>The replay begins so long after the goal, once the scorer has set off to celebrate.</summary>
    const float Delay = 1.7f;
    public const float SlowMotion = 0.6f;
    const int KeptFrames = (int)((BeforeGoal + AfterGoal) * Time.FramesPerSecond);

    readonly List<Pose[]> frames = [];
    Spatial[] nodes = [];
    Spatial ballNode = null!;
    Spatial ghost = null!;
    CameraReplays dolly = null!;
    Camera lens = null!;
    bool recording;
    double? shownSince;

    /// <summary>It is showing the replay now.</summary>
    public bool IsShowing => shownSince is not null;
    public SmoothLookCamera Look { get; private set; } = null!;

    static VTGameEventsMNG Arbiter => VTGameEventsMNG.Instance;

    protected override void Awake()
    {
        var launcher = Node.Launcher;
        ballNode = launcher.Ball.Node;
        ghost = Node.Add(new Spatial("ReplayBall"));
        dolly = Node.Add(new Spatial("ReplayTarget")).Attach(new CameraReplays(ghost));
        var eye = launcher.Add(new Spatial("ReplayCamera"));
        lens = eye.Attach(
            new Camera
            {
                Depth = 1,
                FieldOfView = BallLauncher.FieldOfView,
                Vignette = 0.35f,
                Enabled = false,
            }
        );
        Look = eye.Attach(new SmoothLookCamera(() => IsShowing) { target = dolly.Node });
    }

    protected override void Start()
    {
        StartRecording();
        StartTask(Record());
    }

    protected override void OnEnable() => Arbiter.OnGoalEventInserted += OnGoal;

    protected override void OnDisable()
    {
        VTGameEventsMNG.Current?.OnGoalEventInserted -= OnGoal;
        Stop();
    }

    protected override void Update()
    {
        if (shownSince is not { } since)
            return;
        // The chance is over, or a click has skipped the celebration.
        if (!Arbiter.IsQueued(VTGameEvents.Gol) || Elapsed(since) >= frames.Count - 1)
            Stop();
        else
            ghost.Position = At(Elapsed(since), ballNode);
    }

    /// <summary>Everything that a replay shows: the players, the keeper and the ball, but not the cameras.</summary>
    void StartRecording()
    {
        if (!VTGameManager.Instance.IsMatch())
            return;
        var cameras = Node.GetComponentsBelow<Camera>().Select(camera => camera.Node).ToList();
        nodes =
        [
            .. Node.Descendants()
                .OfType<Spatial>()
                .Where(node =>
                    node != ghost
                    && node != dolly.Node
                    && !cameras.Any(camera => node == camera || camera.IsBelow(node) || node.IsBelow(camera))
                ),
        ];
        recording = true;
    }

    void OnGoal()
    {
        if (!recording || PartidoMNG.Current is { PlayingPenalties: true })
            return;
        After(AfterGoal, () => recording = false);
        StartTask(ShowLater());
    }

    IEnumerable<Wait> ShowLater()
    {
        yield return Wait.RealSeconds(Delay);
        if (!Arbiter.IsQueued(VTGameEvents.Gol) || frames.Count < 2)
            yield break;
        var live = Snapshot();
        shownSince = Time.RealElapsed;
        ghost.Position = At(0, ballNode);
        dolly.Snap();
        Look.bStart = true;
        lens.Enabled = true;
        PlayOverlay.Current.ClearConfetti();
        PlayOverlay.Current.ShowReplay(true);
        yield return Wait.Until(() => !IsShowing);
        if (Arbiter.IsQueued(VTGameEvents.Gol))
            Write(live);
    }

    // The players are posed once all else has moved them, so that the picture shows the recorded frame.
    IEnumerable<Wait> Record()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (shownSince is { } since)
                Write(Frame(Elapsed(since)));
            else if (recording && HasStarted)
            {
                frames.Add(Snapshot());
                if (frames.Count > KeptFrames)
                    frames.RemoveAt(0);
            }
        }
    }

    void Stop()
    {
        if (shownSince is null)
            return;
        shownSince = null;
        Look.bResetCam = true;
        lens.Enabled = false;
        PlayOverlay.Current.ShowReplay(false);
    }

    // Nothing is kept while the user aims: from the end of his swipe on, the run-up and the kick.
    bool HasStarted => Node.Launcher.Ball is var ball && (ball.BallLaunched || ball.TouchSwipeLauncher.IsSwipeFinished);

    float Elapsed(double since) => (float)(Time.RealElapsed - since) * SlowMotion * Time.FramesPerSecond;

    Pose[] Snapshot() => [.. nodes.Select(node => node.IsAlive() ? new Pose(node.Position, node.Rotation) : default)];

    Pose[] Frame(float frame)
    {
        var (from, to) = ((int)frame, Math.Min((int)frame + 1, frames.Count - 1));
        var (a, b) = (frames[from], frames[to]);
        return [.. a.Zip(b, (x, y) => Pose.Lerp(x, y, frame - from))];
    }

    Vector3 At(float frame, Spatial node) => Frame(frame)[Array.IndexOf(nodes, node)].Position;

    void Write(Pose[] poses)
    {
        for (var i = 0; i < nodes.Length; i++)
            if (nodes[i].IsAlive() && poses[i].Rotation != default)
                (nodes[i].Position, nodes[i].Rotation) = (poses[i].Position, poses[i].Rotation);
    }

    readonly record struct Pose(Vector3 Position, Quaternion Rotation)
    {
        public static Pose Lerp(Pose a, Pose b, float t) =>
            new(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
    }
}

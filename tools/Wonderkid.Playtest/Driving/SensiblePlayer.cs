namespace Wonderkid.Playtest.Driving;

/// <summary>A swipe that a player has in mind.</summary>
/// <param name="Bow">How far its middle swings to the right, as a share of its length.</param>
readonly record struct SwipePlan(Vector3 Target, float Bow = 0);

/// <summary>Plays chances and drills as a person would: he looks at the play, swipes, and clicks the timing bar.</summary>
/// <param name="error">How unsteady he is: 0 is exact, and 1 an ordinary person.</param>
/// <param name="learns">
/// He comes to know the plays and his hand grows steadier, as a player's does over hundreds of matches: each time a
/// play comes round again he swipes what has worked in it, after a miss he tries something else, and the more he has
/// swiped the less his strokes scatter. Without it, every play is new to him and his hand stays as it is.
/// </param>
sealed class SensiblePlayer(Driver game, float error = 1, int seed = 1, bool learns = false)
{
    // A person with a mouse. An aimed movement strays in proportion to its length, more along its way, where he lets
    // go while still moving, than across it (a degree or two); no movement is steadier than the tremor of his hand.
    // The standard deviations below are shares of the stroke's length, and canvas units for the tremor, of which a
    // phone-sized screen has about seven to the millimetre.

    /// <summary>How far short of or beyond the point he means he lets go.</summary>
    const float AlongSpread = 0.06f;

    /// <summary>How far to either side of it.</summary>
    const float AcrossSpread = 0.03f;
    const float Tremor = 6;

    /// <summary>How much his stroke swings of itself, whether he means it to bow or not.</summary>
    const float BowSpread = 0.025f;

    /// <summary>How far off a click on a moving marker is, in seconds: tracking a moving target, people are good to a few hundredths.</summary>
    const float TimingSpread = 0.05f;

    /// <summary>A stroke lasts a quarter to half a second.</summary>
    const int FewestFrames = 15;
    const int MostFrames = 30;
    const int SteadyFrames = 24;
    const int MostRefusals = 20;

    /// <summary>
    /// Practice takes a hand's scatter down towards half, as the power law of practice has it: a quarter less after
    /// this many strokes (a season and a half of chances and drills), nearly half after a few thousand.
    /// </summary>
    const float PracticeStrokes = 500;
    const float PractisedScatter = 0.5f;

    int strokes;

    readonly Random random = new(seed);

    /// <summary>What he remembers of each play he has met, by its layout.</summary>
    readonly Dictionary<string, Knowhow> known = [];

    public bool Learns => learns;

    /// <summary>There is a ball that waits to be swiped.</summary>
    public static bool HasChance =>
        BallShooter.Current?.TouchSwipeLauncher is { IsSwipeFinished: false, ShootEnabled: true };

    static LivePlay Play => JugadasMNG.Instance.CurrentJugada!;

    /// <summary>What he might try, the most promising first.</summary>
    public static IEnumerable<SwipePlan> Plans()
    {
        var layout = Play.Layout;
        if (layout.Props is [var target, ..])
            return DrillPlans(target, layout.Props.FirstOrDefault(prop => prop.Kind == PropKind.Hoop));
        return layout.Aim == NPCBaseController.porteria ? Shots() : Passes();
    }

    /// <summary>Plays the waiting chance until the arbiter has announced its outcome.</summary>
    public ResultTypes PlayChance()
    {
        game.RunUntil(() => HasChance);
        game.Run(1.2f);
        if (!learns)
        {
            Kick();
            return AwaitOutcome();
        }
        var knowhow = known.TryGetValue(Play.Layout.Path, out var met) ? met : known[Play.Layout.Path] = new();
        var plan = Kick(knowhow.Choice(Plans().Count()));
        var outcome = AwaitOutcome();
        knowhow.Note(plan, IsWin(outcome));
        return outcome;
    }

    /// <summary>A goal, an assist or a pass that reached its man, or a drill's target met.</summary>
    public static bool IsWin(ResultTypes result) =>
        result is ResultTypes.Gol or ResultTypes.Asistencia or ResultTypes.Pase or ResultTypes.TrainingSucces;

    /// <summary>Kicks the waiting chance well wide of whatever he ought to aim at.</summary>
    public ResultTypes WasteChance()
    {
        game.RunUntil(() => HasChance);
        game.Run(1.2f);
        var ball = Play.Launcher.Ball.Position.Flat;
        var way = (Play.Layout.Aim - ball).Flat.Unit;
        foreach (var degrees in (float[])[-27, 27, -20, 20, -12, 12, 0])
            if (HasChance)
                Swipe(new(ball + way.Turned(degrees) * 70));
        return AwaitOutcome();
    }

    /// <summary>Swipes his plans, from the given one on, until one is accepted. Answers the one that was.</summary>
    public int Kick(int plan = 0)
    {
        var swiped = plan;
        for (var tries = 0; HasChance; tries++)
        {
            if (tries == MostRefusals)
                throw new PlaytestFailure($"No swipe is accepted in {Play.Layout.Path}");
            var plans = Plans().ToList();
            swiped = (plan + tries) % plans.Count;
            Swipe(plans[swiped]);
        }
        return swiped;
    }

    public void Swipe(SwipePlan plan)
    {
        game.DragAlong(Stroke(plan));
        strokes++;
    }

    /// <summary>How unsteady his hand is now.</summary>
    float Error =>
        learns
            ? error * (PractisedScatter + (1 - PractisedScatter) * PracticeStrokes / (PracticeStrokes + strokes))
            : error;

    /// <summary>The pointer's way for a plan, with his error in it.</summary>
    public List<Vector2> Stroke(SwipePlan plan)
    {
        var camera = Play.Launcher.Camera;
        var from = camera.WorldToScreenPoint(Play.Launcher.Ball.Position)!.Value;
        var meant = camera.WorldToScreenPoint(plan.Target)!.Value;
        var (along, length) = (Vector2.Normalize(meant - from), Vector2.Distance(from, meant));
        Vector2 across = new(along.Y, -along.X);
        var error = Error;
        var to =
            meant
            + error * (along * Gauss() * AlongSpread * length + across * Gauss() * AcrossSpread * length)
            + error * new Vector2(Gauss(), Gauss()) * Tremor;
        to = Vector2.Clamp(to, -Viewport.Size / 2, Viewport.Size / 2);
        var bow = plan.Bow + error * Gauss() * BowSpread;
        Vector2 right = new(to.Y - from.Y, from.X - to.X);
        var frames = error == 0 ? SteadyFrames : random.Next(FewestFrames, MostFrames + 1);
        return
        [
            .. Enumerable
                .Range(0, frames + 1)
                .Select(frame => (float)frame / frames)
                .Select(t => Vector2.Lerp(from, to, t) + right * bow * 4 * t * (1 - t)),
        ];
    }

    /// <summary>Watches a kicked ball to its outcome, timing any team-mate's shot on the way.</summary>
    public ResultTypes AwaitOutcome(float seconds = 30)
    {
        ResultTypes? outcome = null;
        void Note(int type) => outcome ??= VTGameEventsMNG.Instance.Result;
        VTGameEventsMNG.Instance.OnResult += Note;
        for (var end = Time.RealElapsed + seconds; outcome is null && Time.RealElapsed < end; )
            if (TeammateShootController.Current is { IsWaiting: true })
                TimeTheShot();
            else
                game.Step();
        VTGameEventsMNG.Instance.OnResult -= Note;
        return outcome ?? throw new PlaytestFailure($"{Play.Layout.Path} has no outcome after {seconds} s");
    }

    public void TimeTheShot()
    {
        var bar = TeammateShootController.Instance;
        var perSecond =
            2 * ShootBarView.Sweep / ShootBarView.AreaRange / TeammateShootController.CalculateShootDifficulty();
        var mark = (Gauss() * TimingSpread * Error - Time.RealDelta / 2) * perSecond;
        game.RunUntil(() => !bar.IsWaiting || bar.Precision >= mark || Time.Scale == 0);
        if (bar.IsWaiting)
            game.ClickAt(Vector2.Zero);
    }

    static IEnumerable<SwipePlan> DrillPlans(PropSpec target, PropSpec? hoop)
    {
        if (hoop is null)
            return [new(target.Position)];
        var from = Play.Launcher.Ball.Position;
        var side = Math.Sign(RMath.AngleSigned((target.Position - from).Flat, (hoop.Position - from).Flat));
        return ((float[])[0.14f, 0.08f, 0.2f, 0]).Select(bow => new SwipePlan(target.Position, side * bow));
    }

    // Into the side that the keeper has left open, and only then the other.
    static IEnumerable<SwipePlan> Shots()
    {
        var ball = Play.Launcher.Ball.Position;
        var keeper = Play.Keeper?.Node.Position ?? NPCBaseController.porteria;
        float Gap(int side) =>
            Rotations.Angle((keeper - ball).Flat, new Vector3(side * Pitch.PostX, 0, Pitch.GoalLine) - ball.Flat);
        return from side in ((int[])[1, -1]).OrderByDescending(Gap)
            from inside in (float[])[2.8f, 1.4f, 5]
            from height in (float[])[5, 7.5f, 2]
            from bow in (float[])[0, 0.12f, -0.12f]
            select new SwipePlan(new(side * (Pitch.PostX - inside), height, Pitch.GoalLine), bow);
    }

    // To the first team-mate's feet or, from a corner, also over his head.
    static IEnumerable<SwipePlan> Passes()
    {
        var ball = Play.Launcher.Ball.Position.Flat;
        var mate = Play.Npcs.First(npc => npc.Side == NpcTeam.Atacante).Position;
        var way = (mate - ball).Unit;
        float[] lengths = Play.Layout.IsSetPiece ? [22, 2, 12, 30] : [3, -3, 9];
        return from aside in (float[])[0, 4, -4, 8, -8]
            from beyond in lengths
            select new SwipePlan(mate + way * beyond + way.Turned(90) * aside);
    }

    float Gauss() => MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * float.CosPi(2 * random.NextSingle());

    /// <summary>
    /// How each of his plans has gone in one play. He keeps to a plan while it has come off at least as often as not,
    /// counting one of each in its favour from the start, and otherwise moves on to the next one he has not tried, or,
    /// once he has tried them all, to the one with the best record.
    /// </summary>
    internal sealed class Knowhow
    {
        readonly Dictionary<int, (int Wins, int Tries)> record = [];
        int current;

        public int Choice(int plans)
        {
            if (Share(current) >= 0.5f)
                return current;
            var untried = Enumerable
                .Range(1, plans)
                .Select(step => (current + step) % plans)
                .Where(plan => !record.ContainsKey(plan));
            return current = untried.Any() ? untried.First() : Enumerable.Range(0, plans).MaxBy(Share);
        }

        public void Note(int plan, bool won)
        {
            var (wins, tries) = record.GetValueOrDefault(plan);
            record[plan] = (wins + (won ? 1 : 0), tries + 1);
            current = plan;
        }

        float Share(int plan) => record.GetValueOrDefault(plan) is var (wins, tries) ? (wins + 1f) / (tries + 2) : 0;
    }
}

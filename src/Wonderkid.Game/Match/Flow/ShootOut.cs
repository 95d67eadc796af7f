/*
 * Runs a penalty shoot-out as a task that MatchClock.Resume starts. Run alternates the kickers
 * until IsDecided, and LaunchPenalty either settles a kick by chance or hands it to the minigame,
 * whose outcome comes in through RecordUserKick. Both ways end in Record, which fills the list
 * that the score is counted from. PartidoMNG.Prepare makes a new instance for each match, as the
 * kicks and the user's flags are not cleared here.
 */
namespace Wonderkid.Game.Match.Flow;

/// <summary>The penalty shoot-out: commentary for every kick but one, which the user takes himself.</summary>
public sealed class ShootOut(PartidoMNG match)
{
    const float TIME_BETWEEN_PENALTIES = 2;
    const int Kicks = 10;

    readonly List<(int Team, bool Goal)> kicks = [];

    /// <summary>Null until the user has taken his kick.</summary>
    bool? userScored;
    bool userHasKicked;

    public event Action<int, bool>? OnPenaltyLaunch;

    /// <summary>
    /// While this is true, commentary lines carry no minute and MatchClock.Resume does not start a
    /// second run.
    /// </summary>
    public bool IsUnderWay { get; private set; }

    // Beyond ten kicks it is sudden death, which only the user's own last kick can bring about.
    bool IsDecided =>
        kicks.Count % 2 == 0
        && Math.Abs(GoalsOf(match.MiEquipo) - GoalsOf(match.Oponente)) > Math.Max(0, Kicks - kicks.Count) / 2;

    public int GoalsOf(int team) => kicks.Count(kick => kick == (team, true));

    public IEnumerable<Wait> Run()
    {
        IsUnderWay = true;
        var kicker = Chance.Value > 0.5f ? match.MiEquipo : match.Oponente;
        match.Commentary.AgregarJugada("K_PARTIDO_PENALTIES_START", match.m_currentEncuentro!.EquipoLocalID);
        yield return Wait.Seconds(TIME_BETWEEN_PENALTIES);
        // The check waits for both sides to have kicked equally often. After six kicks four are
        // left, so a lead of 3 ends it and a lead of 2 does not.
        for (; !IsDecided; kicker = match.RivalOf(kicker))
        {
            match.Commentary.AddOneOf("K_PARTIDO_PENALTY_PREPARATION", 5, kicker);
            yield return Wait.Seconds(0.5f);
            LaunchPenalty(kicker);
            yield return Wait.While(() => match.Plays.IsRunning);
            yield return Wait.Seconds(TIME_BETWEEN_PENALTIES);
        }
        // The match score gets these goals only now, and needs them before the final whistle is
        // announced.
        match.AddGoal(match.MiEquipo, GoalsOf(match.MiEquipo));
        match.AddGoal(match.Oponente, GoalsOf(match.Oponente));
        IsUnderWay = false;
        match.Clock.FinalWhistle();
    }

    public void RecordUserKick(bool goal)
    {
        userScored = goal;
        Record(match.MiEquipo, goal, goal ? Chance.Pick(UserPlays.PenaltySinDetalles) : Chance.Between(1, 5));
    }

    void LaunchPenalty(int kicker)
    {
        SoundMNG.Instance.SoundPenalti();
        var ours = kicker == match.MiEquipo;
        // Before the first kick, 6 of the 10 values from 0 to 9 pass. From four kicks on they all
        // do, so he takes his side's third kick at the latest.
        if (ours && !userHasKicked && match.iMinutePlayerOn >= 0 && Chance.Between(kicks.Count, Kicks - 1) >= 4)
        {
            userHasKicked = true;
            match.Plays.LaunchPenaltyMinigame();
            return;
        }

        // The user's kick tips the rest: his goal unnerves the rivals, and his miss his own side.
        var goal = Chance.Value < VTValues.PENALTY_GOAL_CHANCE * (userScored == !ours ? 0.5f : 1);
        var lead = GoalsOf(kicker) - GoalsOf(match.RivalOf(kicker));
        // A tenth kick settled here never leaves the sides level: at 0 it goes in, and at -1 it
        // misses.
        if (kicks.Count == Kicks - 1 && lead is 0 or -1)
            goal = lead == 0;
        if (!goal)
            SoundMNG.Instance.SoundGolContra();
        Record(kicker, goal, Chance.Between(1, 5));
    }

    void Record(int kicker, bool goal, int wording)
    {
        // Added before the event is raised, so that a listener calling GoalsOf finds this kick
        // counted.
        kicks.Add((kicker, goal));
        match.Commentary.AgregarJugada(
            $"K_PARTIDO_PENALTY{(goal ? "GOOD" : "BAD")}{wording}",
            kicker,
            goal ? LineMark.Goal : LineMark.None
        );
        OnPenaltyLaunch?.Invoke(kicker, goal);
    }
}

namespace Wonderkid.Game.Match.Flow;

public enum MatchPart
{
    NotStarted,
    FirstHalf,
    SecondHalf,
    FirstExtraHalf,
    SecondExtraHalf,
    Penalties,
    Finished,
}

/// <summary>The moments at which the commentary shows a banner. All but the first wait for the user's continue.</summary>
public enum MatchBreak
{
    KickOff,
    HalfTime,
    ExtraTime,
    ExtraTimeHalf,
    Penalties,
    FullTime,
}

/// <summary>Walks the minutes, and moves the match from part to part.</summary>
public sealed class MatchClock(PartidoMNG match)
{
    public const int NormalTime = 90;
    public const int ExtraTime = 120;

    static readonly float[] MillisecondsPerMinute = [300, 150, 50];

    float fTimekeeper;

    public event Action? OnClockUpdated;

    public int Minute { get; private set; }
    public MatchPart Part { get; private set; }
    public bool IsPaused { get; private set; } = true;

    /// <summary>The speed ("velocidad") from 0 to 2. It lasts from match to match.</summary>
    public int iVelocidad { get; set; } = 1;

    /// <summary>With shoot-outs off, a tie that is level after extra time is settled by a last goal.</summary>
    public bool enable_penalties { get; set; } = true;

    /// <summary>This is the second leg of a tie, which is decided on aggregate.</summary>
    public bool IsSecondLeg => Knockout is { } tie && tie.FormatoPartidos != CustomTypes.FormatoPartidos.PartidoUnico;

    /// <summary>The tie, when this fixture must give it a winner.</summary>
    FaseEliminatoria? Knockout =>
        !ComingMatch.IsTutorial && match.Competicion is FaseEliminatoria tie && !tie.CanFinishInDraw() ? tie : null;

    int LastMinute =>
        Part switch
        {
            MatchPart.FirstHalf => 45,
            MatchPart.SecondHalf => NormalTime,
            MatchPart.FirstExtraHalf => 105,
            _ => ExtraTime,
        };

    static SoundMNG Sound => SoundMNG.Instance;

    public void Reset() => (Minute, Part, IsPaused, fTimekeeper) = (0, MatchPart.NotStarted, true, 0);

    public void KickOff()
    {
        (Part, IsPaused) = (MatchPart.FirstHalf, false);
        Sound.SoundPitidoFalta();
        Sound.SoundCrowd1();
        match.Announce(MatchBreak.KickOff);
        match.Commentary.AgregarJugada(
            match.iMinutePlayerOn switch
            {
                0 => "K_PARTIDO_PLAYERFIRST",
                > 0 => "K_PARTIDO_PLAYERALTERNATE",
                _ => "K_PARTIDO_PLAYERDONTPLAY",
            },
            Commentary.NoTeam
        );
        if (match.Shortcuts.SkipsMatch)
            (Part, Minute) = (MatchPart.SecondExtraHalf, ExtraTime);
        else if (match.Shortcuts.DEBUG_PENALTIES)
        {
            // The testers' shoot-out: a tie standing in the first half of extra time, whose first whistle leads into
            // the second, with the last fifteen minutes to play.
            Part = MatchPart.FirstExtraHalf;
            Minute = LastMinute;
            Break(MatchBreak.ExtraTimeHalf);
        }
    }

    public void Resume()
    {
        if (Part != MatchPart.Penalties)
            IsPaused = Part == MatchPart.NotStarted;
        else if (!match.PlayingPenalties)
        {
            Sound.SoundPitidosDescanso();
            match.StartTask(match.ShootOut.Run());
        }
    }

    /// <summary>Whether so many minutes' worth of real time has gone by since the last tick. What is over is dropped.</summary>
    public bool TimeCounter(float cycles)
    {
        fTimekeeper += Time.Delta * 1000;
        if (fTimekeeper < cycles * (match.Shortcuts.QA_Fast ? 1 : MillisecondsPerMinute[iVelocidad]))
            return false;
        RestartTick();
        return true;
    }

    public void RestartTick() => fTimekeeper = 0;

    public void UpdateClock()
    {
        if (IsPaused || !TimeCounter(1))
            return;
        if (Minute == LastMinute)
        {
            SetPartOfMatch();
            return;
        }
        Minute++;
        OnClockUpdated?.Invoke();
        match.Tactics.EndThoseDue();
        match.Narrator.PlayMinute();
    }

    public void FinalWhistle()
    {
        (Part, IsPaused) = (MatchPart.Finished, true);
        Sound.SoundPitidosFinal();
        match.Announce(MatchBreak.FullTime);
    }

    void SetPartOfMatch()
    {
        switch (Part)
        {
            case MatchPart.FirstHalf:
                MatchAnalytics.HalfTime(match);
                Break(MatchBreak.HalfTime);
                break;
            case MatchPart.FirstExtraHalf:
                Break(MatchBreak.ExtraTimeHalf);
                break;
            case var _ when MatchOver():
                FinalWhistle();
                break;
            case MatchPart.SecondHalf:
                match.Chances.GeneraExtraTimeChances(match.PlayerTeamGoals, match.RivalTeamGoals);
                Break(MatchBreak.ExtraTime);
                break;
            case var _ when enable_penalties || match.IsChallenge:
                Break(MatchBreak.Penalties);
                break;
            default:
                match.Narrator.ForceGoal(Chance.Between(1, 10) < 6 ? match.MiEquipo : match.Oponente);
                break;
        }
    }

    void Break(MatchBreak moment)
    {
        (Part, IsPaused) = (Part + 1, true);
        if (moment != MatchBreak.Penalties)
            Sound.SoundPitidosDescanso();
        match.Announce(moment);
    }

    bool MatchOver()
    {
        var needsWinner = match.IsChallenge || match.Shortcuts.DEBUG_PENALTIES || Knockout is not null;
        return match.Shortcuts.SkipsMatch
            || !needsWinner
            || (
                IsSecondLeg
                    ? Knockout!.CheckResultadoEliminatoria(match.MiEquipo, match.Oponente)
                    : match.GoalsDifference != 0
            );
    }
}

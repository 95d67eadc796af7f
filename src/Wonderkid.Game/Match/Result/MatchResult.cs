namespace Wonderkid.Game.Match.Result;

/// <summary>What the last career match was worth to the footballer. The post-match screen shows it and pays it.</summary>
public sealed record MatchResult
{
    /// <summary>From 1 to 10, with one decimal.</summary>
    public float Rating { get; init; }

    /// <summary>Before the XP booster.</summary>
    public int Experience { get; init; }
    public RelationChanges Relations { get; init; }
    public Earning Salary { get; init; }
    public Earning Goals { get; init; }
    public Earning Assists { get; init; }
    public Earning Sponsors { get; init; }
    public int TrainerEnergy { get; init; }

    public Earning Total => Salary + Goals + Assists + Sponsors;

    /// <summary>Takes the pay from the contracts as they stand, before the staff's fixtures are counted down.</summary>
    public MatchResult WithEarnings(int goals, int assists)
    {
        var (contract, agent) = (ProgressionMNG.Instance.Contract, AgentePersonalMNG.Instance);
        return this with
        {
            Salary = new(contract.CurrentSalary, agent.GetCurrentBonusSalary()),
            Goals = new(goals * contract.CurrentGoalsBonus, goals * agent.GetCurrentBonusGoals()),
            Assists = new(assists * contract.CurrentAssistsBonus, assists * agent.GetCurrentBonusAssists()),
            Sponsors = new(PatrocinadoresMNG.Instance.getTotalBonus(), agent.GetCurrentBonusSponsors()),
            TrainerEnergy = EntrenadorPersonalMNG.Instance.getEnergyRecoveryPieces(),
        };
    }

    /// <summary>The days until the next match: the week's six, shared among its fixtures.</summary>
    public static int CalculateDaysOff()
    {
        const int freeDays = 6,
            holidays = 30;
        var season = CompetitionManager.Season;
        if (season.TemporadaJugadorFinalizada)
            return holidays;
        var week = season.SemanaActualJugador - (season.IndiceSiguienteCompeticionJugador == 0 ? 1 : 0);
        return freeDays / Math.Max(1, season.CalendarioJugador.GetValueOrDefault(week)?.Count ?? 0);
    }
}

/// <summary>Coins by the footballer's own contracts, and what his agent got on top.</summary>
public readonly record struct Earning(int Own, int Agent)
{
    public static Earning operator +(Earning a, Earning b) => new(a.Own + b.Own, a.Agent + b.Agent);
}

/// <summary>In points of the relation bars.</summary>
public readonly record struct RelationChanges(float Coach, float Team, float Fans);

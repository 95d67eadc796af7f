namespace Wonderkid.Game.Screens.Match.PostMatch;

/// <summary>
/// What the match just played owes the footballer. Each part is paid once, whoever asks first: a panel's animation, a
/// click that skips it, or the closing of the game.
/// </summary>
public sealed class MatchPayout
{
    bool levelAdded;
    bool coinsAdded;

    public MatchPayout(PartidoMNG match)
    {
        var national = match.Competicion!.IsCompeticionSelecciones();
        Experience = match.getExperiencia();
        Relations =
        [
            new("Coach", national ? RelacionesMNG.NAT_COACH : RelacionesMNG.COACH, match.getTpcBoss()),
            new("Team", national ? RelacionesMNG.NAT_TEAM : RelacionesMNG.TEAM, match.getTpcTeam()),
            new("Fans", national ? RelacionesMNG.NAT_FANS : RelacionesMNG.FANS, match.getTpcFans()),
        ];
        Salary = new(match.getCoinsSueldo(), match.m_AgentSalaryBonus);
        Goals = new(match.getCoinsBonoGoles(), match.getCoinsGolesAgente());
        Assists = new(match.getCoinsBonoAsistencia(), match.getCoinsAsistAgente());
        Sponsors = new(match.getCoinsPatrocinio(), match.m_AgentSponsorBonus);
        Total = new(match.getCoinsTotal(), match.getCoinsTotalAgente());
        TrainerEnergy = EnergyOwed = match.m_TrainerEnergyBonus;
    }

    public int Experience { get; }
    public IReadOnlyList<RelationChange> Relations { get; }
    public Earning Salary { get; }
    public Earning Goals { get; }
    public Earning Assists { get; }
    public Earning Sponsors { get; }
    public Earning Total { get; }
    public int TrainerEnergy { get; }
    public int EnergyOwed { get; private set; }

    public bool OwesExperience => !levelAdded && Player.Level < VTValues.MAX_PLAYER_LEVEL;

    static PlayerMNG Player => PlayerMNG.Instance;

    public void PayExperience()
    {
        if (!OwesExperience)
            return;
        levelAdded = true;
        Player.AddExperience(Experience);
    }

    public void PayCoins()
    {
        if (coinsAdded)
            return;
        coinsAdded = true;
        Player.AddCoins(Total.Own + Total.Agent);
        AnalyticsMNG.Instance.CoinsGain(Total.Own - Sponsors.Own, ResourceItemTypes.Game, "End");
        if (Sponsors.Own > 0)
            AnalyticsMNG.Instance.CoinsGain(Sponsors.Own, ResourceItemTypes.Game, "Sponsor");
        if (Total.Agent > 0)
            AnalyticsMNG.Instance.CoinsGain(Total.Agent, ResourceItemTypes.Game, "Agent");
    }

    public void PayEnergy(int most = int.MaxValue)
    {
        var pieces = Math.Min(most, EnergyOwed);
        EnergyOwed -= pieces;
        if (pieces > 0)
            Player.AddEnergyPieces(pieces);
    }

    public void PayAll()
    {
        PayExperience();
        foreach (var relation in Relations)
            relation.Apply();
        PayCoins();
        PayEnergy();
    }

    /// <summary>Coins by the footballer's own contracts, and what his agent got on top.</summary>
    public readonly record struct Earning(int Own, int Agent);

    /// <param name="Kind">"Coach", "Team" or "Fans".</param>
    public sealed record RelationChange(string Kind, string Relation, float Gain)
    {
        public bool IsApplied { get; private set; }

        public void Apply()
        {
            if (IsApplied)
                return;
            IsApplied = true;
            RelacionesMNG.Instance.IncrementarRelacion(Relation, Gain);
        }
    }
}

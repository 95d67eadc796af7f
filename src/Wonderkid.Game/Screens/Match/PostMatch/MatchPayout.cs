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
        var (result, national) = (match.Result, match.Competicion?.IsCompeticionSelecciones() == true);
        Experience = (int)(result.Experience * Player.MultiplyBoosterEquiped);
        Relations =
        [
            new("Coach", national ? RelacionesMNG.NAT_COACH : RelacionesMNG.COACH, Felt(result.Relations.Coach)),
            new("Team", national ? RelacionesMNG.NAT_TEAM : RelacionesMNG.TEAM, Felt(result.Relations.Team)),
            new("Fans", national ? RelacionesMNG.NAT_FANS : RelacionesMNG.FANS, Felt(result.Relations.Fans)),
        ];
        (Salary, Goals, Assists) = (result.Salary, result.Goals, result.Assists);
        (Sponsors, Total) = (result.Sponsors, result.Total);
        TrainerEnergy = EnergyOwed = result.TrainerEnergy;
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

    /// <summary>While the game is being taught, every bar moves a little, so that there is something to point at.</summary>
    static int Felt(float change) =>
        (int)change == 0 && TutorialManager.Instance.PlayingTutorial ? Chance.Between(1, 2) : (int)change;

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

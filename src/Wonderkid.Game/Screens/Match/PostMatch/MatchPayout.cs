namespace Wonderkid.Game.Screens.Match.PostMatch;

/// <summary>
/// What the match just played owes the footballer. The hand-off pays all of it in the frame that saves the match, so
/// that the disk holds the match with its pay or neither; the post-match panels then tell it, counting from the figures
/// before the match to those after.
/// </summary>
public sealed class MatchPayout
{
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
        TrainerEnergy = result.TrainerEnergy;
    }

    public int Experience { get; }
    public IReadOnlyList<RelationChange> Relations { get; }
    public Earning Salary { get; }
    public Earning Goals { get; }
    public Earning Assists { get; }
    public Earning Sponsors { get; }
    public Earning Total { get; }
    public int TrainerEnergy { get; }

    public bool IsPaid { get; private set; }

    /// <summary>The experience counted: below the top level, where the match was paid.</summary>
    public bool PaidExperience { get; private set; }

    /// <summary>His level, his experience within it and what that level needed, before the match paid.</summary>
    public (int Level, int Experience, int Needed) Before { get; private set; }

    /// <summary>The match's experience took him to a new level.</summary>
    public bool ReachedLevel { get; private set; }

    /// <summary>The trainer's pieces that the energy took in, below its top and outside unlimited energy.</summary>
    public int EnergyPaid { get; private set; }

    static PlayerMNG Player => PlayerMNG.Instance;

    /// <summary>Pays everything once, whoever asks first.</summary>
    public void PayAll()
    {
        if (IsPaid)
            return;
        IsPaid = true;
        Before = (Player.Level, Player.CurExp, Player.MaxExp);
        PaidExperience = Player.Level < VTValues.MAX_PLAYER_LEVEL;
        if (PaidExperience)
            Player.AddExperience(Experience);
        ReachedLevel = Player.Level != Before.Level;
        foreach (var relation in Relations)
            relation.Pay();
        PayCoins();
        var energy = Player.EnergyPieces;
        if (TrainerEnergy > 0)
            Player.AddEnergyPieces(TrainerEnergy);
        EnergyPaid = Math.Clamp(Player.EnergyPieces - energy, 0, TrainerEnergy);
    }

    void PayCoins()
    {
        Player.AddCoins(Total.Own + Total.Agent);
        AnalyticsMNG.Instance.CoinsGain(Total.Own - Sponsors.Own, ResourceItemTypes.Game, "End");
        if (Sponsors.Own > 0)
            AnalyticsMNG.Instance.CoinsGain(Sponsors.Own, ResourceItemTypes.Game, "Sponsor");
        if (Total.Agent > 0)
            AnalyticsMNG.Instance.CoinsGain(Total.Agent, ResourceItemTypes.Game, "Agent");
    }

    /// <summary>While the game is being taught, every bar moves a little, so that there is something to point at.</summary>
    static int Felt(float change) =>
        (int)change == 0 && TutorialManager.Instance.PlayingTutorial ? Chance.Between(1, 2) : (int)change;

    /// <param name="Kind">"Coach", "Team" or "Fans".</param>
    public sealed record RelationChange(string Kind, string Relation, float Gain)
    {
        bool wasFull;
        float before;

        public bool IsPaid { get; private set; }

        /// <summary>What the stored relation moved by when paid: the gain, within the relation's bounds.</summary>
        public float Moved { get; private set; }

        /// <summary>The relation, luxury and all, stood at its top before the match changed it.</summary>
        public bool WasFull => IsPaid ? wasFull : RelacionesMNG.Instance.getRelacionByName(Relation) >= 100;

        /// <summary>The stored relation before the match changed it.</summary>
        public float From => IsPaid ? before : RelacionesMNG.Instance.BaseOf(Relation);

        /// <summary>Its row has told it.</summary>
        public bool IsApplied { get; private set; }

        public void Pay()
        {
            if (IsPaid)
                return;
            var relations = RelacionesMNG.Instance;
            (wasFull, IsPaid) = (WasFull, true);
            before = relations.BaseOf(Relation);
            relations.IncrementarRelacion(Relation, Gain);
            Moved = relations.BaseOf(Relation) - before;
        }

        /// <summary>Tells it, paying it first where the hand-off has not.</summary>
        public void Apply()
        {
            Pay();
            IsApplied = true;
        }
    }
}

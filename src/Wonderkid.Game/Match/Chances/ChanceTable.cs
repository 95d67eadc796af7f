/*
 * Plans a match minute by minute. Generate draws the score to aim for and has Fill place chances
 * and goals through Place, which keeps them apart by recording blocked indexes in chancesList. At
 * and IsBusy read the plan by minute, one more than the index. The field last carries over from
 * one placing to the next, so the order of the calls in Fill shapes the result.
 */
namespace Wonderkid.Game.Match.Chances;

/// <summary>
/// The order counts: None must be 0, as empty slots and minutes outside the table read as the
/// default, and PlaceForSubstitute counts whatever is above Extra.
/// </summary>
public enum Opportunity
{
    RivalGoal = -1,
    None,

    /// <summary>A chance that the user gets or not, by his effort.</summary>
    Extra,
    Certain,

    /// <summary>A chance to score, which may come as a set piece.</summary>
    Goal,
}

/// <summary>What is planned for each minute, so that the planned score can come about. Index 0 is the first minute.</summary>
public sealed class ChanceTable
{
    const int MostRedraws = 100;
    const int LateIndex = 88;
    const int LeastSubstituteChances = 3;

    readonly Opportunity[] lOportunities = new Opportunity[MatchClock.ExtraTime];
    readonly HashSet<int> chancesList = [];

    /// <summary>The last index placed. A search keeps it when it is free, so the first chance placed comes late on.</summary>
    int last = LateIndex;

    /// <summary>The planned goals of the user's side, and of the rival.</summary>
    public int playerCalculate { get; private set; }
    public int rivalCalculate { get; private set; }

    public Opportunity At(int minute) => lOportunities.ElementAtOrDefault(minute - 1);

    /// <summary>Whether something is planned in that minute or next to it.</summary>
    public bool IsBusy(int minute) => chancesList.Contains(minute - 1);

    public static ChanceTable Generate(PartidoMNG match)
    {
        var score = DifficultyMNG.Instance.CalculateResult();
        var table = new ChanceTable { playerCalculate = score[0], rivalCalculate = score[1] };
        var passesToHim =
            RelacionesMNG.Instance.getEquipoValue() / 100 * (match.iEsfuerzo + VTValues.MATCH_MIN_CHANCES);
        var needsWinner =
            match.Competicion is FaseEliminatoria { FormatoPartidos: CustomTypes.FormatoPartidos.PartidoUnico };
        // His planned goals are taken off the extra chances. The difference may be negative, and
        // Fill then places none.
        table.Fill(match.iMinutePlayerOn, extraChances: (int)passesToHim - score[0], needsWinner);
        return table;
    }

    /// <summary>
    /// Raises one side's plan by a goal: from 1-1 to 1-2 or 2-1. The user gets a goal chance first
    /// in both cases, and the deciding entry follows at a later index.
    /// </summary>
    public void GeneraExtraTimeChances(int ownGoals, int rivalGoals)
    {
        var rivalScores = Chance.Between(0, 100) < 50;
        (playerCalculate, rivalCalculate) = rivalScores ? (ownGoals, rivalGoals + 1) : (ownGoals + 1, rivalGoals);
        lOportunities[Chance.Between(93, 102)] = Opportunity.Goal;
        lOportunities[rivalScores ? Chance.Between(103, 113) : Chance.Between(106, 114)] = rivalScores
            ? Opportunity.RivalGoal
            : Opportunity.Goal;
    }

    public void AddOportunity(int minute, int within)
    {
        // Used as an index, so minute 10 gives minute 11 at the soonest. An index past the end is
        // dropped; otherwise the entry there is replaced.
        if (minute + Chance.Range(0, within) is var index && index < lOportunities.Length)
            lOportunities[index] = Opportunity.Certain;
    }

    void Fill(int minuteOn, int extraChances, bool needsWinner)
    {
        if (minuteOn > 0)
        {
            // Place takes this index as it is, since nothing is blocked yet.
            last = Chance.Between(56, 85);
            Place(Opportunity.Certain, () => last);
        }
        for (var i = 0; i < extraChances; i++)
            Place(Opportunity.Extra, () => Chance.Between(0, LateIndex));
        // For a starter without extra chances this is the first placing, so it lands on index 88
        // and not in the first half.
        Place(Opportunity.Certain, () => Chance.Between(1, 44));
        Place(Opportunity.Certain, () => Chance.Between(46, needsWinner ? 87 : 89));

        if (rivalCalculate == 1)
            Place(Opportunity.RivalGoal, () => Chance.Between(5, LateIndex));
        else
            PlaceInBothHalves(
                Opportunity.RivalGoal,
                rivalCalculate,
                firstHalfStep: 29,
                secondHalfFrom: 46,
                clearance: 1
            );

        if (minuteOn == 0)
            PlaceInBothHalves(Opportunity.Goal, playerCalculate, firstHalfStep: 24, secondHalfFrom: 47, clearance: 2);
        else if (minuteOn > 0)
            PlaceForSubstitute(minuteOn);
    }

    void PlaceInBothHalves(Opportunity kind, int count, int firstHalfStep, int secondHalfFrom, int clearance)
    {
        // Between a third and all of the goals come early: 3 goals divided by 1.5 give 2 early and
        // 1 late. A higher n pushes the draw later.
        var early = (int)MathF.Round(count / Chance.Range(1f, 3f));
        for (var n = 1; n <= early; n++)
            Place(kind, () => Math.Clamp(n * Chance.Between(5, firstHalfStep), 5, 45), clearance);
        for (var n = 1; n <= count - early; n++)
            Place(kind, () => Math.Clamp(45 + n * Chance.Between(5, 9), secondHalfFrom, LateIndex), clearance);
    }

    void PlaceForSubstitute(int minuteOn)
    {
        for (var n = 1; n <= playerCalculate; n++)
            Place(
                Opportunity.Goal,
                () => Math.Min(minuteOn + n * Chance.Between(5, 24), MatchClock.NormalTime),
                clearance: 2
            );
        // Tops up to three sure chances after he comes on: one goal and one Certain leave one to
        // add. Clearance 0 blocks just the slot itself, so that they fit into a short stay.
        var sure = lOportunities[minuteOn..MatchClock.NormalTime].Count(entry => entry > Opportunity.Extra);
        for (; sure < LeastSubstituteChances; sure++)
            Place(Opportunity.Certain, () => Chance.Between(minuteOn, LateIndex), clearance: 0);
    }

    /// <summary>
    /// Tries last before any draw. After 100 draws without a free index it takes the final one and
    /// replaces what is there, so a crowded range can't loop for ever. Index 40 with clearance 2
    /// blocks 38 to 42.
    /// </summary>
    void Place(Opportunity kind, Func<int> draw, int clearance = 1)
    {
        for (var i = 0; i < MostRedraws && chancesList.Contains(last); i++)
            last = draw();
        lOportunities[last] = kind;
        chancesList.UnionWith(Enumerable.Range(last - clearance, 2 * clearance + 1));
    }
}

/*
 * Turns a match's figures into a rating, then derives experience and relation changes from it. Of
 * calls Rate first, because both results depend on its number. Opinions makes a raw change for
 * coach, team and fans, and passes each through ByPerformance and then AgainstStanding, which
 * weighs it by the current relation. Rate also writes to PlayerMNG, so calling it has a side
 * effect.
 */
namespace Wonderkid.Game.Match.Result;

/// <summary>Judges the footballer's match: his rating, and from it his experience and what people now think of him.</summary>
static class MatchRating
{
    public const float Perfect = 10;

    const float Par = 6;
    const float BiggestGain = 4;

    static int Level => PlayerMNG.Instance.Level;

    public static MatchResult Of(PartidoMNG match)
    {
        var rating = Rate(match);
        var (least, most) = match.GoalsDifference switch
        {
            > 0 => (5, 25),
            < 0 => (1, 5),
            _ => (5, 15),
        };
        return new()
        {
            Rating = rating,
            Experience = (int)float.Lerp(least, most, rating / Perfect),
            Relations = Opinions(match, rating),
        };
    }

    /// <summary>His rating from the figures of his match alone: what he did, what he missed, and how long he played.</summary>
    internal static float Rate(PartidoMNG match)
    {
        // A pass is worth 1 at level 1 and 0.5 at level 20; all passes together add at most 5.
        var passValue = 1 - 0.5f * (Level - 1) / 19;
        var rating = (match.iMinutePlayerOn < 1 ? 1 : 4.5f) + (Level == 1 ? 3 : 0);
        rating += 3.2f * match.iPlayerGoles + 2.5f * match.iPlayerAsist + Math.Min(passValue * match.iPlayerPases, 5);
        // Tested before misses are deducted, so they have no say in clearing the flag.
        if (rating > 4)
            PlayerMNG.Instance.forzarSustituto = false;
        // Clamping comes after the misses, so a surplus absorbs them: 14.1 less 2 is still 10.
        rating = Math.Clamp(rating - match.Fails.Sum(CostOf), 1, Perfect);
        var wasted = match.iPlayerOportunity - match.iPlayerGoles - match.iPlayerAsist - match.iPlayerPases;
        if (rating == Perfect && wasted > 0)
            rating -= Chance.Range(0.1f, 0.4f);
        return MathF.Round(rating * 10) / 10;
    }

    /// <summary>
    /// A miss that costs nothing here still counts against the team's opinion, which goes by the
    /// number of misses.
    /// </summary>
    static float CostOf(MiniGameType miss) =>
        miss switch
        {
            MiniGameType.matchPenalti => 2,
            MiniGameType.matchTiroLibre => 1,
            MiniGameType.matchPorteria => 0.75f,
            MiniGameType.matchPase => 0.5f,
            _ => 0,
        };

    static RelationChanges Opinions(PartidoMNG match, float rating)
    {
        var teams = DataManager.Instance.Equipos;
        // Before the later adjustments, a win never costs fans and a loss never gains them.
        var fans = (match.GoalsDifference, teams[match.MiEquipo].Fuerza - teams[match.Oponente].Fuerza) switch
        {
            (> 0, _) => Math.Max(rating - Par, 0),
            (< 0, _) => Math.Min(rating - Par, 0),
            (_, > 10) => -1,
            (_, < -10) => 1,
            _ => 0,
        };
        var team = match.iPlayerPases - 2 + 2 * match.iPlayerAsist - 0.5f * match.Fails.Count;
        var national = match.Competicion!.IsCompeticionSelecciones();
        return new(
            Temper(rating - Par, national ? RelacionesMNG.NAT_COACH : RelacionesMNG.COACH),
            Temper(team, national ? RelacionesMNG.NAT_TEAM : RelacionesMNG.TEAM),
            Temper(fans, national ? RelacionesMNG.NAT_FANS : RelacionesMNG.FANS)
        );

        float Temper(float change, string relation) => AgainstStanding(ByPerformance(change, match, rating), relation);
    }

    /// <summary>
    /// The extra point for three goals and assists is added after the clamp, so a change can reach
    /// 5.
    /// </summary>
    static float ByPerformance(float change, PartidoMNG match, float rating)
    {
        var (allowance, floor) = (Level, rating) switch
        {
            (<= 2, _) => (1f, -5),
            (_, < 3) => (-3, -10),
            (_, < 5) => (-1.5f, -10),
            (_, < 7) => (-0.75f, -10),
            _ => (0, -10),
        };
        change = Math.Clamp(change + allowance, floor, BiggestGain);
        // In a 3-1 win one goal is enough, since it equals the smaller score.
        var decisive =
            match.iPlayerGoles > 0 && match.iPlayerGoles >= Math.Min(match.PlayerTeamGoals, match.RivalTeamGoals);
        return match.iPlayerGoles + match.iPlayerAsist >= 3 ? change + 1
            : decisive ? Math.Max(change, 1)
            : change;
    }

    /// <summary>A good relation is hard to raise and falls fast; a poor one is the other way round.</summary>
    internal static float AgainstStanding(float change, string relation)
    {
        var standing = RelacionesMNG.Instance.getRelacionByName(relation);
        // At standing 100, -2 becomes -3 and then -6; at 20 it becomes -1, then -0.5, which rounds
        // to 0.
        change = MathF.Round(change > 0 ? change : change * (standing < 50 ? 0.5f : 1.5f));
        var weight = Math.Clamp(standing / 50, 0.5f, 2);
        // Dividing by a weight of 0.5 doubles a gain, so 4 can end as 8.
        return change <= 0 ? MathF.Round(change * weight)
            : RelacionesMNG.Instance.BaseOf(relation) >= VTValues.MAX_BASE_RELATION ? 0
            : MathF.Round(change / weight);
    }
}

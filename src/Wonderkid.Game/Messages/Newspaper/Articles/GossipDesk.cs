/*
 * Writes the gossip stories: romance, purchases, lifestyle and gambling. Each check returns an
 * article or null, and some attach a loss of relation points through Costing. Once and Purchase
 * hold the common path of claiming a key and then writing. Scandal and gambling split that path:
 * they ask CheckRepeatedNews first and Record the key only after their other conditions hold. A
 * purchase also lowers the flag that prompted it.
 */
using static Wonderkid.Game.Messages.Newspaper.Articles.MSG_NewsTypes;
using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Game.Messages.Newspaper.Articles;

/// <summary>Love, shopping and nights out.</summary>
sealed class GossipDesk(MatchReport match) : NewsDesk(match)
{
    /// <summary>
    /// Also consulted by the jealousy story, so a scandal that counts as repeated news holds that
    /// back as well.
    /// </summary>
    const string ScandalKey = "K_CNEWS_Girlfriend_Scandal";
    const string HardWordsTitle = "K_CNEWS_Girlfriend_HardStatements_Title";
    const int ShabbyLuxury = 4;
    const int MatchesBeforeStyleCounts = 16;
    const int GamblingCost = -40;

    static LujoMNG Luxury => LujoMNG.Instance;
    static float Love => Relations.getGirlfriend();

    public MessageNewspaper? CheckQuore_Girlfriend() =>
        Director.NewGirlfriend ? Once(QUORE_GIRLFRIEND, "K_CNEWS_Girlfriend") : null;

    public MessageNewspaper? CheckQuore_Girlfriend_Break()
    {
        const string key = "K_CNEWS_IBrokeGirlfriend";
        // His own break is looked at first and settles the matter: if its key cannot be claimed,
        // the method returns null without trying her side.
        if (Director.YouDumpGirlfriend)
            return Claim(key) ? Write(QUORE_GIRLFRIEND_BREAK, new(key, $"{Wording.AnyOf(key, 2)}_Title")) : null;
        return Director.GirlfriendDumpsYou ? Once(QUORE_GIRLFRIEND_BREAK, "K_CNEWS_GirlfriendKick") : null;
    }

    /// <summary>
    /// The range is open at both ends, so love at 0 gives no story, nor does 25.
    /// </summary>
    public MessageNewspaper? CheckQuore_BadRelationshipGirlfriend() =>
        !Match.IsStar && Love is > 0 and < CareerDesk.SourRelation && Claim(ArticleFamily.Girlfriend.Key)
            ? Write(QUORE_GIRLBADRELATIONSHIP, ArticleFamily.Girlfriend.Draw())
            : null;

    /// <summary>A neglected girlfriend turns on whoever he gets on with best.</summary>
    public MessageNewspaper? CheckQuore_GirlFriendJelous()
    {
        if (CheckRepeatedNews(ScandalKey) || !Message_GIRLFRIEND_ANGRY.IsNeglected)
            return null;
        (string Club, string Current, float Value, Story Story)[] rivals =
        [
            (
                COACH,
                Relations.getEntrenadorName(),
                Relations.getEntrenadorValue(),
                new("K_CNEWS_Girlfriend_JelousBoss", HardWordsTitle)
            ),
            (TEAM, Relations.getEquipoName(), Relations.getEquipoValue(), new("K_CNEWS_Girlfriend_JelousTeam")),
            (
                FANS,
                Relations.getFansName(),
                Relations.getFansValue(),
                new("K_CNEWS_Girlfriend_JelousFans", HardWordsTitle)
            ),
        ];
        // Rivals are ranked by the relation looked up under Club, cut to whole numbers, while the
        // cost below falls on Current. 60.9 and 60.2 both count as 60, and MaxBy keeps the first
        // of equals, so ties go to coach, then team, then fans.
        var target = rivals.MaxBy(rival => (int)Relations.getRelacionByName(rival.Club));
        Relations.ResetLastFixtureGirlfriendImprovedRelation();
        // Her own relation loses 5 and the rival's a quarter of its value: 80 gives -20.
        // MathF.Round takes halves to the even number, so 50 gives 12.5 and then -12.
        return Costing(
            Write(QUORE_GIRLJELOUS, target.Story),
            (GIRLFRIEND, -5),
            (target.Current, -(int)MathF.Round(0.25f * target.Value))
        );
    }

    public MessageNewspaper? CheckQuore_Gadgets() =>
        Luxury.HasTecnology
            ? Purchase(QUORE_GADGETS, "K_CNEWS_StyleGadget", Luxury.ItemTecnology, () => Luxury.HasTecnology = false)
            : null;

    public MessageNewspaper? CheckQuore_Houses() =>
        Luxury.HasHouse
            ? Purchase(QUORE_HOUSES, "K_CNEWS_StyleProperty", Luxury.ItemHouse, () => Luxury.HasHouse = false)
            : null;

    public MessageNewspaper? CheckQuore_Vehicles() =>
        Luxury.HasVehicle
            ? Purchase(QUORE_VEHICLES, "K_CNEWS_StyleVehicle", Luxury.ItemVehicle, () => Luxury.HasVehicle = false)
            : null;

    /// <summary>
    /// The draw precedes Claim, so the story is not claimed when chance turns it down.
    /// </summary>
    public MessageNewspaper? CheckQuore_StyleLow() =>
        !Match.IsStar
        && Luxury.getSumaLujoComprados() <= ShabbyLuxury
        && Season.PartidosAcumulados >= MatchesBeforeStyleCounts
        && Chance.Between(1, 9) <= 2
        && Claim(ArticleFamily.StyleLow.Key)
            ? Write(QUORE_STYLELOW, ArticleFamily.StyleLow.Draw())
            : null;

    public MessageNewspaper? CheckQuore_GirlScandal()
    {
        if (CheckRepeatedNews(ScandalKey) || Love is not (> 10 and < 50))
            return null;
        // A serious scandal is drawn first and skips the second draw, which holds back some of the
        // minor ones. The coach's relation then pays 20 or 5.
        var isSerious = Chance.Range(0, 12) == 1;
        if (!isSerious && Chance.Between(1, 2) == 1)
            return null;
        Record(ScandalKey);
        var (family, cost) = isSerious ? (ArticleFamily.ScandalHigh, -20) : (ArticleFamily.ScandalLow, -5);
        return Costing(Write(QUORE_GIRLSCANDAL, family.Draw()), (Relations.getEntrenadorName(), cost));
    }

    public MessageNewspaper? CheckQuore_Gambling()
    {
        const string key = "K_CNEWS_CasinoAddict";
        // The order matters: CheckGamblingTooMuch can zero the stake and move its counter, so it
        // is asked only when the story is no repeat. With 100 coins brought in, a stake of 74 does
        // not count and 75 does; from a fresh counter the first counted visit returns false, the
        // second true.
        if (CheckRepeatedNews(key) || !Director.CheckGamblingTooMuch())
            return null;
        Record(key);
        // Love above 0 changes only the text; the recorded key and the costs are the same.
        return Costing(
            Write(QUORE_GAMBLING, new(Love > 0 ? "K_CNEWS_GirlGambling" : key)),
            (Relations.getEntrenadorName(), GamblingCost),
            (Relations.getFansName(), GamblingCost)
        );
    }

    MessageNewspaper? Once(MSG_NewsTypes type, string key) => Claim(key) ? Write(type, new(key)) : null;

    MessageNewspaper? Purchase(MSG_NewsTypes type, string key, string item, Action markReported)
    {
        // When this refuses, markReported is not run, so the purchase stays flagged and can be
        // told by a later paper.
        if (Match.IsStar || !Claim(key))
            return null;
        markReported();
        // An item without a localised name appears under its raw key. The one name goes to three
        // placeholders, so the same call serves the gadget, property and vehicle texts.
        var name = NameToSpritesAndLocatizationDB.getItemLocalization(item) ?? item;
        return Write(type, new(key), ("$item", name), ("$property", name), ("$vehicle", name)) with { ItemName = item };
    }
}

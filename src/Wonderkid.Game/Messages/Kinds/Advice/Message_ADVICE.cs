namespace Wonderkid.Game.Messages.Kinds.Advice;

/// <summary>An everyday tip. Beginners get more of them, and only those that they can act on.</summary>
public sealed class Message_ADVICE(MSG_Locations location) : Message_Base(location, MSG_Types.ADVICE)
{
    public const string TipKey = "K_Msg_consejo";

    const int Tips = 20;
    const int SeasonedLevel = 3;
    const int StrongerSideTip = 20;

    static readonly int[] BootsTips = [5, StrongerSideTip, 5];
    static readonly int[] BasicTips = [1, 2, 5, 7, 12, 17, 18];
    static readonly int[] StandingTips = [19, StrongerSideTip];

    static HabilidadesMNG Skills => HabilidadesMNG.Instance;

    public override int CalculatePriority()
    {
        var repeat = !WasLastShown
            ? 0
            : Player.Level switch
            {
                >= 5 => -100,
                >= 3 => -25,
                2 => 0,
                _ => -5,
            };
        return MessagesPriorities.ADVICE
            + Term(Math.Clamp(Player.Level, 1, 8), 1, 8, 40, -25)
            + Term(Math.Clamp(Skills.PlayerSkillsSum, 0, 50), 0, 50, 25, 0)
            + (CareerMatches is >= 4 and <= 9 ? 10 : 0)
            + repeat;
    }

    public override void Generate()
    {
        int[] tips = Player.Level >= SeasonedLevel ? [.. Enumerable.Range(1, Tips)] : BeginnerTips();
        // The tip for facing a stronger side comes only before a match against one, and it sends him for a better pair.
        if (!DifficultyMNG.Instance.FacesStrongerSide() || !BetterBootsToBeHad())
            tips = [.. tips.Where(tip => tip != StrongerSideTip)];
        messageText = Text($"{TipKey}{Chance.Pick(tips)}");
    }

    public override void Show()
    {
        MarkShown();
        ShowNotice(Portraits.Coach, "K_Advice");
    }

    /// <summary>
    /// Whether the shop has for him, at his level and for what he has, a pair that adds more than the one he wears:
    /// just after he has bought one, what is left seldom is, and no tip sends him back for another.
    /// </summary>
    static bool BetterBootsToBeHad()
    {
        var worn = ItemsMNG.Instance.GetCurrentEquipedBoots()?.GetTotalSkills() ?? 0;
        return Shelves
            .GetSortedShopItems()
            .Any(pair =>
                pair is { OnlyInPack: false, IsLimited: false }
                && pair.UnlockLevel <= Player.Level
                && pair.GetTotalSkills() > worn
                && ShopMNG.Instance.CanAfford(pair.Name)
            );
    }

    static int[] BeginnerTips()
    {
        var needsBoots = ItemsMNG.Instance.GetCurrentEquipedBoots() is null && CareerMatches > 8;
        var wantsBasics =
            Skills.GetSkillsWithoutItems() >= 10 && Skills.PlayerSkillsSum >= 25
            || CareerMatches < 4
            || Chance.Range(0, 10) < 5;
        return [.. needsBoots ? BootsTips : [], .. wantsBasics ? BasicTips : [], .. StandingTips];
    }
}

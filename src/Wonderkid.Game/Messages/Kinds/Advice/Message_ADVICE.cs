namespace Wonderkid.Game.Messages.Kinds.Advice;

/// <summary>An everyday tip. Beginners get more of them, and only those that they can act on.</summary>
public sealed class Message_ADVICE(MSG_Locations location) : Message_Base(location, MSG_Types.ADVICE)
{
    public const string TipKey = "K_Msg_consejo";

    const int Tips = 20;
    const int SeasonedLevel = 3;

    static readonly int[] BootsTips = [5, 20, 5];
    static readonly int[] BasicTips = [1, 2, 5, 7, 12, 17, 18];
    static readonly int[] StandingTips = [19, 20];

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

    public override void Generate() =>
        messageText = Text(
            Player.Level >= SeasonedLevel ? Wording.AnyOf(TipKey, Tips) : $"{TipKey}{Chance.Pick(BeginnerTips())}"
        );

    public override void Show()
    {
        MarkShown();
        ShowNotice(Portraits.Coach, "K_Advice");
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

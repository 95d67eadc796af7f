/*
 * Lays out one relation as a line with its bar and its play button, and for some relations hangs a
 * small luxury meter on the bar. The card binds no click: ContainerSocialGUI does that through
 * Play, and also decides when the card is visible. The constructor does not set the greyed look,
 * so Refresh must run before the card is seen and after each change.
 */
namespace Wonderkid.Game.Screens.Menu.Social;

/// <summary>A relation on the social page: its bar, what luxury adds to it, and the button of its game.</summary>
public sealed class RelationCard : Card
{
    readonly Row line = new(gap: Theme.Gap);
    readonly ValueBar bar;

    public RelationCard(SocialRelation relation)
        : base(relation.NodeName)
    {
        (Relation, Padding, bar) = (relation, (28, 12), relation.CreateBar());
        (bar.Flex, bar.Icon.Size) = (1, new(124));
        line.AddRange(bar, Play);
        Add(line);
        // Only coach, team and fans have a luxury bonus. The rest leave here, so anything meant
        // for all cards belongs above this line.
        if (LuxuryBonusOf(relation) is not { } bonus)
            return;
        var number = new Label("Label_Num", Theme.Small with { Color = Theme.Gold }) { MaxLines = 1 };
        var meter = new Meter("Progress_Bar_Luxury", Theme.Gold)
        {
            Width = 120,
            Height = 34,
            Plate = bar.Bar.Plate,
        };
        (number.Floating, number.Anchor, number.Offset, number.Height) = (true, Anchor.Top, new(0, 62), 56);
        (meter.Anchor, meter.Margin) = (Anchor.Center, new(Top: 64));
        meter.Add(number);
        bar.Add(meter);
        bar.Attach(bonus);
    }

    public SocialRelation Relation { get; }
    public SecondaryButton Play { get; } = new("Button_PlayCards", "K_Social_Play") { MinWidth = 190 };

    /// <summary>
    /// Index 1 lies between the bar at 0 and Play, which moves to 2. A second added button lands
    /// before the first.
    /// </summary>
    public void AddButton(Button button) => line.Add(button).SiblingIndex = 1;

    /// <summary>Greys a relation that he does not have. Its button still answers, to say why.</summary>
    public void Refresh()
    {
        var exists = Relation.Exists;
        (bar.Icon.Grey, Play.Plate) = (!exists, exists ? Theme.SecondaryPlate : Theme.DisabledPlate);
    }

    static LuxuryBonusGenericUpdater? LuxuryBonusOf(SocialRelation relation) =>
        relation.Id switch
        {
            RelacionesMNG.COACH => new LuxuryBonusCoachUpdater(),
            RelacionesMNG.TEAM => new LuxuryBonusTeamUpdater(),
            RelacionesMNG.FANS => new LuxuryBonusFansUpdater(),
            _ => null,
        };
}

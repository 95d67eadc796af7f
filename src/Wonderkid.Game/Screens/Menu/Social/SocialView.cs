/*
 * Lays out the social page as one column: a summary, the side toggle, a card for each relation and
 * a luxury button. The constructor only assembles widgets and attaches no click handlers, so the
 * buttons, cards and toggle are public for other code to wire up. The figures in the rings and the
 * play cards come from updater components placed inside them.
 */
namespace Wonderkid.Game.Screens.Menu.Social;

public sealed class SocialView : Widget
{
    public readonly SideToggle Side = new();
    /// <summary>
    /// Built by a field initializer, so the cards exist before the constructor body looks them up
    /// with CardOf. They stand on the page in the order of SocialRelation.All.
    /// </summary>
    public readonly RelationCard[] Cards = [.. SocialRelation.All.Select(relation => new RelationCard(relation))];
    public readonly IconButton Video = new("Button_Video", Icons.Video) { Size = new(120) };
    public readonly IconButton BreakUp = new("Button_HeartBroken", "Icon_Heart_Broken") { Size = new(120) };
    public readonly CardButton Luxury = new("Button_Item_Luxury") { Height = 200, Padding = (Theme.WideGap, 16) };

    public SocialView()
        : base("Container_Social")
    {
        CardOf(SocialRelation.Sponsors).AddButton(Video);
        CardOf(SocialRelation.Girlfriend).AddButton(BreakUp);
        // Flex gives the cards the height that the summary, toggle and luxury button leave, and
        // Spread.Equal shares it among them.
        var relations = new Column("Container_Social_Relations", Spread.Equal, 18) { Flex = 1 };
        relations.AddRange(Cards);
        Luxury.Add(LuxuryLine());
        Add(
            new Column("Content", gap: 18)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = (Theme.Margin, Theme.Gap),
                Items = { Summary(), Side, relations, Luxury },
            }
        );
    }

    /// <summary>
    /// Single throws unless exactly one card matches, so a relation passed here must be in
    /// SocialRelation.All, and only once. The constructor depends on this for Sponsors and
    /// Girlfriend.
    /// </summary>
    public RelationCard CardOf(SocialRelation relation) => Cards.Single(card => card.Relation == relation);

    static Row Summary() =>
        new("Container_Summary", gap: Theme.Gap)
        {
            new ValueRing("Container_Average", 130) { new SocialCircleProgressBarUpdater() },
            new Label("Label_Title", Theme.Title)
            {
                Key = "K_Social_Title",
                Flex = 1,
                Align = Align.Left,
            },
            new Column(gap: 12)
            {
                new Label("Label_PlaysLeft", Theme.Caption) { Key = "K_Social_PlaysLeft" },
                TrainingAndPlayCardsSeasonUpdater.PlayCards(VTValues.MAX_CARDS_PLAYS),
            },
        };

    /// <summary>
    /// The content of the Luxury button: picture, texts and ring in one row, with the text column
    /// taking the spare width so that the ring is pushed to the far end.
    /// </summary>
    static Row LuxuryLine() =>
        new(gap: Theme.Gap)
        {
            new Sprite("Item", "Item_35_Car", 168),
            new Column(gap: 4)
            {
                Flex = 1,
                Items =
                {
                    new Label("Label_Luxury", Theme.Heading with { Color = Theme.Gold })
                    {
                        Key = "K_Social_Luxury",
                        Align = Align.Left,
                    },
                    new Label("Label_Hint", Theme.Caption) { Key = "K_Social_LuxuryHint", Align = Align.Left },
                },
            },
            new ValueRing("Container_Luxury", 130, Theme.Gold) { new LuxuryAverageProgressBarUpdater() },
        };
}

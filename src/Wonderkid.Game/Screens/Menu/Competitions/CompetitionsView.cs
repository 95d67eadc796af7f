namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>The competition browser's five pages, of which one shows at a time.</summary>
public sealed class CompetitionsView : ScreenFrame
{
    public readonly ListView Seasons = new("Container_Select_Competitions");

    // A competition of two or three stages leaves room below them: the card keeps the page whole.
    public readonly ListView Stages = new("Container_Select_Stage") { Plate = Theme.CardPlate, Padding = Theme.Gap };
    public readonly StagePage Stage = new();
    public readonly CalendarPage Calendar = new();
    public readonly ReviewPage Review = new();

    public CompetitionsView()
        : base("Panel_Competitions", "K_Competitions", Depths.Overlay) =>
        Body.AddRange(Seasons, Stages, Stage, Calendar, Review);

    /// <summary>What a competition is played for, to head its stages. Above a short list it stands taller.</summary>
    public static Widget Trophy(string spriteName, int stages)
    {
        var size = stages <= FewStages ? 1.45f : 1;
        return new("Container_Trophy")
        {
            Height = 720 * size,
            Items =
            {
                new Sprite("Glow", Icons.Glow, 720 * size) { Color = Theme.Gold, Alpha = 0.4f },
                new Sprite("Item_Cup", spriteName, 560 * size),
            },
        };
    }

    const int FewStages = 3;

    public void Show(Widget page, string titleKey)
    {
        (Active, Title.Key) = (true, titleKey);
        foreach (var other in Body)
            other.Active = other == page;
    }
}

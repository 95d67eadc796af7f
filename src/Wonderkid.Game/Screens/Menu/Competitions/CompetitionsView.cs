namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>The competition browser's five pages, of which one shows at a time.</summary>
public sealed class CompetitionsView : ScreenFrame
{
    public readonly ListView Seasons = new("Container_Select_Competitions");

    // A competition of two or three stages leaves room below them: the card keeps the page whole.
    public readonly ListView Stages = new("Container_Select_Stage") { Plate = Theme.CardPlate, Padding = Theme.Gap };

    /// <summary>Under a short list of stages, the standings of the one the player is in, around his row.</summary>
    public readonly CompetitionsDataGUI OwnStage = new() { Name = "Container_Own_Stage", Active = false };

    public readonly Column StagesPage = new("Container_Stages", Spread.Start, Theme.Gap) { Flex = 1 };
    public readonly StagePage Stage = new();
    public readonly CalendarPage Calendar = new();
    public readonly ReviewPage Review = new();

    public CompetitionsView()
        : base("Panel_Competitions", "K_Competitions", Depths.Overlay)
    {
        StagesPage.AddRange(Stages, OwnStage);
        Body.AddRange(Seasons, StagesPage, Stage, Calendar, Review);
    }

    /// <summary>Whether the stages are few enough to leave room for the standings of the player's own.</summary>
    public static bool AreFew(int stages) => stages <= FewStages;

    /// <summary>
    /// What a competition is played for, to head its stages. Above a short list it stands taller, unless the player's
    /// standings come under that list.
    /// </summary>
    public static Widget Trophy(string spriteName, int stages, bool overStandings)
    {
        var size =
            overStandings ? 0.6f
            : AreFew(stages) ? 1.45f
            : 1;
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

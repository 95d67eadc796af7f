namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>The panel before a match: its header over the standings, and then over the map.</summary>
public sealed class PreMatchView : ScreenFrame
{
    public readonly HeaderMatchGUI Match = new("Container_HeaderPreMatch");

    /// <summary>Before a match Escape goes back, and never on to the match.</summary>
    public readonly PostMatchPage Standings = new("Container_Pre_Clasification", continueLeadsBack: false)
    {
        Active = true,
    };
    public readonly PreMatchMapView Map = PreMatchMapGUI.Create();
    public readonly CompetitionsDataGUI Table = new();
    public readonly SelectionPill State = new() { Width = 400 };
    public readonly ContainerPreclasificationGUI Strengths = new();

    public PreMatchView()
        : base("Panel_PreMatch")
    {
        Body.Active = false;
        Match.Lines.Add(Strengths);
        var hearts = new UIPiecesBar("Hearts", heartSize: 60) { new EnergyPiecesUpdater() };
        Standings.Body.AddRange(
            Table,
            new Row("Container_Energy_State", gap: 14) { hearts, new EnergyTimersView(), new Spacer(), State }
        );
        Standings.Footer.Add(Back).SiblingIndex = 0;
        Standings.Continue.Flex = 1;
        AddRange(Match, new Widget("Container_Pages") { Flex = 1, Items = { Standings, Map } });
    }

    /// <summary>
    /// The size of the map once its page shows, where the header goes without the strengths and the pages grow by
    /// their line. Taking no room as it floats, the line is laid out as if it were hidden, and nothing is switched off
    /// or on for it.
    /// </summary>
    public Vector2 MapSizeOnItsPage()
    {
        var floats = Strengths.Floating;
        Strengths.Floating = true;
        var size = Map.Map.Size;
        Strengths.Floating = floats;
        return size;
    }
}

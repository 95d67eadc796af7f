/*
 * Switches one panel between three states: ShowField opens the table for bets, ShowRace swaps it
 * for the live ranking, and ShowResults brings it back with Continue. Show does the work that the
 * two table states have in common. Rows stays in the order of the runners' numbers, so ID - 1
 * finds a row, while the order on screen is set through SiblingIndex.
 */
namespace Wonderkid.Game.Minigames.Racing;

/// <summary>The table of runners, for betting and for the results, and the live ranking between the two.</summary>
public sealed class RaceView : Widget
{
    public readonly HorseRow[] Rows = [.. Enumerable.Range(1, RaceCard.Runners).Select(number => new HorseRow(number))];
    public readonly LiveRanking Ranking = new();
    public readonly MainButton Continue = new("Button_Continue", "K_Continue") { MinWidth = 620 };
    public readonly Particles Confetti = new("ParticulasPapeletas", Motion.Confetti) { Floating = true };

    readonly Label heading = new("Label_Heading", Theme.Title);
    readonly Column rows = new("Container_Rows", gap: 12);
    readonly Card table = new("PanelCarreraCaballos") { Anchor = Anchor.FillBottom, Padding = Theme.Gap };

    public RaceView()
        : base("Panel_HorseRace")
    {
        rows.AddRange(Rows);
        table.Add(new Column(gap: 20) { heading, rows, Continue });
        AddRange(table.SlidesIn(), Ranking.SlidesIn(), Confetti);
    }

    /// <summary>The finishing order is up, and waits for Continue.</summary>
    public bool ShowsResults => table.Active && Continue.Active;

    public void ShowField(IReadOnlyList<Caballo> horses)
    {
        foreach (var horse in horses)
            Rows[horse.ID - 1].ShowRunner(horse);
        Show("K_Race_Pick", horses, isOver: false);
    }

    public void ShowRace(Caballo pick)
    {
        (table.Active, Ranking.Active) = (false, true);
        Ranking.Mark(pick);
    }

    public void ShowResults(IReadOnlyList<Caballo> horses, Caballo pick)
    {
        foreach (var horse in horses)
            Rows[horse.ID - 1].ShowResult(horse, horse == pick);
        // OrderBy is stable, so runners level on a place stay in the order of their numbers.
        Show(pick.Finish == 1 ? "K_Race_Won" : "K_Race_Lost", horses.OrderBy(horse => horse.Place), isOver: true);
    }

    void Show(string headingKey, IEnumerable<Caballo> order, bool isOver)
    {
        // Rows are placed from the top down, so that a later one doesn't shift those already set.
        // A new field comes in number order, which undoes the order of the last results.
        foreach (var (index, horse) in order.Index())
            Rows[horse.ID - 1].SiblingIndex = index;
        (heading.Key, table.Active, Ranking.Active, Continue.Active) = (headingKey, true, false, isOver);
    }
}

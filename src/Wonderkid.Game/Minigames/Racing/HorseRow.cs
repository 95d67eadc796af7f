/*
 * Holds the widgets of one runner and switches them between two states, ShowRunner for betting and
 * ShowResult after the race. Both set the same four Active flags, so either can follow the other
 * with nothing left over. The name and the stars are set by ShowRunner alone, which must therefore
 * come first for a new field. The payout figure is written from outside, through Payout.
 */
namespace Wonderkid.Game.Minigames.Racing;

/// <summary>A runner in the table: its form and what it pays, and afterwards where it came.</summary>
public sealed class HorseRow : Row
{
    public readonly Amount Payout = new("Payout") { Anchor = Anchor.Center };

    /// <summary>The figure is what the runner pays, not what a bet on it costs: the stake stands below the table.</summary>
    readonly Column pays;
    public readonly TextButton Bet;

    readonly Label place = new("Label_Place", Theme.Heading) { Width = 56 };
    readonly Label name = new("Label_Name", Theme.Strong) { Align = Align.Left, MaxLines = 1 };
    readonly Stars form = new("Stars", size: 36) { Anchor = Anchor.Left };
    readonly Pill pick = new("Label_Pick", Theme.Lime) { Key = "K_Race_YourPick" };

    public HorseRow(int number)
        : base($"Row_Horse{number}", gap: 20)
    {
        (Height, Padding) = (128, (20, 8));
        Bet = new($"Button_Bet{number}", "K_Race_Bet", Theme.BuyPlate)
        {
            MinWidth = 180,
            Width = 180,
            Height = 104,
        };
        // Caption and figure share this column, so hiding it takes both away.
        pays = new Column("Container_Payout", gap: 0)
        {
            Items =
            {
                new Label("Label_Pays", Theme.Caption) { Key = "K_Race_Pays", MaxLines = 1 },
                Payout,
            },
        };
        AddRange(place, Silks(number, 104), new Column(gap: 6) { Flex = 1, Items = { name, form } }, pick, pays, Bet);
    }

    /// <summary>
    /// The live ranking uses this too, so a runner shows the colours of its 3D model in both
    /// places.
    /// </summary>
    public static Sprite Silks(int number, float size) =>
        new("Silks", "Race_Silks", size) { ColorA = RacehorseModel.SilksOf(number) };

    public void ShowRunner(Caballo horse)
    {
        (name.Text, form.Value, Plate) = (horse.Name, horse.Fuerza, Theme.RowPlate);
        (place.Active, pick.Active, pays.Active, Bet.Active) = (false, false, true, true);
    }

    public void ShowResult(Caballo horse, bool isPick)
    {
        var won = horse.Place == 1;
        place.Text = $"{horse.Place}";
        (place.Active, pick.Active, pays.Active, Bet.Active) = (true, isPick, won, false);
        // A win counts before the pick: a winning pick gets the selected plate, a losing one the
        // dark plate.
        Plate =
            won ? Theme.SelectedPlate
            : isPick ? Theme.DarkRowPlate
            : Theme.RowPlate;
    }
}

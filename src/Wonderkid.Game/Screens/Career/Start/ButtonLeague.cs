/*
 * Builds a club's row from its shirt, name and stars, and changes its plate together with
 * IsChosen. A row knows nothing of the others, so whoever selects one must first unselect the
 * last, as ClubChooserGUI does.
 */
namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>One club of the <see cref="ClubChooserView"/>, a row like those of every other list until it is picked.</summary>
public sealed class ButtonLeague : Button, IChoice
{
    public ButtonLeague(EquipoBase club)
        : base($"Club_{club.ID}")
    {
        (ID, Height, Padding) = (club.ID, 144, (28, 0));
        var name = new Label("Label", Theme.Strong, club.DisplayName)
        {
            Flex = 1,
            Align = Align.Left,
            MaxLines = 1,
        };
        // The club's star figure is halved: a result of 8 sets a value of 4.
        var stars = new Stars("Star_Team", size: 40) { Value = club.CalculateTeamStars() / 2 };
        Add(new Row(gap: Theme.Gap) { new ShirtIcon("Shirt", 96).Show(club), name, stars });
        UnSelected();
    }

    public int ID { get; }

    public bool IsChosen { get; private set; }

    public void Selected() =>
        (IsChosen, Plate) = (true, Theme.SelectedPlate with { Edge = Color.White, EdgeWidth = 6 });

    public void UnSelected() => (IsChosen, Plate) = (false, Theme.RowPlate);
}

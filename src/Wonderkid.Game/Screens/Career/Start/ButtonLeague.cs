namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>One club of the <see cref="ClubChooserView"/>.</summary>
public sealed class ButtonLeague : Button
{
    public ButtonLeague(EquipoBase club)
        : base($"Club_{club.ID}")
    {
        (ID, Height, Padding) = (club.ID, 144, (28, 0));
        var name = new Label("Label", Theme.Strong with { Color = Theme.Ink }, club.DisplayName)
        {
            Flex = 1,
            Align = Align.Left,
            MaxLines = 1,
        };
        var stars = new Stars("Star_Team", size: 40) { Value = club.CalculateTeamStars() / 2 };
        Add(new Row(gap: Theme.Gap) { new ShirtIcon("Shirt", 96).Show(club), name, stars });
        UnSelected();
    }

    public int ID { get; }

    public void Selected() => Plate = new(Theme.Sky, 28) { Edge = Color.White, EdgeWidth = 6 };

    public void UnSelected() => Plate = new(Theme.Muted, 28);
}

/*
 * Builds a tile of fixed height for one nation and keeps its plate in step with IsChosen.
 * NationStrip moves the mark from flag to flag.
 */
namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>A nation's flag over its name.</summary>
public sealed class ButtonNation : Button, IChoice
{
    public ButtonNation(EquipoBase nation)
        : base($"Nation_{nation.ID}")
    {
        (NationID, Height) = (nation.ID, 224);
        Add(
            new Column("Lines", Spread.Center, 8)
            {
                Padding = 12,
                Items =
                {
                    new Sprite("Flag", $"Flag_{nation.ID}") { Size = new(204, 136), Anchor = Anchor.Center },
                    new Label("Label_Country", Theme.Small, nation.DisplayName) { MaxLines = 1 },
                },
            }
        );
    }

    public int NationID { get; }

    public bool IsChosen { get; private set; }

    /// <summary>
    /// The constructor sets no plate, so whoever creates the tile has to call this once, as
    /// NationStrip does with false.
    /// </summary>
    public void ShowChosen(bool chosen) =>
        (IsChosen, Plate) = (
            chosen,
            chosen ? Theme.RowPlate with { Edge = Theme.Lime, EdgeWidth = 7 } : Theme.DarkRowPlate
        );
}

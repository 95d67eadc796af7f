/*
 * Lays out two sets of contract terms as a table, with a header and a row for each term. Show
 * builds the rows from the terms' own lines, so a caller creates the table and passes both sets in
 * one chained call.
 */
namespace Wonderkid.Game.Minigames.Negotiation;

/// <summary>The terms in force beside new ones.</summary>
sealed class TermsTable : Column
{
    const float CellWidth = 230;

    public TermsTable()
        : base("Data_Earnings", gap: 12) => (Plate, Padding) = (Theme.CardPlate, Theme.Gap);

    public TermsTable Show(ContractTerms now, ContractTerms next)
    {
        // Clears the rows of an earlier call, so that showing again replaces the table instead of
        // growing it.
        DestroyChildren();
        Add(
            new Row("Header")
            {
                Padding = (28, 0),
                Items = { new Spacer(), Heading("K_TermsNow"), Heading("K_TermsNew") },
            }
        );
        // Pairs the lines by position and takes the name from the first set, so both must list
        // their terms in the same order.
        foreach (var ((name, before), (_, after)) in now.Lines.Zip(next.Lines))
        {
            // Going from 100 to 120 is lime, to 80 danger, and an equal value stays white.
            var tint =
                after > before ? Theme.Lime
                : after < before ? Theme.Danger
                : Color.White;
            Add(
                new Row($"Base_Row_{name}")
                {
                    Plate = Theme.DarkRowPlate,
                    Padding = (28, 22),
                    Items =
                    {
                        new Sprite("Icon", Icons.Coin, 56) { Margin = new(Right: 20) },
                        new Label($"Label_{name}", Theme.Body)
                        {
                            Key = $"K_{name}",
                            Flex = 1,
                            Align = Align.Left,
                        },
                        new Label($"Label_{name}_Num_Current", Theme.Strong with { Color = Theme.Muted }, $"{before}")
                        {
                            // The same width as the headings, which keeps the figures under them.
                            Width = CellWidth,
                        },
                        new Label($"Label_{name}_Num", Theme.Heading with { Color = tint }, $"{after}")
                        {
                            Width = CellWidth,
                        },
                    },
                }
            );
        }
        return this;
    }

    static Label Heading(string key) => new("Label_Heading", Theme.Caption) { Key = key, Width = CellWidth };
}

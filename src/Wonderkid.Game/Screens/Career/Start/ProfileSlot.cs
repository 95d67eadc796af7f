/*
 * Builds the two kinds of row for a list of careers: one filled from a saved profile, one for an
 * empty slot. Each lays itself out in its constructor and reads its texts only then, so a career
 * that changes afterwards needs a new row. Neither attaches a click handler: the row itself,
 * Delete and NewCareer are there for the owner to wire up.
 */
namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>One saved career, to enter or delete.</summary>
sealed class ProfileSlot : Button
{
    public readonly IconButton Delete = new("Button_Delete", Icons.Trash) { Plate = Theme.DangerPlate };

    public ProfileSlot(Profile profile)
        : base($"Career_{profile.ID}")
    {
        var world = DataManager.Instance;
        // Nations are looked up in the same table as clubs, by their own id. Both ids must have an
        // entry there.
        var (club, nation) = (world.Equipos[profile.TeamID], world.Equipos[profile.NationID]);
        // A competition without an entry gives null, which prints as nothing: the team line then
        // ends after the dot instead of failing.
        var league = world.Competiciones.GetValueOrDefault(profile.CompetitionID)?.DisplayName;
        (Plate, Height) = (Theme.RowPlate, 270);
        var lines = new Column("Lines", Spread.Center, 6)
        {
            Flex = 1,
            Items =
            {
                Line("Label_Name", Theme.Heading, profile.Name),
                Line("Label_Team", Theme.Body, $"{club.DisplayName} · {league}"),
                new Row("Container_Nation", Spread.Start, 14)
                {
                    new Sprite("Flag", $"Flag_{nation.ID}") { Size = new(60, 40) },
                    Line(
                        "Label_Nation",
                        Theme.Caption,
                        $"{nation.DisplayName} · {Localization.Get("K_Careers_Age")} {profile.Age}"
                    ),
                },
            },
        };
        var shirt = new ShirtIcon("Shirt", 190);
        shirt.Show(club);
        Add(new Row("Content", gap: Theme.Gap) { Padding = 28, Items = { shirt, lines, Delete } });
    }

    static Label Line(string name, TextStyle style, string text) =>
        new(name, style, text)
        {
            Align = Align.Left,
            MaxLines = 1,
            Plain = true,
        };
}

/// <summary>A slot with no career in it yet, where a new one can be started.</summary>
sealed class FreeSlot : Widget
{
    public readonly MainButton NewCareer = new("Button_NewCareer", "K_NewCareer");

    /// <summary>
    /// The index only goes into the widget's name, so 2 gives "Slot_Free_2". It is not kept, so the
    /// owner must remember which slot the button stands for.
    /// </summary>
    public FreeSlot(int index)
        : base($"Slot_Free_{index}")
    {
        (Plate, Height) = (Theme.DarkRowPlate, 200);
        Add(
            new Row("Content", gap: Theme.Gap)
            {
                Padding = 28,
                Items =
                {
                    new Sprite("Icon", Icons.Plus, 72) { Color = Theme.Muted },
                    new Label("Label_Free", Theme.Heading)
                    {
                        Key = "K_Careers_FreeSlot",
                        Flex = 1,
                        Align = Align.Left,
                        MaxLines = 2,
                    },
                    NewCareer,
                },
            }
        );
    }
}

/*
 * Captures the gallery of controls, then a sample dialog, then the icons. The gallery stays on
 * screen throughout, and the dialog and the icon sheet go one step in front of it at the same
 * depth, which is why the dialog is destroyed before the sheet is added.
 */
namespace Wonderkid.Playtest.Tour.Looks;

sealed class KitTour : TourChapter
{
    protected override void Show()
    {
        WithEnglishCapitals();
        var root = Scenes.Active.Root;
        root.Add(new KitGallery());
        Page("Gallery");

        var dialog = root.Add(SampleDialog());
        // As on the game's pop-ups, the confetti falls between the scrim and the frame, behind the words.
        dialog.Add(new Particles("Confetti", Motion.Confetti) { AutoPlay = true }).SiblingIndex = dialog
            .Frame
            .SiblingIndex;
        Page("Dialog");
        dialog.Destroy();

        root.Add(IconSheet());
        Page("Icons");
    }

    static Dialog SampleDialog() =>
        new("Dialog", depth: KitGallery.Front + 1)
        {
            Title = { Text = "Champions!", Active = true },
            Close = { Active = true },
            Body =
            {
                new Widget
                {
                    // Comes before the cup among the children, so that the cup lies on top of it.
                    new Sprite("Rays", Icons.Rays, 420) { Color = Theme.Gold, Floating = true }.Spins(12),
                    new Sprite("Cup", Icons.Cup, 280),
                },
                new Label(
                    "Label_Text",
                    Theme.Body,
                    "Alcora CF go up to the First Division, and the board has a bonus for you."
                ),
                new Amount("Bonus", Icons.Coins, Theme.Hero) { Value = 25000 },
            },
            Buttons =
            {
                new QuietButton("Button_Cancel") { Label = { Text = "Not now" } },
                new TextButton("Button_Ok", null, Theme.MainPlate) { Label = { Text = "Collect" } },
            },
        };

    static ScreenFrame IconSheet()
    {
        // The files are listed when this runs, so a new Icon_*.svg under art/icons appears without
        // a change here; the sprite takes the file name without its extension.
        var grid = new Grid(columns: 8, gap: 12) { Flex = 1, FillsHeight = true };
        grid.AddRange(
            Content
                .List("art/icons", "Icon_*.svg")
                .Select(file => new Sprite("Icon", Path.GetFileNameWithoutExtension(file)))
        );
        return new("Icons", depth: KitGallery.Front + 1) { Body = { grid } };
    }
}

/*
 * Lays out the settings screen and hands its controls to whoever drives them. The constructor
 * builds the whole tree once, top to bottom: a sound section, a game section, the buttons at the
 * foot, and a last row with the version and account lines. Section and Line give the rows their
 * common look, and Stepper is the control that Language and Unit share. Nothing here subscribes to
 * a control or reads a setting, so the code that holds the view wires the public fields and fills
 * in their values.
 */
namespace Wonderkid.Game.Ui.Options;

public sealed class SettingsView : ScreenFrame
{
    const float RowHeight = 136;

    public readonly Switch Music = new("Toggle");
    public readonly Switch Effects = new("Toggle");
    public readonly Switch Notifications = new("Toggle");
    public readonly SliderBar Quality = new("Slider_Quality") { Steps = 2, Width = 340 };
    /// <summary>
    /// The fixed width keeps the room left for the row's title, which takes what remains, from
    /// changing with the length of the quality's name.
    /// </summary>
    public readonly Label QualityName = new("Label_Quality", Theme.Caption)
    {
        Width = 170,
        MaxLines = 1,
        Align = Align.Right,
    };
    public readonly Stepper Unit = new();
    public readonly Stepper Language = new();
    public readonly SecondaryButton Profiles = new("Button_Profiles", "K_Settings_Careers")
    {
        IconName = Icons.Profile,
    };
    public readonly QuietButton Privacy = new("Button_Privacy", "K_Settings_Privacy") { IconName = Icons.Lock };
    public readonly QuietButton Support = new("Button_Support", "K_Support_Title") { IconName = Icons.Mail };
    public readonly QuietButton Reset = new("Button_Reset", "K_Settings_Reset") { IconName = Icons.Trash };
    public readonly TextButton Quit = new("Button_Quit", "K_Settings_Quit", Theme.DangerPlate)
    {
        IconName = "Icon_Power",
    };
    public readonly Label Version = new("Label_bundleVersion", Theme.Caption) { MaxLines = 1 };
    public readonly Label AccountId = new("Label_ID", Theme.Caption) { MaxLines = 1 };

    /// <summary>The build's and the account's lines, which hide the developers' entries.</summary>
    public readonly Button VersionTaps = new("Button_Version") { Still = true, Silent = true };
    public readonly Button AccountTaps = new("Button_ID") { Still = true, Silent = true };

    /// <summary>The buttons at the foot, two to a line.</summary>
    public readonly Grid Actions = new(2, Theme.Gap);

    /// <summary>The buttons at the foot, and the way out across the whole width beneath them.</summary>
    readonly Column footer = new("Container_Actions", gap: Theme.Gap);

    public SettingsView()
        : base("Panel_Settings", "K_Settings", Depths.Overlay + 50)
    {
        // Each label goes inside its button, so the buttons, not the labels, are what the last row
        // of the body takes in.
        VersionTaps.Add(Version);
        AccountTaps.Add(AccountId);
        // The order decides the pairs: with two to a line, Profiles stands beside Support, and
        // Privacy beside Reset.
        Actions.AddRange(Profiles, Support, Privacy, Reset);
        footer.AddRange(Actions, Quit);
        (Body.Name, Body.Spread, Body.Gap) = ("Settings_Data", Spread.Between, 16);
        Body.AddRange(
            Section(
                "K_Settings_Sound",
                Line("Sound", Icons.Music, "K_Settings_Music", Music),
                Line("SoundFx", Icons.Sound, "K_Settings_Effects", Effects)
            ),
            Section(
                "K_Settings_Game",
                Line("Language", Icons.Globe, "K_Settings_Language", Language),
                Line("MeterYard", "Icon_Ruler", "K_Settings_Unit", Unit),
                Line("Quality_Slider", Icons.Sparkle, "K_Settings_Quality", QualityName, Quality),
                Line("Notification", "Icon_Bell", "K_Settings_Notifications", Notifications)
            ),
            footer,
            new Row("Base", gap: 60) { VersionTaps, AccountTaps }
        );
    }

    /// <summary>
    /// The title goes in through the initializer, before the lines, so it heads the section; the
    /// lines follow in the order they are passed.
    /// </summary>
    static Column Section(string titleKey, params Widget[] lines)
    {
        var section = new Column("Section", gap: 18) { new SectionTitle("Title", titleKey) };
        section.AddRange(lines);
        return section;
    }

    /// <summary>
    /// Builds one row as icon, title, then the controls in the order given. For the quality row
    /// that is QualityName and then Quality, so the name stands before its slider.
    /// </summary>
    static ListRow Line(string name, string icon, string key, params Widget[] controls)
    {
        // The with expression makes a copy, so the drop of 6 applies to this row's plate and
        // leaves Theme.CardPlate as it is.
        var line = new ListRow(name) { Height = RowHeight, Plate = Theme.CardPlate with { Drop = 6 } };
        line.Add(
            new Sprite("Icon", icon, 88)
            {
                Plate = Theme.HaloPlate,
                Padding = 16,
                Color = Theme.Sky,
            }
        );
        // Flex lets the title take the width that the icon and the controls leave, which pushes
        // the controls to the far end of the row.
        line.Add(
            new Label("Label", Theme.Strong)
            {
                Key = key,
                Flex = 1,
                Align = Align.Left,
                MaxLines = 2,
            }
        );
        line.AddRange(controls);
        return line;
    }

    /// <summary>One of several choices, between two arrows.</summary>
    public sealed class Stepper : Row
    {
        public readonly IconButton Previous = new("Button_Prev", Icons.Back);
        public readonly IconButton Next = new("Button_Next", Icons.Next);
        /// <summary>
        /// Starts hidden, and Show does not touch it: a caller whose choices have flags sets the
        /// sprite and turns it on.
        /// </summary>
        public readonly Sprite Flag = new("Flag", size: 72) { Active = false };
        public readonly Label Label = new("Label_Selected", Theme.Strong with { Color = Theme.Lime }) { MaxLines = 1 };

        /// <summary>
        /// The middle part has a fixed width, so the arrows stay in place under the player's finger
        /// while the text between them changes length.
        /// </summary>
        public Stepper()
            : base("Stepper", gap: 12) =>
            AddRange(Previous, new Row("Container_Selected", gap: 16) { Width = 340, Items = { Flag, Label } }, Next);

        /// <summary>
        /// Takes a zero-based index and switches off the arrow that would lead past an end. With a
        /// count of 3, index 0 leaves just Next enabled, index 1 both, and index 2 just Previous;
        /// with a count of 1 or 0, index 0 disables both. The index is not kept, so the caller
        /// tracks it and calls this again after each move.
        /// </summary>
        public void Show(string key, int index, int count) =>
            (Label.Key, Previous.IsEnabled, Next.IsEnabled) = (key, index > 0, index < count - 1);
    }
}

namespace Wonderkid.Game.Tutorial.Help;

/// <summary>One topic of a help page: its name and, where there is room, a line about it. A click tells the rest.</summary>
sealed class HelpButtonHelper : Button
{
    readonly Column lines = new("Container_Caption", gap: 4)
    {
        MaxWidth = 760,
        Padding = (18, 6),
        Plate = new(Theme.Ink, 22) { Edge = Theme.Lime, EdgeWidth = 2 },
    };
    readonly Button tag = new("Button_HelpTag") { Anchor = Anchor.Center };
    readonly Label summary = new("Label_Summary", Theme.Caption with { Color = Color.White }) { MaxLines = 2 };

    /// <param name="listed">A line of a list on a card, in place of a frame over the thing it names.</param>
    public HelpButtonHelper(string topic, bool listed = false)
        : base($"Button_Help_{topic}")
    {
        (LocalizationKey, Listed) = ($"K_Help_{topic}", listed);
        var brief = $"{LocalizationKey}_Brief";
        var title = new Label("Label_Title", Theme.Small with { Color = Theme.Lime })
        {
            Key = $"{LocalizationKey}_Title",
            MaxLines = 1,
        };
        OnClick.Add(OnHelpClicked);
        if (listed)
        {
            LayAsLine(title, brief);
            return;
        }
        Plate = new(Color.White.WithAlpha(0), 28) { Edge = Theme.Lime, EdgeWidth = 4 };
        lines.Add(new Row(gap: 6) { new Sprite("Icon", Icons.Help, 32), title });
        if (Localization.Exists(brief))
            lines.Add(summary).Key = brief;
        // The name may hang outside the frame, and a click on it asks the same as one on the frame.
        tag.OnClick.Add(OnHelpClicked);
        Add(tag.PopsIn()).Add(lines);
    }

    /// <summary>A badge, the name over its line, and a chevron that says a click tells more.</summary>
    void LayAsLine(Label title, string brief)
    {
        (Plate, Padding, MinHeight) = (Theme.DarkRowPlate, (Theme.Gap, 20), Theme.Target + 24);
        (title.Style, title.Align) = (Theme.Strong with { Color = Theme.Lime }, Align.Left);
        var text = new Column("Container_Caption", gap: 4) { Flex = 1, Items = { title } };
        if (Localization.Exists(brief))
            text.Add(
                new Label("Label_Summary", Theme.Body with { Size = 36 })
                {
                    Key = brief,
                    Align = Align.Left,
                    MaxLines = 2,
                }
            );
        Add(
            new Row(gap: Theme.Gap)
            {
                new Widget("Badge")
                {
                    Size = new(80, 80),
                    Plate = Theme.Pill(Theme.Sky),
                    Items = { new Sprite("Icon", Icons.Help, 48) },
                },
                text,
                new Sprite("Icon_More", Icons.Next, 40) { Color = Theme.Muted },
            }
        );
    }

    public string LocalizationKey { get; }
    public HelpMNG.HelpPopupType PopUpType { get; init; }

    /// <summary>The name and its line, which <see cref="HelpTags"/> hangs where they hide the least.</summary>
    public Widget Caption => tag;

    public bool Listed { get; }

    /// <summary>The thing on the screen that the frame lies over.</summary>
    public Func<Widget>? Subject { get; set; }

    public bool HasSummary => summary.Parent is not null;

    /// <summary>Shows the line under the name, or leaves the name alone where the line would hide too much.</summary>
    public bool ShowsSummary
    {
        get => summary.Active;
        set => summary.Active = value && HasSummary;
    }

    void OnHelpClicked() =>
        HelpMNG.Instance.ShowHelpPopUp(LocalizationKey, PopUpType, list: Listed ? Parent as Widget : null);
}

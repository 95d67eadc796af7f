namespace Wonderkid.Game.Tutorial.Help;

/// <summary>One topic of a help page: its name and, where there is room, a line about it. A click tells the rest.</summary>
sealed class HelpButtonHelper : Button
{
    static readonly Vector2 RoomForSummary = new(600, 150);

    readonly Column lines = new("Container_Caption", gap: 4)
    {
        MaxWidth = 860,
        Padding = (18, 6),
        Plate = new(Theme.Ink, 22) { Edge = Theme.Lime, EdgeWidth = 2 },
    };
    readonly Label summary = new("Label_Summary", Theme.Caption with { Color = Color.White }) { MaxLines = 2 };

    public HelpButtonHelper(string topic)
        : base($"Button_Help_{topic}")
    {
        LocalizationKey = $"K_Help_{topic}";
        Plate = new(Color.White.WithAlpha(0.05f), 28) { Edge = Theme.Lime, EdgeWidth = 4 };
        var brief = $"{LocalizationKey}_Brief";
        var title = new Label("Label_Title", Theme.Small with { Color = Theme.Lime })
        {
            Key = $"{LocalizationKey}_Title",
            MaxLines = 1,
        };
        lines.Add(new Row(gap: 6) { new Sprite("Icon", Icons.Help, 32), title });
        if (Localization.Exists(brief))
            lines.Add(summary).Key = brief;
        Add(lines.PopsIn());
        OnClick.Add(OnHelpClicked);
    }

    public string LocalizationKey { get; }
    public HelpMNG.HelpPopupType PopUpType { get; init; }

    /// <summary>On a small frame the name hangs from the lower edge, and leaves the thing itself in view.</summary>
    public void FitText()
    {
        summary.Active = Size.X >= RoomForSummary.X && Size.Y >= RoomForSummary.Y;
        (lines.Anchor, lines.Offset) = summary.Active ? (Anchor.Center, Vector2.Zero) : (Anchor.Bottom, new(0, -22));
    }

    void OnHelpClicked() => HelpMNG.Instance.ShowHelpPopUp(LocalizationKey, PopUpType);
}

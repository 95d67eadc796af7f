namespace Wonderkid.Game.Ui.Kit;

/// <summary>
/// One source of pay in a column of them: its icon and caption, what the footballer gets, and what his agent adds. The
/// two figures stand in fixed columns, so that column titles of <see cref="ColumnWidth"/> stand over them.
/// </summary>
public sealed class EarningRow : ListRow
{
    public const float ColumnWidth = 210;

    public readonly Label Caption = new("Label", Theme.Body)
    {
        Flex = 1,
        Align = Align.Left,
        MaxLines = 1,
    };
    public readonly Amount Own = Cell("Container_Num", Theme.Heading),
        Agent = Cell("Container_Agent_Num", Theme.Strong);

    public EarningRow(string source, string icon)
        : base($"Base_Row_{source}")
    {
        (Plate, MinHeight, Padding) = (Theme.DarkRowPlate, 96, (24, 6));
        (Own.Label.Name, Agent.Label.Name) = ($"Label_{source}_Num", $"Label_{source}_Agent_Num");
        AddRange(new Sprite("Icon", icon, 64), Caption, Own, Agent);
    }

    /// <summary>Both figures at once: the agent's as what he adds, lit while he adds something.</summary>
    public void Show(long own, long agentExtra)
    {
        (Own.Value, Agent.Value) = (own, agentExtra);
        (Agent.Label.Text, Agent.Label.Color) = (
            $"+{Amount.Format(agentExtra)}",
            agentExtra > 0 ? Theme.Lime : Theme.Muted
        );
    }

    /// <summary>A title to stand over one of the columns.</summary>
    public static Label ColumnTitle(string key) =>
        new("Label", Theme.Caption)
        {
            Key = key,
            Width = ColumnWidth,
            Align = Align.Right,
            MaxLines = 1,
        };

    static Amount Cell(string name, TextStyle style) =>
        new(name, style: style, iconLast: true) { Width = ColumnWidth, Spread = Spread.End };
}

namespace Wonderkid.Game.Messages.Newspaper.Page;

/// <summary>A result or a single line, over one more headline.</summary>
public sealed class NewsPaperFooter : Column
{
    const float TickerSpeed = 140;

    public readonly Label Ticker = new("Label_Footer_01", Theme.Strong with { Size = 34, Color = Newsprint.Ink })
    {
        MaxLines = 1,
    };

    readonly Row strip = new("Container_Score", gap: 20)
    {
        Height = 92,
        Padding = (24, 0),
        Plate = new(Newsprint.Ink),
    };

    public NewsPaperFooter(Color accent)
        : base("Container_Footer", gap: 16) =>
        AddRange(
            strip,
            new Row("Container_Ticker", gap: 20)
            {
                Height = 88,
                Items =
                {
                    new Label("Label_Inside", Newsprint.Note with { Color = Color.White })
                    {
                        Key = "K_News_Inside",
                        Padding = (20, 0),
                        Plate = new(accent),
                    },
                    new Marquee("Container_Scroll", Ticker, TickerSpeed) { Flex = 1 },
                },
            }
        );

    /// <summary>With nothing to say, the strip shrinks to a rule.</summary>
    public void ShowLine(string text)
    {
        if (text == "")
            strip.Height = 6;
        else
            strip.Add(new Label("Label_Footer_02", Theme.Strong, text) { Flex = 1, MaxLines = 1 });
    }

    public void ShowResult(Encuentro fixture) =>
        strip.AddRange(
            Team("Label_Footer_Team_01", fixture.EquipoLocalID, Align.Right),
            new Label(
                "Label_Footer_Result",
                Theme.Heading with
                {
                    Size = 56,
                    Color = Theme.Gold,
                },
                $"{fixture.GolesLocal}-{fixture.GolesVisitante}"
            ),
            Team("Label_Footer_Team_02", fixture.EquipoVisitanteID, Align.Left)
        );

    static Label Team(string name, int team, Align align) =>
        new(name, Theme.Strong, NewsDesk.NameOf(team))
        {
            Flex = 1,
            MaxLines = 1,
            Align = align,
        };
}

/*
 * Builds the foot of the page from two rows: a strip for a result or a line, and a headline under
 * it. The caller fills the strip once, with either ShowLine or ShowResult, since both add to it
 * and neither empties it. ShowHeadline sets the lower row, where a check on every frame swaps a
 * text that does not fit for a moving ticker.
 */
namespace Wonderkid.Game.Messages.Newspaper.Page;

/// <summary>A result or a single line, over one more headline.</summary>
public sealed class NewsPaperFooter : Column
{
    const float TickerSpeed = 140;

    static readonly TextStyle Line = Theme.Strong with { Size = 34, Color = Newsprint.Ink, Leading = 1.1f };

    // A headline stands whole on one line or two; only one too long for that runs past as a ticker.
    readonly Label headline = new("Label_Footer_01", Line)
    {
        Flex = 1,
        MaxLines = 2,
        Align = Align.Left,
    };
    readonly Label ticker = new("Label_Footer_Ticker", Line) { MaxLines = 1 };
    /// <summary>
    /// Set in the constructor because it wraps the ticker label, and a field initializer cannot
    /// refer to another instance field.
    /// </summary>
    readonly Marquee marquee;

    readonly Row strip = new("Container_Score", gap: 20)
    {
        Height = 92,
        Padding = (24, 0),
        Plate = new(Newsprint.Ink),
    };

    public NewsPaperFooter(Color accent)
        : base("Container_Footer", gap: 16)
    {
        marquee = new("Container_Scroll", ticker, TickerSpeed) { Flex = 1, Active = false };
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
                    headline,
                    marquee,
                },
            }
        );
        // After the swap the headline is inactive, so the test stays false until ShowHeadline
        // brings it back.
        EveryFrame(() =>
        {
            if (headline.Active && headline.Overflows)
                (headline.Active, marquee.Active) = (false, true);
        });
    }

    /// <summary>
    /// Both labels take the text, so the swap has nothing to copy. Starting from the still headline
    /// lets a short text follow a long one.
    /// </summary>
    public void ShowHeadline(string text)
    {
        (headline.Text, ticker.Text) = (text, text);
        (headline.Active, marquee.Active) = (true, false);
    }

    /// <summary>With nothing to say, the strip shrinks to a rule.</summary>
    public void ShowLine(string text)
    {
        // The caller passes an empty text when OtherFixture finds no match.
        if (text == "")
            strip.Height = 6;
        else
            strip.Add(new Label("Label_Footer_02", Theme.Strong, text) { Flex = 1, MaxLines = 1 });
    }

    /// <summary>
    /// Added from left to right as home team, score and away team, with both names aligned towards
    /// the score.
    /// </summary>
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

    /// <summary>
    /// Both names have the same Flex, so they share the width beside the score equally. An unknown
    /// team leaves its half blank.
    /// </summary>
    static Label Team(string name, int team, Align align) =>
        new(name, Theme.Strong, NewsDesk.NameOf(team))
        {
            Flex = 1,
            MaxLines = 1,
            Align = align,
        };
}

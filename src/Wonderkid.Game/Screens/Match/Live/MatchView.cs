namespace Wonderkid.Game.Screens.Match.Live;

public sealed class MatchView : Panel
{
    public readonly Widget Panel = new("Panel_Match");
    public readonly ScoreBoard Score = new("ScoreBoard") { Active = false };
    public readonly Column Comments = new("Container_Comments") { Active = false };
    public readonly HeaderMatchGUI Header = new("Container_HeaderMatch");
    public readonly Pill Clock = new("Label_Time", Theme.Lime, "0'") { Width = 160 };
    public readonly PowerBar LeftPower = new("Container_Left_Bar", FillFrom.Left),
        RightPower = new("Container_Right_Bar", FillFrom.Right);
    public readonly Row PowerBars = new("Container_Media_Bars", Spread.Between, 12);
    public readonly ShootOutBoard Penalties = new() { Active = false };
    public readonly ListView Feed = new() { FitsRows = false };
    public readonly TacticSlots Tactics = TacticSlots.ToUse(200);
    public readonly Tabs Speed = new("Button_Time_Control") { Width = 660, Anchor = Anchor.Center };

    /// <summary>At half and full time the way on is the only way out, so Escape presses it.</summary>
    public readonly MainButton Continue = new MainButton("Button_Continue", "K_Continue")
    {
        Active = false,
        LeadsBack = true,
    }.PopsIn();

    /// <summary>Lights up over the feed while a card is in the hand.</summary>
    public readonly Widget DropZone = TacticHints.DropZone(BoosterCustomDrag.CommentaryZone);

    /// <summary>Says, over the cards, why the one pressed cannot be played now.</summary>
    public readonly Label CardRefused = TacticHints.Refusal();

    public MatchView()
        : base("MatchGUI")
    {
        Header.Middle.Add(Clock);
        // The two bars read as one line: each side's power, its figure beside the words that name it.
        PowerBars.AddRange(
            LeftPower,
            new Label("Label_Media", Theme.Caption)
            {
                Key = "K_Power",
                Flex = 1,
                MaxLines = 1,
            },
            RightPower
        );
        Header.Lines.AddRange(PowerBars, Penalties);
        Speed.AddRange(
            new[] { Icons.Play, Icons.Forward, "Icon_Fastest" }.Select(
                (icon, i) => new Tab($"Button_Fast_0{i + 1}", null, icon)
            )
        );
        Feed.Rows.Spread = Spread.End;
        Comments.AddRange(
            new Backdrop(),
            Header,
            new Column("Container_Match_Commentary", gap: Theme.Gap)
            {
                Flex = 1,
                MaxWidth = Theme.ContentWidth,
                Padding = (Theme.Margin, Theme.Gap),
                Items =
                {
                    Feed,
                    Tactics,
                    new Widget("Container_Controls") { Height = 170, Items = { Speed, Continue } },
                    DropZone,
                    CardRefused,
                },
            }
        );
        DropZone.Margin = new(Theme.Gap, Theme.Gap, Theme.Gap, 450);
        CardRefused.Margin = new(Theme.Gap, 0, Theme.Gap, 440);
        Panel.AddRange(Comments, Score.SlidesIn(new Vector2(0, 200)));
        Add(Panel);
    }
}

/// <summary>How strong one side's footballer is, with room for an uplift on top. It grows from the screen's edge.</summary>
public sealed class PowerBar : Row
{
    readonly Meter bar = new("Bar_Fill") { Flex = 1, Plate = Theme.Pill(Theme.Blue) };
    readonly Label figure = new("Label_Media_Value", Theme.Strong with { Size = 34 }) { Width = 86, MaxLines = 1 };

    public PowerBar(string name, FillFrom from)
        : base(name, gap: 10)
    {
        (Width, bar.FillFrom) = (340, from);
        if (from == FillFrom.Right)
            AddRange(figure, bar);
        else
            AddRange(bar, figure);
    }

    public void Show(float percent, Color color)
    {
        (figure.Text, bar.Color) = ($"{MathF.Round(percent)}%", color);
        bar.FillTo(percent / 100, 0.5f);
    }
}

/// <summary>What a tactic card of the match answers: where it is dropped to play it, or why it cannot be played now.</summary>
static class TacticHints
{
    /// <summary>How long a tap on a card shows where it goes.</summary>
    const float HintSeconds = 1.5f;

    /// <summary>Time to read why a card cannot be played now.</summary>
    const float RefusalSeconds = 3;

    /// <summary>The line that says why a card pressed cannot be played now, and when it can be; it takes no pointer.</summary>
    public static Label Refusal() =>
        new Label("Label_CardRefused", Theme.Strong)
        {
            Active = false,
            Floating = true,
            Anchor = Anchor.Bottom,
            MaxLines = 3,
            Padding = (40, 24),
            Plate = new(Theme.Ink.WithAlpha(0.94f), Theme.Radius)
            {
                Edge = Theme.Sky,
                EdgeWidth = 4,
                Drop = 12,
            },
        }.PopsIn();

    /// <summary>Shows why for a moment; a second refusal meanwhile takes its place and its time.</summary>
    public static DelayedCall Refuse(Component owner, Label note, string key, DelayedCall? earlier)
    {
        earlier?.Cancel();
        (note.Key, note.Active) = (key, true);
        return owner.After(RefusalSeconds, () => note.Active = false);
    }

    /// <summary>Shows the zone for a moment, as a hint; a card picked up meanwhile keeps it up until it is dropped.</summary>
    public static DelayedCall ShowDropZone(Component owner, Widget zone, DelayedCall? earlier)
    {
        earlier?.Cancel();
        zone.Active = true;
        return owner.After(HintSeconds, () => zone.Active &= PartidoMNG.Instance.Tactics.b_BoosterDragged);
    }

    public static Widget DropZone(string name) =>
        new Widget(BoosterCustomDrag.DropZones)
        {
            Active = false,
            Floating = true,
            Items =
            {
                new Label(name, Theme.Title with { Size = 64 })
                {
                    Key = "K_MatchTactic_Drop",
                    HitArea = true,
                    // The words stand clear of the commentary under them, in lines of even length.
                    Padding = (72, 0),
                    Plate = new(Theme.Ink.WithAlpha(0.88f), Theme.Radius) { Edge = Theme.Lime, EdgeWidth = 8 },
                },
            },
        }.FadesIn();
}

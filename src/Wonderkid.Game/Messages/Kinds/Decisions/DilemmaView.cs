/*
 * Lays out a dilemma as two large buttons, one for each relation, and turns them into the outcome
 * once one is chosen. DilemmaPanelConfigurer drives it: it listens to both buttons, sets the pace
 * of their bars, calls ShowOutcome on each, runs the answer and then removes the view after a
 * delay. The dialog's own button row is switched off, so the choice is made on the two sides.
 */
namespace Wonderkid.Game.Messages.Kinds.Decisions;

/// <summary>Two people side by side, each over the bar of his relation.</summary>
public sealed class DilemmaView : Dialog
{
    /// <summary>
    /// The order carries meaning: the configurer ties First to its accept action and Second to
    /// cancel, so relation1 must be the one that accepting favours.
    /// </summary>
    public readonly DilemmaChoice First,
        Second;

    // Just behind the queued dialogs, which may still have something to say.
    public DilemmaView(string relation1, string relation2)
        : base("Panel_Dilemma", "K_Dilemma_Title", Depths.PopUp - 1)
    {
        (First, Second) = (new(1, relation1), new(2, relation2));
        (Frame.Width, Frame.Padding, Buttons.Active) = (1090, (32, 52), false);
        Title.Style = Title.Style with { Size = 84 };
        Body.Gap = Theme.WideGap;
        Body.AddRange(
            new Label("Label_Txt", Theme.Body with { Size = 44 }) { Key = "K_Dilemma_Text" },
            new Row("Container_Dilemma", Spread.Equal, Theme.Gap)
            {
                First,
                Second,
                new Label("Label_Or", Theme.Title with { Color = Theme.Ink, Size = 44 })
                {
                    Key = "K_Dilemma_Or",
                    Floating = true,
                    Anchor = Anchor.Top,
                    Size = new(116),
                    // One line, kept clear of the disc's rim: a longer word ("oder") shrinks rather than touching it.
                    Padding = (12, 0),
                    MaxLines = 1,
                    Offset = new(0, -190),
                    Plate = Theme.Pill(Theme.Gold) with { Edge = Theme.Ink, EdgeWidth = 6 },
                },
            },
            new Label("Label_Hint", Theme.Caption) { Key = "K_Dilemma_Hint" }
        );
    }
}

/// <summary>One side of a dilemma.</summary>
public sealed class DilemmaChoice : Button
{
    readonly Sprite portrait;
    readonly Label plea;

    public DilemmaChoice(int number, string relation)
        : base($"ButtonDilemma{number}")
    {
        // The relation must be one that BarKind knows, since a null here would throw.
        var bar = BarKind.Of(relation)!.CreateBar("Container_Relation");
        bar.Icon.Size = new(76);
        Updater = bar.GetComponent<VTUpdater>()!;
        Updater.persistantChanges = true;
        portrait = new($"SpriteDilemma{number}", Portraits.Of(relation), 430) { Anchor = Anchor.Bottom };
        plea = new("Label_Plea", Theme.Body with { Size = 38 })
        {
            // Picks one of three pleas. Dropping "sel_" lets a relation with that prefix share the
            // texts of its namesake without it.
            Key = Wording.AnyOf($"K_Dilemma_{relation.Replace("sel_", "")}", 3),
            Height = 210,
        };
        Plate = Theme.WellPlate with { Radius = Theme.Radius, Edge = Theme.Sky, EdgeWidth = 4, Drop = 10 };
        Add(
            new Column(gap: 16)
            {
                Padding = new(20, 20, 20, 32),
                Items =
                {
                    new Widget("Stage")
                    {
                        Height = 460,
                        Clips = true,
                        Plate = new(Theme.Blue, Theme.Sky.Darker(0.2f), 24),
                        Items = { portrait },
                    },
                    plea,
                    bar,
                },
            }
        );
    }

    /// <summary>
    /// The configurer sets its unitDuration before running the answer, so that the change plays at
    /// that pace: at 0.1 seconds a point, a gain of 10 takes one second.
    /// </summary>
    public VTUpdater Updater { get; }

    public void ShowOutcome(bool pleased)
    {
        // Both sides stop taking clicks, so a second one cannot answer again while the view
        // lingers to show the bars.
        HitArea = false;
        plea.Key = pleased ? "K_Dilemma_Pleased" : "K_Dilemma_Snubbed";
        plea.Style = Theme.Heading with { Color = pleased ? Theme.Lime : Theme.Danger };
        // Has to follow the new plea style, because the edge copies the plea's colour: lime if
        // pleased, the danger colour if not.
        Plate = Plate! with { Edge = plea.Color, EdgeWidth = 7 };
        portrait.Grey = !pleased;
        if (pleased)
            portrait.Punch(1.08f);
    }
}

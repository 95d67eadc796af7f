namespace Wonderkid.Game.Screens.Match.PostMatch;

public sealed class PerformanceView : PostMatchPage
{
    const float RingSize = 330;

    public readonly Label[] Counts;
    public readonly Label Rating = new(
        "Label_MatchRating_Num",
        Theme.Giant with
        {
            Size = 150,
            Color = Theme.Gold,
        },
        "–"
    );
    public readonly Row Starman = new("Container_Starman", gap: 12) { Active = false };
    public readonly ValueRing Level = new("Level", RingSize) { Plate = null };
    public readonly Ring LevelPreview = new("Radial_Fill_Target", RingSize, Color.White.WithAlpha(0.55f)) { Value = 0 };
    public readonly Label Gain = new("Label_Num_Target", Theme.Heading) { Height = 64, MaxLines = 1 };
    public readonly Sprite BoosterIcon = new("Icon_Booster", size: 96);
    public readonly Label BoosterValue = new("Label_Booster_XP_Value", Theme.Strong with { Color = Theme.Gold });
    public readonly Column Booster = new("Active_Booster")
    {
        Active = false,
        Floating = true,
        Anchor = Anchor.TopRight,
        Margin = 16,
    };
    public readonly Column Relations = new("Container_Relations", Spread.Evenly);

    public PerformanceView()
        : base("Container_Post_Level")
    {
        var tiles = new Row("Grid", Spread.Equal, 16);
        Counts = [.. new[] { "Chances", "Goals", "Assists", "Passes" }.Select(name => AddTile(tiles, name))];
        Starman.AddRange(
            new Sprite("Icon", Icons.Star, 60).Pulses(1.2f),
            new Label("Label_Starman", Theme.Strong with { Size = 36, Color = Theme.Gold }) { Key = "K_Starman" }
        );
        Booster.AddRange(BoosterIcon, BoosterValue);
        Body.AddRange(
            new Card("Data_Performace")
            {
                new Column(gap: Theme.Gap) { Heading("K_Performance", Theme.Title), tiles },
            },
            new Row("Container_Marks", Spread.Equal, Theme.Gap)
            {
                // Both cards head their figure on one line, and the rating stands in the middle of what is left.
                new Card("Base_Row_MatchRating")
                {
                    Padding = Theme.Gap,
                    Items =
                    {
                        new Column(Spread.Start, 8)
                        {
                            Heading("K_MatchRating", Theme.Caption),
                            new Column(gap: 8) { Flex = 1, Items = { Rating, Starman.PopsIn() } },
                        },
                    },
                },
                new Card("Container_Level")
                {
                    Padding = Theme.Gap,
                    Items =
                    {
                        new Column(gap: 8)
                        {
                            Heading("K_Level", Theme.Caption),
                            new Widget { LevelPreview, Level },
                            Gain,
                        },
                        Booster,
                    },
                },
            },
            new Card("Data_Relations")
            {
                Flex = 1,
                Padding = (Theme.WideGap, 8),
                Items = { Relations },
            }
        );
    }

    static Label Heading(string key, TextStyle style) => new("Label_Title", style) { Key = key, MaxLines = 1 };

    static Label AddTile(Row tiles, string name)
    {
        var count = new Label($"Label_{name}_Num", Theme.Hero, "–");
        tiles.Add(
            new Column($"Base_Row_{name}")
            {
                Plate = Theme.WellPlate,
                Padding = (8, 18),
                Items = { count, Heading($"K_{name}", Theme.Caption) },
            }
        );
        return count;
    }
}

/// <summary>
/// A relation's bar, with what the match did to it: the change told as the bar shows it, and beneath the bar's own
/// fill the length that it is about to reach, lime for a rise and red for a fall.
/// </summary>
public sealed class RelationResult : Row
{
    static readonly Plate RisePlate = new(Color.Hex(0xC2FF59), Color.Hex(0xA1FF00), Plate.Round);
    static readonly Plate FallPlate = new(Color.Hex(0xF00C0C), Color.Hex(0xAB1010), Plate.Round);

    readonly MatchPayout.RelationChange change;
    readonly Meter target = new("Bar_Fill_Target")
    {
        Active = false,
        Plate = null,
        Color = Color.White,
    };
    readonly Pill mark = new("Label_Num_Target", Theme.Green)
    {
        Alpha = 0,
        Width = 130,
        Padding = 0,
    };

    public RelationResult(MatchPayout.RelationChange change)
        : base($"Progress_Social_{change.Kind}", gap: Theme.Gap)
    {
        this.change = change;
        var bar = Add(BarKind.Of(change.Relation)!.CreateBar("Bar"));
        bar.Flex = 1;
        Updater = bar.GetComponent<ProgressBarUpdater>()!;
        // A change that the hand-off has paid already, the bar keeps back until the row tells it.
        if (!change.IsApplied && Updater is SocialGenericUpdater social)
            social.HeldBack = change.Moved;
        // The target lies on the bar's track, under its fill.
        var meter = bar.Bar;
        var track = new Widget("Container_Target") { Height = meter.Height, Plate = meter.Plate };
        var place = meter.SiblingIndex;
        meter.Parent!.Add(track).SiblingIndex = place;
        (target.Height, meter.Plate) = (meter.Height, null);
        track.AddRange(target, meter);
        Add(mark);
    }

    public ProgressBarUpdater Updater { get; }

    /// <summary>Marks the change, with the target grown by it, and applies it. Answers the seconds to wait on it.</summary>
    /// <remarks>A fall answers less than nothing: what is left of it passes while the bar still moves.</remarks>
    public float Play()
    {
        if (change.IsApplied)
            return 0;
        Mark(grown: true);
        change.Apply();
        Release(moving: true);
        return Math.Min(change.Gain * Updater.unitDuration, GUIUpdatersMNG.BaseDuration);
    }

    /// <summary>Marks the change without a growing target, applies it and shows the bar where it ends.</summary>
    public void Settle()
    {
        if (!change.IsApplied)
        {
            Mark(grown: false);
            change.Apply();
        }
        Release(moving: false);
        Updater.SetValue();
    }

    void Mark(bool grown)
    {
        var (gain, fill) = (change.Gain, Updater.progressBar.Value);
        var full = gain > 0 && change.WasFull;
        target.Value = grown && gain > 0 ? fill + RelationScale.Shown(change.Relation, gain) / 100 : fill;
        target.Fill = gain > 0 ? RisePlate : FallPlate;
        target.Active = gain < 0 || gain > 0 && (grown || !full);
        if (gain == 0 || full)
            return;
        mark.Text = RelationScale.Step(change.Relation, change.From, gain);
        (mark.Fill, mark.Alpha) = (gain > 0 ? Theme.Green : Theme.DangerPlate.Bottom, 1);
        mark.Punch();
    }

    /// <summary>Lets the bar go on to the relation as it stands, moving there from its old figure or to be set at once.</summary>
    void Release(bool moving)
    {
        if (Updater is not SocialGenericUpdater { HeldBack: not 0 } social)
            return;
        social.HeldBack = 0;
        if (moving)
            Updater.UpdateValue();
    }
}

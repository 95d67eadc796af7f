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

/// <summary>A relation's bar, with what the match did to it.</summary>
public sealed class RelationResult : Row
{
    readonly MatchPayout.RelationChange change;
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
        Add(mark);
    }

    public ProgressBarUpdater Updater { get; }

    /// <summary>Marks the change and applies it. Answers the seconds for which the bar moves.</summary>
    /// <remarks>The mark is what the bar's own figure moves by, so that the two always add up.</remarks>
    public float Apply()
    {
        if (change.IsApplied)
            return 0;
        var alreadyFull = change.Gain > 0 && change.WasFull;
        var before = Updater.GetValue();
        change.Apply();
        Release();
        var moved = Updater.GetValue() - before;
        if (moved != 0 && !alreadyFull)
        {
            mark.Text = FormattableString.Invariant($"{moved:+0;-0}");
            (mark.Fill, mark.Alpha) = (moved > 0 ? Theme.Green : Theme.DangerPlate.Bottom, 1);
            mark.Punch();
        }
        return Math.Min(Math.Abs(moved) * Updater.unitDuration, GUIUpdatersMNG.BaseDuration);
    }

    /// <summary>Lets the bar move on to the relation as it stands.</summary>
    void Release()
    {
        if (Updater is not SocialGenericUpdater { HeldBack: not 0 } social)
            return;
        social.HeldBack = 0;
        Updater.UpdateValue();
    }
}

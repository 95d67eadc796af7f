/*
 * Lays out the levels screen and the pieces that TrainingLevelsGUI fills. TrainingLevelsView holds
 * the back button, the slot for the skill's bar, the star total and the scrolling list. Each entry
 * of the list is a TrainingsLevelGroup with a row of TrainingButtonData. Two locks work side by
 * side: the group compares the player's level with the one required, while each button gets its
 * state from the skill's ladder, so a level can be tried only when both allow it.
 */
namespace Wonderkid.Game.Screens.Match.Training;

public sealed class TrainingLevelsView : Widget
{
    public readonly IconButton Back = new("Button_Prev", Icons.Back) { LeadsBack = true };
    /// <summary>
    /// Stays empty until a skill is chosen; its children are replaced on each change of skill.
    /// </summary>
    public readonly Widget SkillSlot = new("Container_Skills") { Flex = 1 };
    public readonly Label TotalStars = new("Label_Stars", Theme.Strong) { MaxLines = 1 };
    public readonly ListView Groups = new("Scroll View");

    /// <summary>The stars of the drill just played, which fly in to the total.</summary>
    public readonly Particles WonStars;

    /// <summary>
    /// A field, because it is needed twice: as the icon beside the total and as the target that the
    /// won stars fly to.
    /// </summary>
    readonly Sprite starTotal = new("Icon_Star", Icons.Star, 64);

    public TrainingLevelsView()
        : base("Container_TrainingLevels")
    {
        (Active, HitArea) = (false, true);
        // Created here and not in a field initializer, because its attractor needs the starTotal
        // instance.
        WonStars = new Particles("Particles_Stars", StarBurst) { Anchor = Anchor.Center };
        WonStars.Attach(new ParticleAttractor(starTotal));
        // The particles are added beside the sliding column and not inside it, so the slide of 400
        // does not carry them along.
        AddRange(
            new Column("Container_Levels", Spread.Start, Theme.Gap)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = (Theme.Margin, Theme.Gap),
                Items =
                {
                    new Card
                    {
                        new Row(gap: Theme.WideGap) { Back, SkillSlot },
                    },
                    new Row(gap: 16)
                    {
                        Padding = (12, 0),
                        Items =
                        {
                            starTotal,
                            TotalStars,
                            new Spacer(),
                            new Label("Label_DrillsLeft", Theme.Caption) { Key = "K_TrainingsLeft" },
                            TrainingAndPlayCardsSeasonUpdater.Trainings(),
                        },
                    },
                    Groups,
                },
            }.SlidesIn(new Vector2(400, 0)),
            WonStars
        );
    }

    static readonly ParticleStyle StarBurst = new(Icons.Star)
    {
        Speed = (500, 900),
        Size = (70, 110),
        Colors = [Theme.Gold],
    };
}

/// <summary>Five levels in a row, behind a lock until the footballer is of a level to try them.</summary>
sealed class TrainingsLevelGroup : Widget
{
    const float OpenHeight = 200;

    // A group still to come stands lower and faint, so that the open ones lead the eye.
    const float LockedHeight = 150;
    const float LockedAlpha = 0.22f;

    public readonly Row Table = new("Table", Spread.Equal, gap: 16) { Height = OpenHeight };

    /// <summary>
    /// The check against the player's level is made once, on building, so a group opens after a
    /// level-up only when the list is filled again.
    /// </summary>
    public TrainingsLevelGroup(int requiredLevel)
        : base("Container_LevelGroup")
    {
        Add(Table);
        // An open group needs nothing but its table. A player at exactly the required level gets
        // in: level 4 opens a group that requires 4.
        if (PlayerMNG.Instance.Level >= requiredLevel)
            return;
        (Table.Alpha, Table.Height) = (LockedAlpha, LockedHeight);
        // The translated text carries the mark $level, which lets each language place the number
        // where it fits.
        var text = Localization.Get("K_TrainingOpensAt").Replace("$level", $"{requiredLevel}");
        // The whole group swallows taps; the word on when it opens sits on a tag in its middle.
        Add(
            new Widget("Container_Unlock")
            {
                HitArea = true,
                Items =
                {
                    new Row("Tag", gap: 16)
                    {
                        Anchor = Anchor.Center,
                        Height = Theme.Target,
                        Padding = (36, 0),
                        Plate = Theme.Pill(Theme.Ink) with { Edge = Theme.Blue },
                        Items =
                        {
                            new Sprite("Icon", Icons.Lock, 48) { Color = Theme.Locked },
                            new Label("Label_Level_Num", Theme.Strong, text) { MaxLines = 1 },
                        },
                    },
                },
            }
        );
    }
}

/// <summary>One training level, with the stars won on it.</summary>
sealed class TrainingButtonData : Button
{
    /// <summary>
    /// Locked lies beyond the next level, Next is the one to play now, Open can be played again,
    /// and Done no longer takes a tap.
    /// </summary>
    public enum State
    {
        Locked,
        Open,
        Next,
        Done,
    }

    public TrainingButtonData(int level, int stars, State state)
        : base($"Button_Level_{level}")
    {
        (HitArea, Gap, Padding) = (state is State.Open or State.Next, 6, new(Bottom: 10));
        Plate = state switch
        {
            State.Locked => Theme.WellPlate,
            State.Done => Theme.RowPlate,
            State.Next => Theme.MainPlate with { Radius = 32, Lip = 10 },
            _ => Theme.SecondaryPlate,
        };
        var ink = state switch
        {
            State.Next => Theme.Ink,
            State.Open => Color.White,
            _ => Theme.Muted,
        };
        Add(new Label("Label_Level_Num", Theme.Hero with { Size = 72, Color = ink }, $"{level}"));
        // A locked level shows a padlock in place of its stars, so the stars value passed in is
        // not used for it.
        Add<Widget>(
            state == State.Locked
                ? new Sprite("Base_Off", Icons.Lock, 56) { Color = Theme.Locked }
                : new Stars("Stars", TrainingLadder.MaxStars)
                {
                    Value = stars,
                    // Dark stars on the lime plate of the next drill would look won.
                    EmptyTint = state == State.Next ? Color.White.WithAlpha(0.3f) : Color.White,
                }
        );
    }

    /// <summary>
    /// Stacks the number above the stars or the padlock.
    /// </summary>
    protected override Axis? FlowAxis => Axis.Vertical;
}

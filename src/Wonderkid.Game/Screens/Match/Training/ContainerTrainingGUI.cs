/*
 * Builds the training page of the main menu and keeps its skill cards current. TrainingPageView
 * lays out one SkillCard for each entry of SkillLook.All, with the trainer, the boots and the
 * tactic slots below. ContainerTrainingGUI is the script added inside that view: its Awake wires
 * the buttons, and while enabled it rewrites the last-trained texts when HabilidadesMNG raises its
 * update callback. A Train button leads to ShowLevels, which hands the drill to the scene's
 * TrainingLevelsGUI and hides the main table; that screen's back button brings the table back.
 */
namespace Wonderkid.Game.Screens.Match.Training;

public sealed class TrainingPageView : Widget
{
    public readonly SkillCard[] Skills = [.. SkillLook.All.Select(look => new SkillCard(look))];
    public readonly EquippedCard Trainer = EquippedCard.Trainer(),
        Boots = EquippedCard.Boots();

    public TrainingPageView()
        : base("Container_Training")
    {
        var skills = new Column("Container_Skills", Spread.Equal, 18) { Flex = 1 };
        skills.AddRange(Skills);
        var average = new ValueRing("Container_Average", 130) { new TrainingCircleProgressBarUpdater() };
        var tactics = new Label("Label_Tactics", Theme.Title)
        {
            Key = "K_MatchTactics",
            Flex = 1,
            MaxLines = 1,
            Align = Align.Left,
        };
        var drillsLeft = new Column(gap: 12)
        {
            new Label("Label_DrillsLeft", Theme.Caption) { Key = "K_TrainingsLeft" },
            TrainingAndPlayCardsSeasonUpdater.Trainings(),
        };
        Add(
            new Column("Content", gap: 18)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = (Theme.Margin, Theme.Gap),
                Items =
                {
                    new Row("Container_Summary", Spread.Between, Theme.Gap)
                    {
                        average,
                        new Label("Label_Title", Theme.Title)
                        {
                            Key = "K_YourSkills",
                            Flex = 1,
                            Align = Align.Left,
                        },
                        drillsLeft,
                    },
                    skills,
                    new Row("Container_Data_Bottom", Spread.Equal, Theme.Gap)
                    {
                        Height = 220,
                        Items = { Trainer, Boots },
                    },
                    new Card("Container_Tactics")
                    {
                        Padding = (Theme.WideGap, 16),
                        Items =
                        {
                            new Row(gap: Theme.Gap) { tactics, TacticSlots.ToEquip(190) },
                        },
                    },
                },
            }
        );
    }
}

/// <summary>One skill on the training page: its bar, what the boots add, when it was last trained, and its button.</summary>
public sealed class SkillCard : Card
{
    public readonly Label LastTrained = new("Label_LastTrained_Data", Theme.Caption with { Size = 32 })
    {
        Flex = 1,
        Align = Align.Left,
        MaxLines = 1,
    };
    public readonly SecondaryButton Train = new("Button_Train", "K_Train") { Width = 250 };

    public SkillCard(SkillLook look)
        : base($"Container_Skill_{look.Name}")
    {
        (Look, Padding) = (look, (Theme.WideGap, 12));
        // The label added to this meter floats beside it, and the right margin of 70 keeps that
        // label's width of 70 free in the row.
        var bonus = new Meter("Progress_Bar_Boots", Theme.Gold)
        {
            Width = 120,
            Height = 18,
            Margin = new(Right: 70),
        };
        bonus.Add(
            new Label("Label_Num", Theme.Small with { Color = Theme.Gold })
            {
                Floating = true,
                Anchor = Anchor.Right,
                Size = new(70, 40),
                Offset = new(76, 0),
                MaxLines = 1,
            }
        );
        var footnote = new Row("Container_Notes", gap: 12) { LastTrained, bonus, look.CreateBootsUpdater() };
        var figures = new Column(gap: 14) { Flex = 1, Items = { look.CreateBar("Skill"), footnote } };
        Add(new Row(gap: Theme.WideGap) { figures, Train });
    }

    public SkillLook Look { get; }
}

/// <summary>The training page of the main menu. A skill's button swaps it for that skill's levels.</summary>
public sealed class ContainerTrainingGUI : Screen<TrainingPageView>
{
    readonly HabilidadesMNG skills = HabilidadesMNG.Instance;

    /// <summary>
    /// Looked up again on each use, so no reference to the levels screen is held here.
    /// </summary>
    static TrainingLevelsGUI Levels => Scenes.Require<TrainingLevelsGUI>();

    public static TrainingPageView Create() => new() { new ContainerTrainingGUI() };

    /// <summary>Shows a skill's levels in place of the pages and the tab bar.</summary>
    public void ShowLevels(MiniGameType drill)
    {
        // The levels view is built inactive, so it must be switched on here. SetTrainingType then
        // replaces the bar and the level buttons, whichever skill was shown before.
        Levels.View.Active = true;
        Levels.SetTrainingType(drill);
        MainNavigationGUI.Instance.ShowMainTable(false);
        HelpMNG.Instance.SetCurrentLocation(HelpMNG.GUILocation.HOME_TRAINING_LEVELS);
    }

    public void OnTrainingLevelsBackButtonClicked()
    {
        // Clean drops the level buttons of the skill just left. Its bar stays in the hidden view
        // until the next SetTrainingType replaces it.
        Levels.Clean();
        Levels.View.Active = false;
        MainNavigationGUI.Instance.ShowMainTable(true);
    }

    protected override void Awake()
    {
        // Each handler captures its own card, so the drill is read from the card that was pressed.
        foreach (var card in View.Skills)
            card.Train.OnClick.Add(() => ShowLevels(card.Look.Drill));
        View.Trainer.OnPress(() =>
            MainNavigationGUI.Instance.CenterOnResources(ShopGUI.Instance.PopulateTrainerFilter)
        );
        View.Boots.OnPress(() => MainNavigationGUI.Instance.CenterOnResources(ShopGUI.Instance.PopulateBootsFilter));
        // The back button belongs to the other screen but is wired here, so the levels screen must
        // already be in the scene when this Awake runs.
        Levels.View.Back.OnClick.Add(OnTrainingLevelsBackButtonClicked);
    }

    protected override void OnEnable()
    {
        // Updates that come while the page is disabled are not heard, so the texts are also
        // refreshed once on each enabling. OnDisable removes the same handler, which keeps it from
        // being added twice.
        skills.OnHabilitiesUpdatedCallback += UpdateTrainingWeeksData;
        UpdateTrainingWeeksData();
    }

    protected override void OnDisable() => skills.OnHabilitiesUpdatedCallback -= UpdateTrainingWeeksData;

    void UpdateTrainingWeeksData()
    {
        // The difference is the number of weeks since the last training: 12 total weeks less a
        // last week of 9 gives 3 and the text for weeks, while 12 less 12 gives 0. With no current
        // season the difference is null, which falls to the last case and leaves the text empty,
        // as a negative number does. The guarded 0 must come before the plain 0, or an untrained
        // skill would read as trained this week.
        foreach (var card in View.Skills)
            card.LastTrained.Text = (
                CompetitionManager.Instance.TemporadaActual?.SemanasTotales - skills.LastJornada(card.Look.Skill)
            ) switch
            {
                // A skill not trained since the season began has the season's first week as its last.
                0 when !skills.TrainedThisSeason(card.Look.Skill) => "",
                0 => Localization.Get("K_ThisWeek"),
                > 0 and var weeks => $"{weeks} {Localization.Get("K_WeeksTrained")}",
                _ => "",
            };
    }
}

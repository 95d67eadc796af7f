/*
 * Lets the player spend a number of points on skills, one for each tap, and closes on Continue.
 * Open builds the dialog and attaches this script. Each tap goes through Spend, which takes a
 * point, raises the skill and calls Refresh to recompute all buttons from the remaining
 * skillAmount and the skill limits.
 */
namespace Wonderkid.Game.Screens.Match.Training;

/// <summary>The pop-up on which a drink's skill points are spent.</summary>
public sealed class TrainingSkillsPopupController(int skillAmount) : Screen<Dialog>
{
    readonly Dictionary<SkillLook, GainButton> addButtons = [];
    readonly Label pointsLeft = new("Label_Points", Theme.Body with { Color = Theme.Muted });
    readonly MainButton proceed = new("Button_Continue", "K_Continue");

    public event Action? OnSocialPopupFinishedCallback;

    public static void Open(int skillAmount, Action? onClosed = null)
    {
        var dialog = new Dialog("Panel_EnergyAddSkills", "K_AddSkills", Depths.PopUp - 10, Icons.Training);
        // Passing no onClosed is fine, since adding null to an event changes nothing.
        dialog.Attach(new TrainingSkillsPopupController(skillAmount)).OnSocialPopupFinishedCallback += onClosed;
        Scenes.Get(PersistentScene.Name).Root.Add(dialog);
    }

    protected override void Awake()
    {
        View.Body.Add(pointsLeft);
        foreach (var look in SkillLook.All)
        {
            var bar = look.CreateBar("Skill");
            bar.Flex = 1;
            addButtons[look] = new GainButton(() => Spend(look));
            View.Body.Add(new Row($"Container_Skill_{look.Name}", gap: Theme.WideGap) { bar, addButtons[look] });
        }
        View.Buttons.Add(proceed).OnClick.Add(OnContinueClicked);
        Refresh();
    }

    void Spend(SkillLook look)
    {
        skillAmount--;
        HabilidadesMNG.Instance.IncrementarHabilidad(look.Skill, CompetitionManager.Season.SemanasTotales);
        // The levels screen may be open underneath on this very skill, so its buttons are rebuilt
        // to match the raised value; for another skill there is nothing to redraw.
        if (Scenes.Find<TrainingLevelsGUI>() is { IsRunning: true } levels && levels.TrainingType == look.Drill)
            levels.PopulateLevels(look.Drill);
        Refresh();
    }

    void Refresh()
    {
        var skills = HabilidadesMNG.Instance;
        foreach (var (look, button) in addButtons)
        {
            var skill = skills.GetSkillWithoutItem(look.Skill);
            // The limit is compared with the skill without its item bonus, so boots do not use up
            // room for points.
            button.IsEnabled = skillAmount > 0 && skill < skills.GetMaxSkillsAtCurrentLevel();
            // Each button tells what its point adds to the bar beside it, which is seldom one.
            button.Gain = button.IsEnabled
                ? TrainingProgressBarUpdater.Step(skill, skills.PointGain(look.Skill))
                : null;
        }
        // Continue opens when no point can be spent any more, either because none are left or
        // because all skills are at their limit. With 2 points left and every skill full, the
        // player can still go on.
        proceed.IsEnabled = !addButtons.Values.Any(button => button.IsEnabled);
        pointsLeft.Text = Localization.Get("K_AddSkills_Left").Replace("$points", $"{skillAmount}");
    }

    void OnContinueClicked()
    {
        OnSocialPopupFinishedCallback?.Invoke();
        View.Destroy();
    }
}

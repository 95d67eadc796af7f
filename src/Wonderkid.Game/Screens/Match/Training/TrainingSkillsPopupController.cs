namespace Wonderkid.Game.Screens.Match.Training;

/// <summary>The pop-up on which a drink's skill points are spent.</summary>
public sealed class TrainingSkillsPopupController(int skillAmount) : Screen<Dialog>
{
    readonly Dictionary<SkillLook, Button> addButtons = [];
    readonly Label pointsLeft = new("Label_Points", Theme.Body with { Color = Theme.Muted });
    readonly MainButton proceed = new("Button_Continue", "K_Continue");

    public event Action? OnSocialPopupFinishedCallback;

    public static void Open(int skillAmount, Action? onClosed = null)
    {
        var dialog = new Dialog("Panel_EnergyAddSkills", "K_AddSkills", Depths.PopUp - 10, Icons.Training);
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
            addButtons[look] = new IconButton("Button_Add", Icons.Plus, () => Spend(look)) { Plate = Theme.BuyPlate };
            View.Body.Add(new Row($"Container_Skill_{look.Name}", gap: Theme.WideGap) { bar, addButtons[look] });
        }
        View.Buttons.Add(proceed).OnClick.Add(OnContinueClicked);
        Refresh();
    }

    void Spend(SkillLook look)
    {
        skillAmount--;
        HabilidadesMNG.Instance.IncrementarHabilidad(look.Skill, CompetitionManager.Season.SemanasTotales);
        if (Scenes.Find<TrainingLevelsGUI>() is { IsRunning: true } levels && levels.TrainingType == look.Drill)
            levels.PopulateLevels(look.Drill);
        Refresh();
    }

    void Refresh()
    {
        var skills = HabilidadesMNG.Instance;
        foreach (var (look, button) in addButtons)
            button.IsEnabled =
                skillAmount > 0 && skills.GetSkillWithoutItem(look.Skill) < skills.GetMaxSkillsAtCurrentLevel();
        proceed.IsEnabled = !addButtons.Values.Any(button => button.IsEnabled);
        // Told as the bars count them, so that a point spent takes from here what it adds to its bar.
        var left = Localization.Number(TrainingProgressBarUpdater.OnBar(skillAmount), "0");
        pointsLeft.Text = Localization.Get("K_AddSkills_Left").Replace("$points", left);
    }

    void OnContinueClicked()
    {
        OnSocialPopupFinishedCallback?.Invoke();
        View.Destroy();
    }
}

/*
 * Runs the training scene: Build puts the play world and the user interface under the root, and
 * the public methods then show or hide single parts of it. The drill's aim, the attempts, the
 * advice and the boots try-out live in the TrainingHudView, while results go through the pop-up
 * script attached to the TrainingResultView. While enabled, the script also notes a level-up on
 * VTGameManager.
 */
namespace Wonderkid.Game.Screens.Match.Training;

/// <summary>The script of the training ("entrenamiento") scene.</summary>
public sealed class Entrenamiento3D_LS : LevelScript<Entrenamiento3D_LS>
{
    const float AttemptFillTime = 0.4f;

    readonly TrainingHudView hud = new();
    readonly TrainingResultView result = new();
    readonly ContainerPopUpTraining popupTraining = new();
    readonly PlayerMNG player = PlayerMNG.Instance;

    public static void Build(Node root)
    {
        // The views are fields of the script, so it must exist before they can be joined to the
        // scene.
        var script = root.Attach(new Entrenamiento3D_LS());
        script.result.Attach(script.popupTraining);
        root.Add(PlayWorld.ForTraining());
        root.Add(new Node("UI Root") { script.hud, script.result });
    }

    public void SetTrainingObjective(MiniGameType drill)
    {
        // Searches by drill where SkillLook.Of would index, so a drill without a look leaves the
        // panel as it was and throws nothing.
        if (SkillLook.All.FirstOrDefault(look => look.Drill == drill) is not { } look)
            return;
        (hud.ObjectiveIcon.SpriteName, hud.Objective.Key) = (look.Icon, $"K_Objective_{look.Name}");
        ShowObjectivesPanel(true);
    }

    public void ShowObjectivesPanel(bool show) => hud.Objectives.Active = show;

    public void ShowAttemptsPanel(bool show) => hud.Attempts.Active = show;

    /// <summary>A ball that is used up drains away; new tries fill in.</summary>
    public void SetAttempts(int attempts) => hud.Attempts.FillTo(attempts, AttemptFillTime);

    public void ShowTrainingResult(int stars, int starsBefore, bool rewardPaid, Action onAccept) =>
        popupTraining.SetTrainingResult(stars, starsBefore, rewardPaid, onAccept);

    public void HideTrainingResult() => result.Active = false;

    public void ShowTrainingHelp(string text) => (hud.Advice.Text, hud.Help.Active) = (text, true);

    public void HideTrainingHelp() => hud.Help.Active = false;

    /// <summary>Shows the button that ends a try-out of boots, and the pair on trial.</summary>
    public void SetBootsTestingMode(Action onLeave)
    {
        // The way out is shown and wired before the boots are looked up, so the player can leave
        // even when the id is unknown or belongs to an item that is not wearable.
        hud.TryOut.Active = true;
        hud.LeaveTryOut.OnClick.Add(onLeave);
        var id = BootsTestingMNG.Instance.TestingBootsID;
        if (ShopMNG.Instance.dAllComprableItems.GetValueOrDefault(id) is not ComprableItemWearable boots)
            return;
        hud.TryOutBoots.Add(new ShopBootsConfigurer(boots));
        hud.TryOutBoots.Active = true;
    }

    protected override void OnEnable() => player.OnLevelUpdatedCallback += CelebrateInTheMenu;

    protected override void OnDisable() => player.OnLevelUpdatedCallback -= CelebrateInTheMenu;

    /// <summary>
    /// Only raises a flag on the manager, so nothing about the new level is shown during the drill.
    /// </summary>
    static void CelebrateInTheMenu() => VTGameManager.Instance.IsLevelUpAfterTraining = true;
}

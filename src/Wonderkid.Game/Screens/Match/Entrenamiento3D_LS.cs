namespace Wonderkid.Game.Screens.Match;

/// <summary>The script of the training ("entrenamiento") scene.</summary>
public sealed class Entrenamiento3D_LS : LevelScript<Entrenamiento3D_LS>
{
    public static void Build(Node root)
    {
        NotBuilt.Yet();
        root.Attach(new Entrenamiento3D_LS());
    }

    public void SetTrainingObjective(MiniGameType drill) => NotBuilt.Yet();

    public void ShowObjectivesPanel(bool show) => NotBuilt.Yet();

    public void ShowAttemptsPanel(bool show) => NotBuilt.Yet();

    public void SetAttempts(int attempts) => NotBuilt.Yet();

    public void ShowTrainingResult(int stars, int starsBefore, bool rewardPaid, Action onAccept) => NotBuilt.Yet();

    public void HideTrainingResult() => NotBuilt.Yet();

    /// <summary>Shows the guide with this text in her balloon, and starts the drill's introduction.</summary>
    public void ShowTrainingHelp(string text) => NotBuilt.Yet();

    public void HideTrainingHelp() => NotBuilt.Yet();
}

namespace Wonderkid.Game.Screens.Match;

/// <summary>The pop-up on which a drink's skill points are spent.</summary>
public sealed class TrainingSkillsPopupController
{
    public static void Open(int skillAmount, ComprableEnergy drink, Action? onClosed = null)
    {
        NotBuilt.Yet();
        onClosed?.Invoke();
    }
}

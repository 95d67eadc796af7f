namespace Wonderkid.Game.Screens.Career.SeasonEnd;

/// <summary>Keeps the panel that the screens between two seasons share, for as long as one of them needs it.</summary>
public sealed class EndCompeSeasonGUIHelper : Component
{
    SeasonEndPanel? panel;

    internal SeasonEndPanel Panel => panel.IsAlive() ? panel : CreateEndCompeSeasonPanel();

    public static Node Create() =>
        new("EndCompeSeasonGUI")
        {
            new EndCompeSeasonGUIHelper(),
            new EndCompetitionGUI(),
            new ReviewCompetitionGUI(),
            new PlayerAwardsGUI(),
            new TransferGUI(),
            new NewContractGUI(),
        };

    public bool DoesPanelEndCompeSeasonExists() => panel.IsAlive();

    public void DestroyEndCompeSeasonPanel()
    {
        panel?.Destroy();
        panel = null;
    }

    SeasonEndPanel CreateEndCompeSeasonPanel() => panel = Node.Add(new SeasonEndPanel());
}

/// <summary>Shows one of the screens at a time.</summary>
sealed class SeasonEndPanel() : Node("Panel_EndCompeSeason")
{
    public T Open<T>(T screen)
        where T : ScreenFrame
    {
        DestroyChildren();
        screen.Back.Active = false;
        return Add(screen);
    }
}

namespace Wonderkid.Game.DevTools;

/// <summary>
/// A developer's button over the opening of a box ("regalo"): it drops the mystery box in again and throws it open,
/// to judge the animation without earning a box. The developer build puts it on every opening.
/// </summary>
public sealed class GuiRegalosTest(RewardsPanelView PanelRegalo) : Component
{
    const float RattleSeconds = 1.5f;

    /// <summary>Adds the button to an opening while the console is enabled.</summary>
    public static void OfferOn(RewardsPanelView panel)
    {
        if (DebugConsole.Current?.ConsoleEnabled == true)
            panel.Attach(new GuiRegalosTest(panel));
    }

    protected override void Start() => Node.Add(new TestButtonPanel("Regalo", top: 20, Play));

    public void Play()
    {
        StopAllTasks();
        StartTask(DropAndOpen());
    }

    IEnumerable<Wait> DropAndOpen()
    {
        PanelRegalo.Arrive(BoxArt.Red);
        yield return Wait.Seconds(RattleSeconds);
        PanelRegalo.Burst();
    }
}

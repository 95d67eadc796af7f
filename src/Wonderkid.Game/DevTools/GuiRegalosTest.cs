namespace Wonderkid.Game.DevTools;

/// <summary>A developer's button that plays the animation of a panel's mystery box ("regalo").</summary>
public sealed class GuiRegalosTest(Node PanelRegalo) : Component
{
    protected override void Start() => Node.Add(new TestButtonPanel("Regalo", top: 20, Play));

    void Play()
    {
        foreach (var name in (string[])["Box_MisteryLowClose", "Box_MisteryLowOpen"])
        {
            var box = PanelRegalo.Get(name);
            box.Active = true;
            foreach (var tween in box.GetComponentsBelow<Tween>())
                tween.Restart();
        }
    }
}

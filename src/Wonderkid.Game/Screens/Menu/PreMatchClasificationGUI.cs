namespace Wonderkid.Game.Screens.Menu;

/// <summary>The standings shown before a match.</summary>
public sealed class PreMatchClasificationGUI : Component
{
    public void Init() => NotBuilt.Yet();

    /// <summary>Shows the pre-match panel, with its header and the selection state.</summary>
    public void Open()
    {
        NotBuilt.Yet();
        var map = Node.Add(new Panel("Panel_PreMatch") { new Backdrop() })
            .Add(PreMatchMapGUI.Create())
            .GetComponent<PreMatchMapGUI>()!;
        map.WentBack += OnButtonBack;
        map.Open();
    }

    public void OnButtonBack()
    {
        Menu_Production_LS.Instance.ShowMainNavPanel(true);
        Node.DestroyChildren();
    }
}

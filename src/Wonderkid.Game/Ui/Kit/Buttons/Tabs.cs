namespace Wonderkid.Game.Ui.Kit.Buttons;

/// <summary>A bar of equal tabs, one of them selected: <c>new Tabs("Tabs") { new Tab(…), new Tab(…) }</c>.</summary>
public class Tabs : Row
{
    public Tabs(string name)
        : base(name, Spread.Equal, gap: 8) => (Plate, Padding) = (Theme.WellPlate with { Radius = Theme.Radius }, 10);

    /// <summary>Raised when the player picks another tab.</summary>
    public event Action<int>? Changed;

    public int Selected
    {
        get;
        set
        {
            field = value;
            ShowSelection();
        }
    }

    internal void Pick(Tab tab)
    {
        var index = Children.OfType<Tab>().ToList().IndexOf(tab);
        if (index == Selected)
            return;
        Selected = index;
        Changed?.Invoke(index);
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        ShowSelection();
    }

    void ShowSelection()
    {
        foreach (var (index, tab) in Children.OfType<Tab>().Index())
            tab.IsSelected = index == Selected;
    }
}

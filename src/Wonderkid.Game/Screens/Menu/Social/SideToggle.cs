namespace Wonderkid.Game.Screens.Menu.Social;

/// <summary>Chooses between the relations at the club and those in the national side.</summary>
public sealed class SideToggle : Tabs
{
    public SideToggle()
        : base("Button_InternationalRelations") =>
        AddRange(new Tab("Button_Local", "K_Social_Club"), new Tab("Button_International", "K_Social_Nation"));

    public bool IsNational
    {
        get => Selected == 1;
        set => Selected = value ? 1 : 0;
    }

    /// <summary>Marks the two sides with the club's shirt and the nation's flag.</summary>
    public void ShowSides()
    {
        Sprite[] marks =
        [
            new ShirtIcon("Flag", 64).Show(UserSides.Club),
            new("Flag", $"Flag_{UserSides.NationID}", 64),
        ];
        foreach (var (tab, mark) in this.OfType<Tab>().Zip(marks))
        {
            tab.FindBelow("Flag")?.Destroy();
            (mark.Floating, mark.Anchor, mark.Margin) = (true, Anchor.Left, (24, 0));
            tab.Add(mark);
        }
    }
}

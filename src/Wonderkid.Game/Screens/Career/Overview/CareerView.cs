/*
 * Holds the tabs and pages of the career screen in one body and switches between them. CareerGUI
 * calls Select for a running career and ShowRetired for a finished one; both only change what is
 * visible, so the caller fills the page as well.
 */
using static Wonderkid.Game.Screens.Career.Overview.CareerGUI;

namespace Wonderkid.Game.Screens.Career.Overview;

public sealed class CareerView : ScreenFrame
{
    public readonly Tabs Tabs = new("Tabs_Career")
    {
        new Tab("Tab_Contract", "K_Career_Contract"),
        new Tab("Tab_Profile", "K_Career_Profile"),
        new Tab("Tab_Sponsors", "K_Sponsors"),
    };
    public readonly ContractPage Contract = new();
    public readonly CareerPages Profile = new("Data_Profile");
    public readonly CareerPages Retired = new("Data_Retired");

    readonly ListView sponsorList = new();
    readonly Column sponsors = new("Data_Sponsors", gap: Theme.Gap) { Flex = 1 };

    public CareerView()
        : base("Panel_Career", "K_Home_Career", Depths.Overlay)
    {
        sponsors.AddRange(new Label("Label_Hint", Theme.Caption) { Key = "K_Career_SponsorsHint" }, sponsorList);
        Body.Gap = Theme.Gap;
        Body.AddRange(Tabs, Contract, Profile, sponsors, Retired);
    }

    /// <summary>
    /// Sets each page from the one value, so that no earlier page stays up. SPONSORS (3) minus
    /// CONTRACT (1) selects the tab at index 2.
    /// </summary>
    public void Select(CareerTab tab)
    {
        (Tabs.Active, Tabs.Selected, Retired.Active) = (true, tab - CareerTab.CONTRACT, false);
        Contract.Active = tab == CareerTab.CONTRACT;
        Profile.Active = tab == CareerTab.PROFILE;
        sponsors.Active = tab == CareerTab.SPONSORS;
    }

    public void ShowRetired()
    {
        // NONE matches no page, which hides all three. Select also shows the tabs and hides
        // Retired, so both are set after it.
        Select(CareerTab.NONE);
        (Tabs.Active, Retired.Active) = (false, true);
    }

    public void ShowSponsors(IEnumerable<Sponsor> all) =>
        sponsorList.Fill(
            all.Select(sponsor =>
            {
                var row = new SponsorRowConfigurer { MinHeight = 172 };
                // A sponsor with an income of 0 is shown as locked.
                row.SetSponsorConfig(sponsor.Name, sponsor.SpriteName, sponsor.Income, locked: sponsor.Income == 0);
                return row;
            })
        );
}

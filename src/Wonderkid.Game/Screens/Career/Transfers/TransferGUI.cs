namespace Wonderkid.Game.Screens.Career.Transfers;

/// <summary>The clubs that want the footballer: from his own country in mid-season, from anywhere between seasons.</summary>
public sealed class TransferGUI : SeasonEndScreen
{
    TransferView view = null!;
    OfferBook offers = null!;
    ClubOffer? chosen;
    bool swMidSeason;

    public int Continent { get; private set; }
    public int Nation { get; private set; }

    public void Show(bool halfseason)
    {
        swMidSeason = halfseason;
        (Nation, Continent) = (UserSides.Club.NacionID, UserSides.Club.ContinenteID);
        // The score reads the season's tables, which the whole world then replaces.
        var score = Progression.GetScore(UserSides.ClubID);
        if (!halfseason)
            World.LoadAllCSVData();
        offers = new(score, halfseason);
        Reopen();
    }

    /// <summary>Shows the same offers again, on the way back from a contract.</summary>
    public void Reopen()
    {
        view = Panel.Open(new TransferView(NationsWithOffers));
        view.Countries.Active = !swMidSeason;
        view.Accept.OnClick.Add(OnButtonAccept);
        view.Cancel.OnClick.Add(OnButtonCancel);
        view.Countries.Centered += FillTeams;
        if (swMidSeason)
        {
            view.ShowHomeland(World.Equipos[Nation]);
            FillTeams(Nation);
        }
        else
            view.Countries.Show(Continent, Nation);
    }

    public void OnButtonAccept()
    {
        if (chosen is { } offer)
            Sibling<NewContractGUI>().Init(offer.Club.ID, offer.League.ID, offer.Wage, swMidSeason);
    }

    public void OnButtonCancel()
    {
        CloseMarket();
        if (!swMidSeason)
        {
            BehindLoadingScreen(FlowNextSeason);
            return;
        }
        ClosePanel();
        Menu.ShowMainNavPanel(true);
    }

    public void FlowNextSeason()
    {
        ClosePanel();
        NextSeason.StartAtSameClub(teamCools: relation => relation > 70, teamWarms: relation => relation < 50);
    }

    List<EquipoBase> NationsWithOffers(int continent)
    {
        Continent = continent;
        // A continent without offers centres no flag, and must not keep the last one's clubs.
        ShowOffers([]);
        return
        [
            .. World.Equipos.Values.Where(team =>
                team.IsNation() && team.ContinenteID == continent && offers.CheckNations(team.ID)
            ),
        ];
    }

    void FillTeams(int nation) => ShowOffers(offers.From(Nation = nation));

    void ShowOffers(List<ClubOffer> shown)
    {
        Choose(null);
        view.ShowOffers(shown, Choose);
    }

    void Choose(ClubOffer? offer) => (chosen, view.Accept.IsEnabled) = (offer, offer is not null);
}

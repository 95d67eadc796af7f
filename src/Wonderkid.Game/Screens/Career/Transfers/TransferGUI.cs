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
        view = Panel.Open(new TransferView());
        view.Countries.Active = !swMidSeason;
        view.Accept.OnClick.Add(OnButtonAccept);
        view.Cancel.OnClick.Add(OnButtonCancel);
        view.Next.OnClick.Add(NextContinentClick);
        view.Previous.OnClick.Add(PrevContinentClick);
        view.NationCentred += SelectNation;
        if (swMidSeason)
            FillTeams();
        else
            FillNations();
    }

    public void NextContinentClick() => TurnTo(Continent + 1);

    public void PrevContinentClick() => TurnTo(Continent - 1);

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

    void TurnTo(int continent)
    {
        Continent = continent;
        FillNations();
    }

    void FillNations()
    {
        var nations = World
            .Equipos.Values.Where(team =>
                team.IsNation() && team.ContinenteID == Continent && offers.CheckNations(team.ID)
            )
            .ToList();
        if (!nations.Exists(nation => nation.ID == Nation))
            Nation = nations.FirstOrDefault()?.ID ?? -1;
        view.Continent.Key = $"K_Continent{World.Continentes[Continent].TLA}";
        (view.Previous.IsEnabled, view.Next.IsEnabled) = (Continent > 1, Continent < World.Continentes.Count);
        view.ShowNations(nations, Nation);
        FillTeams();
    }

    void SelectNation(int nation)
    {
        if (nation == Nation)
            return;
        Nation = nation;
        SoundMNG.Instance.SoundSfxSwipeNations();
        FillTeams();
    }

    void FillTeams()
    {
        Choose(null);
        view.ShowOffers(World.Equipos.GetValueOrDefault(Nation), offers.From(Nation), Choose);
    }

    void Choose(ClubOffer? offer) => (chosen, view.Accept.IsEnabled) = (offer, offer is not null);
}

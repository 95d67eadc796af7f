namespace Wonderkid.Game.Competition.Progression;

/// <summary>Turns the season's events into the steps of a career: awards, call-ups, transfers and the contract.</summary>
public sealed class ProgressionMNG : Singleton<ProgressionMNG>
{
    public const int NoCompetition = -1;

    /// <summary>He grows no older: the season in which he reaches this age is his last.</summary>
    public const int OldestAge = 45;

    static readonly SaveFile ContractFile = SaveFile.InCareer("Contract.txt", contents: "K_Lost_Contract");

    readonly Dictionary<int, TransferNegotiationData> negotiations = [];
    readonly MidSeasonWindow midSeasonWindow = new();

    public Contract Contract { get; set; } = new();

    /// <summary>The end-of-season screens are due.</summary>
    public bool IsEndSeason { get; set; }

    /// <summary>The user's phase that has just ended, until a screen has shown that.</summary>
    public int LastMatchCompetitionEnd { get; set; } = NoCompetition;
    public bool LastMatchCompetitionWon { get; set; }
    public bool LastMatchCompetitionLost { get; set; }

    /// <summary>The mid-season transfer window is open.</summary>
    public bool LastMatchMidSeason { get; set; }

    // What the newspaper and the messages have to report.
    public bool NewTeam { get; set; }
    public bool NewInNationalTeam { get; set; }
    public bool OutOfNationalTeam { get; set; }
    public bool ChangedTeamThisSeason { get; set; }
    public string OldTeamName { get; set; } = "";

    /// <summary>A developer switch.</summary>
    public bool ForceNationalTeamNextSeason { get; set; }

    // The parts and the result of the last GetScore.
    public float ClassificationScore { get; private set; }
    public float EffectivityScore { get; private set; }
    public float TitularityScore { get; private set; }
    public float TransferScore { get; private set; }

    /// <summary>The base salary that each club of the last search offers.</summary>
    public Dictionary<int, int> TeamsWages { get; private set; } = [];

    protected override void Awake() => ProfileManager.Instance.OnProfileLoadedCallback += OnProfileLoaded;

    /// <summary>Grants the season's awards. A second call in the same season grants nothing new.</summary>
    public void CalculatePlayerAwards()
    {
        foreach (var award in SeasonHonours.Awards())
            CompetitionManager.Instance.AddPlayerAward(award);
    }

    /// <summary>Decides whether the user is in his national team next season.</summary>
    public bool CheckNationalTeam()
    {
        var player = PlayerMNG.Instance;
        if (ForceNationalTeamNextSeason)
            return player.ConvocadoSeleccion = true;
        NewInNationalTeam = SeasonHonours.EarnsCallUp();
        OutOfNationalTeam |= !NewInNationalTeam && UserSides.IsCalledUp;
        player.ConvocadoSeleccion = NewInNationalTeam;
        if (NewInNationalTeam)
            SeasonHonours.WelcomeToNationalTeam();
        return NewInNationalTeam;
    }

    /// <summary>Whether the user has a competition to play with his nation this season.</summary>
    public bool CheckNationalTeamCompetitions() =>
        CompetitionManager.Season.CompeticionesTemporada.Values.Any(phase =>
            phase.IsCompeticionSelecciones() && phase.JugadorParticipa()
        );

    public int CalculatePlayerValue() => TransferMarket.PlayerValue();

    /// <summary>How strong a club the user deserves, on the scale of team strength.</summary>
    public float GetScore(int team)
    {
        ClassificationScore = SeasonForm.GetClassificationScore(team);
        EffectivityScore = SeasonForm.GetEffectivityScore();
        TitularityScore = SeasonForm.GetTitularityScore();
        return TransferScore = TransferMarket.Score(
            team,
            form: ClassificationScore + EffectivityScore + TitularityScore
        );
    }

    /// <summary>The clubs that want a footballer of this score. Their offers go to <see cref="TeamsWages"/>.</summary>
    public List<Equipo> FindTeams(float score, bool halfseason)
    {
        var clubs = TransferMarket.InterestedClubs(score, halfseason);
        TeamsWages = clubs.ToDictionary(club => club.ID, club => Contract.GetBaseSalaryFromTeamId(club.ID));
        return clubs;
    }

    /// <summary>Reads the career's contract, or signs the first one.</summary>
    public void LoadContractData()
    {
        if (ContractFile.Load(json => Contract = JsonSerializer.DeserializeContract(json)))
            return;
        Contract = new Contract();
        Contract.SetInitContract();
        SaveContractData();
    }

    public void SaveContractData() => ContractFile.Save(JsonSerializer.SerializeContract(Contract));

    /// <summary>Lets the base values follow the footballer's level. What he is paid changes only by negotiation.</summary>
    public void UpdateContract()
    {
        // Saving before the career's contract has been read would overwrite it.
        if (Contract.BaseSalary == 0)
            return;
        Contract.CalculateAndSetBaseSalary(UserSides.ClubID);
        ShopMNG.Instance.UpdateItemPricesOnSalaryChange();
        SaveContractData();
    }

    public TransferNegotiationData? GetNegotiationConditions(int teamid) => negotiations.GetValueOrDefault(teamid);

    public void SaveNegotiationConditions(int teamid, TransferNegotiationData pdata)
    {
        if (!negotiations.TryAdd(teamid, pdata))
            negotiations[teamid].CoachRelationShip = pdata.CoachRelationShip;
    }

    public void ClearNegotiationData() => negotiations.Clear();

    void OnProfileLoaded(int id)
    {
        midSeasonWindow.Close();
        if (CompetitionManager.Instance.TemporadaActual is not { } season)
            return;
        season.OnSeasonFinishedCallback += OnSeasonFinished;
        season.OnMidSeasonCallback += midSeasonWindow.OnMidSeason;
        season.OnLeagueFinishedCallback += phase => LastMatchCompetitionEnd = phase;
        season.OnCompetitionWonCallback += phase => (LastMatchCompetitionEnd, LastMatchCompetitionWon) = (phase, true);
        season.OnCompetitionLostCallback += phase =>
            (LastMatchCompetitionEnd, LastMatchCompetitionLost) = (phase, true);
        PlayerMNG.Instance.OnLevelUpdatedCallback -= UpdateContract;
        PlayerMNG.Instance.OnLevelUpdatedCallback += UpdateContract;
    }

    void OnSeasonFinished()
    {
        midSeasonWindow.Close();
        IsEndSeason = true;
        if (PlayerMNG.Instance.Age is < OldestAge and var age)
            PlayerMNG.Instance.UpdateAge(age + 1);
        HabilidadesMNG.Instance.ResetFixturesWithoutTraining();
        Prefs.SetInt(PlayerPrefKeys.IS_END_SEASON_FLOW, 1);
        Prefs.SetInt(PlayerPrefKeys.END_SEASON_LAST_COMPETITION, LastMatchCompetitionEnd);
        Prefs.SetInt(PlayerPrefKeys.END_SEASON_WIN, LastMatchCompetitionWon ? 1 : 0);
    }
}

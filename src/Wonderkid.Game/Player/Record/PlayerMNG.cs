using System.Diagnostics.CodeAnalysis;

namespace Wonderkid.Game.Player.Record;

/// <summary>The footballer's record: who he is, his level, his purse and his energy. Every change is saved at once.</summary>
public sealed class PlayerMNG : Singleton<PlayerMNG>
{
    public const int EnergyToPlay = 4;

    const int FullEnergy = 20;
    const int EnergyWhenCountIsLost = 10;
    const int NegotiationRetries = 3;

    static readonly SaveFile StatsFile = SaveFile.InCareer("PlayerStats.txt", SaveOptions.Backup);
    static readonly SaveFile EnergyFile = SaveFile.InCareer("Dump.txt", contents: "K_Lost_Energy");

    readonly XPBoosterShelf xpBoosters = new();
    PlayerStats stats = new();
    Temporada? followedSeason;
    int loadedCareer = -1;
    int summonStatus;

    public event Action? OnPlayerDataUpdatedCallback;
    public event Action? OnEnergyDataUpdatedCallback;
    public event Action? OnExperienceUpdatedCallback;
    public event Action? OnCoinsUpdatedCallback;
    public event Action? OnLevelUpdatedCallback;
    public event Action? OnGemsUpdatedCallback;
    public event Action? OnUserProfileDataLoadedCallback;
    public event Action? OnPlayerDataRestoredCallback;

    // The identity is saved with the career slot, not here.
    public int profileID { get; private set; }
    public string Nombre { get; private set; } = "";
    public int Age { get; private set; }
    public int EquipoID { get; set; }

    /// <summary>The club to save: during an event match <see cref="EquipoID"/> is the event's team.</summary>
    public int OwnClubID => ChallengeMNG.Current?.ChallengeInfoState.RealTeamID ?? EquipoID;
    public int NacionID { get; set; }
    public int TShirtNumber { get; set; }

    /// <summary>Called up to the national team.</summary>
    public bool ConvocadoSeleccion { get; set; }

    public int Level => stats.Level;
    public int CurExp => stats.CurExp;
    public int MaxExp => stats.MaxExp;
    public int Coins => stats.Coins;
    public int Gems => stats.Gems;
    public int EnergyPieces { get; private set; } = FullEnergy;
    public int MaxEnergyPieces => FullEnergy;
    public StatusPlayer Status => stats.Status;
    public int FixturesNegotiationRemaining => stats.FixturesNegotiationRemaining;
    public int NegotiationRetriesRemaining => stats.NegotiationRetriesRemaining;
    public int FirstTimeNotSummoned => stats.FirstTimeNotSummoned;

    /// <summary>The coach benches him for the next match, however well they get on.</summary>
    public bool forzarSustituto
    {
        get => stats.ForceSub;
        set => stats.ForceSub = value;
    }

    public string RankingLeague
    {
        get => stats.RankingLeague;
        set => stats.RankingLeague = value;
    }

    public int RankingVersion
    {
        get => stats.RankingVersion;
        set => stats.RankingVersion = value;
    }

    public int RankingGoals
    {
        get => stats.RankingGoals;
        set => stats.RankingGoals = value;
    }

    public string RankingLeagueToSave => PlayerStats.FormatStatName(RankingLeague);

    public bool PlayerStatsLoaded { get; set; }

    /// <summary>The stored record cannot be read. Nothing is saved until the backend has restored it.</summary>
    public bool CorruptedData { get; set; }

    /// <summary>His public profile; an empty one until the backend has delivered it.</summary>
    [AllowNull]
    public UserProfileData UserProfileData
    {
        get => UserProfileDataWithoutNews ??= new();
        set
        {
            UserProfileDataWithoutNews = value;
            OnUserProfileDataLoadedCallback?.Invoke();
        }
    }

    public UserProfileData? UserProfileDataWithoutNews { get; private set; }

    /// <summary>One of the values of <see cref="SummonStatus"/>. He always starts a challenge match.</summary>
    public int MatchSummonStatus =>
        ChallengeInfoState.IsChallengeState(ChallengeInfoState.ChallengeState.PlayingMatchChallenge)
            ? SummonStatus.Starter
            : summonStatus;

    public IReadOnlyList<XPBooster> AllXPBoosterBougth => xpBoosters.Owned;
    public XPBooster? XPBoosterEquipped => xpBoosters.Equipped;

    /// <summary>The XP multiplier of the current match.</summary>
    public float MultiplyBoosterEquiped { get; private set; } = 1;

    public int getLevel() => Level;

    public int getEnergy() => 100;

    public int getExperiencePercent() => CurExp * 100 / MaxExp;

    public int getPreviousLevelMaxExperience() => Level > 1 ? ExperienceCurve.NeededAt(Level - 1) : -1;

    public bool HasMaxEnergy() => EnergyPieces >= MaxEnergyPieces;

    public bool CanAffordCoins(int price) => Coins >= price;

    /// <summary>The overall rating: level, form and boots count a third each.</summary>
    public int GetPowerLevel() =>
        (int)
            MathF.Round(
                (Level * 100f / 20 + (HabilidadesMNG.Instance.promedio + ItemsMNG.Instance.GetItemsPower())) / 3
            );

    public void InitializeVars(
        int profileId,
        string name,
        int teamId,
        int nationId,
        bool calledUp,
        int shirt,
        int age
    ) =>
        (profileID, Nombre, EquipoID, NacionID, ConvocadoSeleccion, TShirtNumber, Age) = (
            profileId,
            name,
            teamId,
            nationId,
            calledUp,
            shirt,
            age
        );

    public void UpdateName(string name)
    {
        Nombre = name;
        PlayerDataUpdated();
    }

    public void UpdateAge(int age)
    {
        Age = age;
        ProfileManager.Instance.Profiles[VTGameManager.CareerId].Age = age;
        ProfileManager.Instance.SaveProfilesJson();
        SaveData();
        PlayerDataUpdated();
    }

    public void UpdateStatus(StatusPlayer status)
    {
        if (status == Status)
            return;
        stats.Status = status;
        PlayerDataUpdated();
        SaveData();
    }

    public void UpdateEquipo(int teamId)
    {
        EquipoID = teamId;
        PlayerDataUpdated();
        SaveData();
        ProfileManager.Instance.UpdateSelectedProfile();
        ProfileDataUpdater.Instance.UpdateClub();
    }

    public void PlayerDataUpdated() => OnPlayerDataUpdatedCallback?.Invoke();

    public void ExperienceDataUpdated() => OnExperienceUpdatedCallback?.Invoke();

    public void SetFixturesRemainingToRenegotiate(int fixtures)
    {
        stats.FixturesNegotiationRemaining = fixtures;
        SaveData();
    }

    public void SetNegotiationRetriesRemaining()
    {
        stats.NegotiationRetriesRemaining = NegotiationRetries;
        SaveData();
    }

    public void DecreaseNegotiationRetries()
    {
        stats.NegotiationRetriesRemaining--;
        SaveData();
    }

    /// <summary>Raises the level by one at most; XP beyond that waits for the next call.</summary>
    public void AddExperience(int amount)
    {
        stats.CurExp = Level < VTValues.MAX_PLAYER_LEVEL ? Math.Max(CurExp + amount, 0) : 0;
        if (CurExp >= MaxExp)
        {
            stats.CurExp -= MaxExp;
            stats.Level++;
            // Owed in the frame of the level itself, so that a game closed before the box opens still owes it.
            Prefs.SetInt(PlayerPrefKeys.LEVEL_UP_BOXES_OWED, Prefs.GetInt(PlayerPrefKeys.LEVEL_UP_BOXES_OWED) + 1);
            // The level-up screens still show the finished level's need.
            LevelUpdated();
            stats.MaxExp = ExperienceCurve.NeededAt(Level);
        }
        ExperienceDataUpdated();
        SaveData();
    }

    /// <summary>Sets the level, and the XP that it needs; nothing else.</summary>
    public void setLevel(int level) => (stats.Level, stats.MaxExp) = (level, ExperienceCurve.NeededAt(level));

    /// <summary>A new level entitles him to renegotiate at once.</summary>
    public void LevelUpdated()
    {
        (stats.NegotiationRetriesRemaining, stats.FixturesNegotiationRemaining) = (NegotiationRetries, 0);
        SaveData();
        OnLevelUpdatedCallback?.Invoke();
    }

    /// <summary>A negative amount pays. The payer checks the balance first.</summary>
    public void AddCoins(int amount, bool notify = true)
    {
        stats.Coins += amount;
        if (notify)
            OnCoinsUpdatedCallback?.Invoke();
        SaveData();
        CoinMilestones.Record(amount);
        TestingDataMNG.Current?.CountCoins(amount);
    }

    /// <summary>A negative amount pays. The payer checks the balance first.</summary>
    public void AddGems(int amount)
    {
        stats.Gems += amount;
        OnGemsUpdatedCallback?.Invoke();
        SaveData();
        TestingDataMNG.Current?.CountGems(amount);
    }

    /// <summary>Does nothing while energy is unlimited.</summary>
    public void AddEnergyPieces(int amount, bool notify = true)
    {
        if (DrinksManager.Instance.EnergyBuffActive)
            return;
        EnergyPieces = Math.Clamp(EnergyPieces + amount, 0, MaxEnergyPieces);
        SaveEnergyData();
        if (notify)
            OnEnergyDataUpdatedCallback?.Invoke();
    }

    public void SetEnergyPiecesWithoutSave(int count)
    {
        EnergyPieces = Math.Clamp(count, 0, MaxEnergyPieces);
        OnEnergyDataUpdatedCallback?.Invoke();
    }

    /// <summary>When he lacks it, this also opens the energy panel.</summary>
    public bool HasEnergyToPlay()
    {
        if (EnergyPieces >= EnergyToPlay)
            return true;
        EnergyPurchaseGUI.ShowEnergyPurchasePanel();
        stats.FirstTimeNotSummoned = 1;
        SaveData();
        return false;
    }

    /// <summary>Asks the coaches about the next match, and keeps the answer as <see cref="MatchSummonStatus"/>.</summary>
    public int CheckStatusConvocado() => summonStatus = SummonStatus.ForNextMatch(this);

    public void AddNewXPBooster(string id) => xpBoosters.Add(id);

    public XPBooster? SearchXPBoosterBought(string id) => xpBoosters.Find(id);

    public bool HasBoughtThisXPBooster(string id) => xpBoosters.Find(id) is not null;

    public void EquipXPBoosterByObject(XPBooster booster) => xpBoosters.Equip(booster);

    public void SaveAllXPBooster() => xpBoosters.Save();

    /// <summary>Spends one match of the equipped booster, and fixes this match's multiplier.</summary>
    public void UpdateXPBoosterDuration() => MultiplyBoosterEquiped = xpBoosters.SpendMatch();

    /// <summary>
    /// A new match multiplies nothing until his first play spends a booster: one in which he never plays would else
    /// take the last booster's multiplier, even one that has run out.
    /// </summary>
    public void ForgetLastMatchMultiplier() => MultiplyBoosterEquiped = 1;

    public void LoadData()
    {
        ForgetLastCareer();
        xpBoosters.Load();
        LoadStats();
        FollowSeason();
        PatrocinadoresMNG.Instance.LoadData();
        if (!CorruptedData)
            FinishLoading();
        OffersMNG.Instance.OnPlayerLevelUpdated();
        OffersMNG.Instance.PopupShowed = false;
    }

    public void SaveData()
    {
        if (CorruptedData)
            Debugger.LogWarning("JSON", "Dataplayer local Corrupted");
        else if (PlayerStatsLoaded)
            StatsFile.Save(JsonSerializer.SerializePlayerStats(stats));
    }

    public void SaveEnergyData() => EnergyFile.Save(new Json { ["EnergyPieces"] = EnergyPieces });

    public void ResetData() => StatsFile.Delete();

    /// <summary>Has the next delivery of the public profile stand in for a record that cannot be read.</summary>
    public void RequestCloudRestore()
    {
        CorruptedData = true;
        OnUserProfileDataLoadedCallback -= RestoreCloudSave;
        if (ConnectionStatusMNG.Instance.ActiveInternetConnection)
            OnUserProfileDataLoadedCallback += RestoreCloudSave;
    }

    protected override void Start() => PlayFabManager.Instance.OnLoginSuccessCallback += FetchPublicProfile;

    static void FetchPublicProfile() => PlayFabManager.Instance.GetMyPlayerData();

    void ForgetLastCareer()
    {
        OnUserProfileDataLoadedCallback -= RestoreCloudSave;
        (PlayerStatsLoaded, CorruptedData) = (false, false);
        (summonStatus, MultiplyBoosterEquiped) = (SummonStatus.NotCalled, 1);
        if (loadedCareer != VTGameManager.CareerId)
            (EnergyPieces, UserProfileDataWithoutNews) = (FullEnergy, null);
        loadedCareer = VTGameManager.CareerId;
    }

    void LoadStats()
    {
        (stats, var startingEnergy) = PlayerStats.Newcomer();
        var found = StatsFile.Load(json => stats = JsonSerializer.DeserializePlayerStats(json));
        if (found)
            PlayerDataUpdated();
        else if (StatsFile.WasDamaged || StatsFile.WasMissing)
            RequestCloudRestore();

        // A newcomer may have spent energy before anything else of his was worth saving.
        if (EnergyFile.Load(DeserializePlayerEnergy))
            return;
        EnergyPieces = found ? Math.Max(EnergyPieces, EnergyWhenCountIsLost) : startingEnergy;
        SaveEnergyData();
    }

    void DeserializePlayerEnergy(Json json) =>
        EnergyPieces = json.Has("EnergyPieces") ? Math.Clamp(json["EnergyPieces"].Int, 0, FullEnergy) : FullEnergy;

    void FinishLoading()
    {
        ProgressionMNG.Instance.LoadContractData();
        ShopMNG.Instance.UpdateItemPricesOnSalaryChange();
        PlayerStatsLoaded = true;
        OnEnergyDataUpdatedCallback?.Invoke();
        OnExperienceUpdatedCallback?.Invoke();
        OnCoinsUpdatedCallback?.Invoke();
        OnGemsUpdatedCallback?.Invoke();
    }

    void RestoreCloudSave()
    {
        OnUserProfileDataLoadedCallback -= RestoreCloudSave;
        var profile = UserProfileData;
        stats.Level = Math.Clamp(profile.Level, 1, VTValues.MAX_PLAYER_LEVEL);
        (stats.CurExp, stats.MaxExp) = (profile.Experience, ExperienceCurve.NeededAt(Level));
        (stats.Coins, stats.Gems, stats.Status) = (profile.Coins, profile.Gems, StatusPlayer.Normal);
        (stats.FixturesNegotiationRemaining, stats.NegotiationRetriesRemaining) = (0, 0);
        CorruptedData = false;
        FinishLoading();
        SaveData();
        PlayerDataUpdated();
        OnPlayerDataRestoredCallback?.Invoke();
    }

    void FollowSeason()
    {
        followedSeason?.OnWeekFinishedCallback -= OnPlayerWeekChanged;
        followedSeason = CompetitionManager.Instance.TemporadaActual;
        followedSeason?.OnWeekFinishedCallback += OnPlayerWeekChanged;
    }

    void OnPlayerWeekChanged() => SetFixturesRemainingToRenegotiate(Math.Max(FixturesNegotiationRemaining - 1, 0));
}

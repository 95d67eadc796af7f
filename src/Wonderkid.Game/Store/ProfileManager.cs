using System.Globalization;

namespace Wonderkid.Game.Store;

/// <summary>Owns the list of career slots, and announces the career that is entered.</summary>
public sealed class ProfileManager : Singleton<ProfileManager>
{
    /// <summary>The list of career slots, in the data folder.</summary>
    public const string ListFileName = "Profiles";

    // The list is the way into every career, so a damaged one falls back on its copy rather than hide them all, and
    // one lost with its copy is made again from the careers' own copies of their slots.
    static readonly SaveFile ListFile = SaveFile.OnDevice(ListFileName, SaveOptions.Backup);

    readonly SlotCopies slotCopies = new();

    public OrderedDictionary<int, Profile> Profiles { get; private set; } = [];

    /// <summary>The id of the career last created or entered.</summary>
    public int currentProfile { get; private set; } = -1;
    public Profile CurrentProfile => Profiles[currentProfile];

    /// <summary>
    /// What befell the list at start-up, as the text keys of the sentences that tell the player so, until he has been
    /// told; empty when the list was whole.
    /// </summary>
    public IReadOnlyList<string> ListNotice { get; set; } = [];

    /// <summary>Some of the list, or all of it, could not be read or was gone; what could be found is kept.</summary>
    public bool ListWasDamaged => ListNotice.Count > 0;

    /// <summary>The number of careers found at start-up.</summary>
    public int TotalProfiles { get; private set; }

    /// <summary>The entered career's position on the slot screen.</summary>
    public int CurrentOrderProfileForDeltaDNA { get; set; }

    /// <summary>Raised with the id of the career being entered; every per-career manager loads its file on it.</summary>
    public event Action<int>? OnProfileLoadedCallback;

    Profile? Selected => Profiles.GetValueOrDefault(VTGameManager.CareerId);

    protected override void Awake()
    {
        DataFolderArchive.RecoverFromRestore();
        LoadProfilesJson();
        // Saving the list always stores its time among the preferences: careers with no preferences have lost them.
        if (Prefs.WasDamaged || (Prefs.WasMissing && Profiles.Count > 0))
            LostRecords.Add("K_Lost_Settings", missing: !Prefs.WasDamaged);
        (Prefs.WasDamaged, Prefs.WasMissing) = (false, false);
        SaveLedger.NoteGoneCareers(Profiles.Values);
        TotalProfiles = Profiles.Count;
    }

    public void LoadProfilesJson()
    {
        var (skipped, read) = (false, false);
        Profiles = ListFile.Load(
            list =>
            {
                var slots = ReadList(list, out skipped);
                read = true;
                return slots;
            },
            fresh: () => []
        );
        slotCopies.Read(Profiles.Keys);
        // The whole list is kept as it was, and the slots that could be read go on without the others.
        if (skipped)
            ListFile.SetAside();
        // Careers that the list no longer names come back from their own folders. Only then: a whole list that leaves a
        // folder out is one whose career was being deleted.
        var (found, unread) = read && !skipped ? ([], 0) : slotCopies.FindUnlisted([.. Profiles.Keys]);
        foreach (var slot in found)
            Profiles.Add(slot.ID, slot);
        // With no list and nothing to find, this is a new device, unless the list had been written.
        var gone = ListFile.WasMissing || found.Count + unread > 0;
        if (!read || skipped)
            ListNotice = [.. Notice(skipped, ListFile.WasDamaged, gone, found.Count, unread)];
        if (skipped || found.Count > 0)
            SaveProfilesJson();
        // Careers saved before they kept copies of their slots get them now.
        slotCopies.Write(Profiles.Values);
    }

    /// <summary>The sentences that tell truly what befell the list, and what was found again.</summary>
    static IEnumerable<string> Notice(bool skipped, bool damaged, bool gone, int found, int unread)
    {
        if (skipped)
            yield return "K_Careers_Damaged";
        else if (damaged || gone)
        {
            yield return damaged ? "K_Careers_ListLost" : "K_Careers_ListGone";
            if (found > 0 || unread == 0)
                yield return found > 0 ? "K_Careers_FoundAgain" : "K_Careers_NoneFound";
        }
        if (unread > 0)
            yield return "K_Careers_Unread";
    }

    public void SaveProfilesJson() => Save();

    void Save(int creating = -1)
    {
        ListFile.Save(Json.Array(Profiles.Values, JsonSerializer.SerializeProfile));
        slotCopies.Write(Profiles.Values, creating);
        Prefs.SetString(
            PlayerPrefKeys.LOCAL_SAVE_TIME,
            Clock.Now.ToString(Json.DateFormat, CultureInfo.InvariantCulture)
        );
    }

    /// <summary>The id for a new career. The caller moves the stored counter past it once the career exists.</summary>
    public int GetFirstFreeProfile()
    {
        // A folder without a slot is a career whose list was lost; a new career must not inherit its files.
        var id = Prefs.GetInt(PlayerPrefKeys.PROFILE_INDEX);
        while (Profiles.ContainsKey(id) || Storage.FolderExists(SaveFile.CareerFolder(id)))
            id++;
        Prefs.SetInt(PlayerPrefKeys.PROFILE_INDEX, id);
        return id;
    }

    public void CreateProfileData(
        int profileID,
        string name,
        int nationID,
        int teamID,
        bool convocadoSeleccion,
        int tshirtNumber,
        string pfid
    )
    {
        var profile = new Profile
        {
            ID = profileID,
            Name = name,
            NationID = nationID,
            TeamID = teamID,
            CompetitionID = FindPlayerLeague(teamID),
            ConvocadoSeleccion = convocadoSeleccion,
            TShirtNumber = tshirtNumber,
            PFID = pfid,
        };
        // Nothing that an earlier career of this id wrote is owed to the new one.
        SaveLedger.ForgetCareer(profileID);
        slotCopies.Forget(profileID);
        Profiles.Add(profileID, profile);
        currentProfile = profileID;
        Save(creating: profileID);
    }

    /// <summary>Deletes a career: its slot, its folder and its preferences.</summary>
    public void DeleteProfileFromDictionary(int ID)
    {
        if (!Profiles.Remove(ID))
            Debugger.LogWarning("LOAD", "Esa Key No Existe");
        SaveProfilesJson();
        Storage.DeleteFolder(SaveFile.CareerFolder(ID));
        SaveLedger.ForgetCareer(ID);
        slotCopies.Forget(ID);
        PlayerPrefKeys.DeleteProfilePlayerPrefs(ID);
        AnalyticsMNG.Instance.DesignPlayerDeleteEvent();
    }

    public void ProfileLoaded(int ID)
    {
        OnProfileLoadedCallback?.Invoke(ID);
        currentProfile = ID;
        FollowFootballer();
        PlayFabManager.Current?.Login(CurrentProfile);
    }

    /// <summary>Brings the selected career's slot in step with the footballer and his season.</summary>
    public void UpdateSelectedProfile()
    {
        if (Selected is not null)
            Update(CopyFootballer);
    }

    public void OnGemsUpdated() => Update(slot => slot.Gems = PlayerMNG.Instance.Gems);

    public void OnLevelUpdated() => Update(slot => slot.Level = PlayerMNG.Instance.Level);

    public void OnMatchesUpdated() => Update(slot => slot.Matches = CompetitionManager.Season.PartidosAcumulados);

    /// <summary>The id of the league that a club plays in, or 0.</summary>
    public int FindPlayerLeague(int teamID) =>
        (
            CompetitionManager.Instance.TemporadaActual?.EquiposTemporada.GetValueOrDefault(teamID)
            ?? DataManager.Instance.Equipos[teamID]
        )
            .GetLeague()
            ?.ID
        ?? 0;

    public void OnPlayFabLogin(string id, string playfabLogin)
    {
        CurrentProfile.PFID = id;
        CurrentProfile.PFLogin = playfabLogin;
        SaveProfilesJson();
    }

    public void OnPlayFabNewLogin(string id, string playfabLogin) => OnPlayFabLogin(id, playfabLogin);

    // Only from here on: until the career is loaded, the footballer's figures are not this slot's.
    void FollowFootballer()
    {
        var player = PlayerMNG.Instance;
        player.OnGemsUpdatedCallback -= OnGemsUpdated;
        player.OnGemsUpdatedCallback += OnGemsUpdated;
        player.OnLevelUpdatedCallback -= OnLevelUpdated;
        player.OnLevelUpdatedCallback += OnLevelUpdated;
    }

    void CopyFootballer(Profile slot)
    {
        var player = PlayerMNG.Instance;
        slot.Age = player.Age;
        slot.TeamID = player.OwnClubID;
        slot.CompetitionID = FindPlayerLeague(player.OwnClubID);
        slot.ConvocadoSeleccion = player.ConvocadoSeleccion;
        slot.TShirtNumber = player.TShirtNumber;
        slot.Gems = player.Gems;
        slot.Level = player.Level;
        slot.Matches = CompetitionManager.Instance.TemporadaActual?.PartidosAcumulados ?? slot.Matches;
    }

    void Update(Action<Profile> change)
    {
        if (Selected is { } profile)
            change(profile);
        SaveProfilesJson();
    }

    /// <summary>A slot that cannot be understood is left out, and the others are kept.</summary>
    static OrderedDictionary<int, Profile> ReadList(Json list, out bool skipped)
    {
        OrderedDictionary<int, Profile> slots = [];
        var entries = list.ToList(entry => entry);
        foreach (var entry in entries)
        {
            if (
                !entry.IsObject
                || !int.TryParse(entry["ID"].Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            )
                continue;
            slots.TryAdd(id, JsonSerializer.DeserializeProfile(entry));
        }
        skipped = slots.Count < entries.Count;
        if (skipped)
            Debugger.LogWarning("LOAD", $"{entries.Count - slots.Count} career slots cannot be read and are left out.");
        return slots;
    }
}

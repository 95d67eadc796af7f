/*
 * Keeps the online profile in step with the running career. Start listens for the own player data;
 * its first arrival subscribes to the managers' events, and each arrival records which career was
 * read. Handlers then act only while IsFollowing holds, through one of two ways: Push changes a
 * single field and queues it if its text differs, while RefreshAndPush compares the whole record
 * before and after GetDictionary.
 */
namespace Wonderkid.Game.Online.UserData;

/// <summary>Queues the public profile's key whenever a career value changes, once the own profile has been read.</summary>
public sealed class ProfileDataUpdater : Singleton<ProfileDataUpdater>
{
    /// <summary>
    /// Starts as no career and is set on each read, so after a switch of career the handlers stay
    /// silent until the new one's data has arrived.
    /// </summary>
    int readForCareer = VTGameManager.NoCareer;
    bool isSubscribed;

    static PlayerMNG Player => PlayerMNG.Instance;
    static RelacionesMNG Relations => RelacionesMNG.Instance;
    static HabilidadesMNG Skills => HabilidadesMNG.Instance;
    static UserProfileData Record => Player.UserProfileData;

    // While another career loads, its managers raise their events over half-loaded values.
    bool IsFollowing => isSubscribed && readForCareer == VTGameManager.CareerId;

    public void UpdateLifestylePercent() =>
        Push("LifestylePercent", record => record.LifestylePercent = LujoMNG.Instance.getSumaLujoComprados());

    public void UpdateGoals() => Push("Goals", record => record.Goals = CareerMirror.CareerGoals);

    public void UpdateMatches() => Push("Matches", record => record.Matches = CareerMirror.CareerMatches);

    public void UpdateTransferValue() => RefreshAndPush("TransferValue");

    public void UpdateCups() => RefreshAndPush("Cups", "Awards");

    public void UpdateAge() => RefreshAndPush("Age");

    /// <summary>
    /// The shirt colours depend on the club, so both keys are queued together.
    /// </summary>
    public void UpdateClub()
    {
        if (IsFollowing)
            RefreshAndPush("Club", "ShirtColorData");
    }

    protected override void Start() => PlayFabManager.Instance.OnGetMyPlayerDataCallback += OnGetDataFinished;

    void OnGetDataFinished()
    {
        // Asking for the record is what builds and sends one when the backend had none.
        _ = Record;
        readForCareer = VTGameManager.CareerId;
        // The data arrives more than once, but the handlers may be added only once; a second round
        // would run each of them twice per event.
        if (!isSubscribed)
            Subscribe();
        isSubscribed = true;
    }

    void Subscribe()
    {
        Player.OnLevelUpdatedCallback += UpdateLevel;
        Player.OnCoinsUpdatedCallback += () => Push("Coins", record => record.Coins = Player.Coins);
        Player.OnGemsUpdatedCallback += () => Push("Gems", record => record.Gems = Player.Gems);
        Player.OnExperienceUpdatedCallback += () => Push("Experience", record => record.Experience = Player.CurExp);
        Relations.OnAnyRelationUpdated += () =>
            Push("SocialPercent", record => record.SocialPercent = Relations.GetPromedioRelaciones());
        Relations.OnGirlfriendRelationUpdatedCallback += () =>
            Push("Girlfriend", record => record.Girlfriend = Relations.getActualGirlfriendData());
        LujoMNG.Instance.OnLuxuryItemBoughtCallback += UpdateLifestylePercent;
        Skills.OnPowerUpdatedCallback += () => Push("StatPower", record => record.StatPower = Skills.GetPower());
        Skills.OnTechniqueUpdatedCallback += () =>
            Push("StatTechnique", record => record.StatTechnique = Skills.GetTechnique());
        Skills.OnFreekicksUpdatedCallback += () =>
            Push("StatFreeKicks", record => record.StatFreeKicks = Skills.GetFreekicks());
        Skills.OnVisionUpdatedCallback += () => Push("StatVision", record => record.StatVision = Skills.GetVision());
        ItemsMNG.Instance.OnEquipmentUpdatedCallback += UpdateBoots;
    }

    void UpdateLevel()
    {
        // The tutorial's flag is set whether or not the profile is being followed, so this stands
        // before that check.
        if (TutorialManager.Instance.IsPlaying(TutorialManager.TutorialSteps.PostMatchRelations))
            TutorialManager.Instance.IsOnUpdateToLevel2WithTutorialEnabledCase = true;
        if (IsFollowing)
            RefreshAndPush("Level");
    }

    void UpdateBoots()
    {
        if (IsFollowing)
            RefreshAndPush("Boots");
    }

    /// <summary>Updates one field, and queues its key if that has changed it.</summary>
    void Push(string key, Action<UserProfileData> update)
    {
        if (!IsFollowing)
            return;
        // Texts are compared, not values, so a skill change too small to show in the seven written
        // digits queues nothing.
        var before = ProfileFields.Write(Record, key);
        update(Record);
        if (ProfileFields.Write(Record, key) is var text && text != before)
            PlayFabManager.Instance.SaveData(key, text);
    }

    /// <summary>Also queues whatever else the refresh changes, since that value's own event will find it up to date.</summary>
    static void RefreshAndPush(params string[] keys)
    {
        // The snapshot has to be taken before GetDictionary is called; afterwards there would be
        // no old texts to compare with.
        var before = ProfileFields.WriteAll(Record);
        // The named keys go even if unchanged. After UpdateClub, Club and ShirtColorData are
        // queued, and so is Coins if it went from 500 to 450, but not an unchanged Level. A key
        // that had no text before compares with null and therefore goes as well.
        foreach (var (key, text) in Record.GetDictionary())
            if (keys.Contains(key) || text != before.GetValueOrDefault(key))
                PlayFabManager.Instance.SaveData(key, text);
    }
}

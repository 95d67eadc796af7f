/*
 * Keeps the list of live value widgets and a store of the numbers they last showed, keyed by
 * string. Widgets join through Suscribe, and the current state decides whether they jump to the
 * live value, count up from the stored one or wait. Awake ties each manager's change event to a
 * topic, so a change updates just the widgets of that topic. Numbers are saved on leaving the home
 * page and restored on coming back from a match or the casino, which is what makes the counting
 * visible. When the menu unloads, the widgets are dropped but the stored numbers stay.
 */
namespace Wonderkid.Game.Ui.Values;

/// <summary>
/// Tells the value widgets when the footballer's values change, and remembers what they showed, so that after a match
/// or the casino the menu counts up from the old numbers.
/// </summary>
public sealed class GUIUpdatersMNG : Singleton<GUIUpdatersMNG>
{
    public enum GUIState
    {
        NONE,
        HOME,
        PRE_MATCH,
        POSTMATCH_LEVELS,
        POST_MATCH_EARNINGS,
        FIND_THE_PAIRS,
        TRAINING,
        CASINO,
    }

    /// <summary>The longest that any value widget takes, in seconds.</summary>
    public const float BaseDuration = 3.5f;

    /// <summary>
    /// Outlives the widgets: a new widget with the same key picks up where the old one stopped. Two
    /// widgets sharing a key share one entry, and the last save wins.
    /// </summary>
    readonly Dictionary<string, float> storedValues = [];
    readonly List<VTUpdater> updaters = [];

    public GUIState currentState { get; private set; }

    /// <summary>The player is somewhere that the home page counts up from.</summary>
    bool IsAway =>
        currentState
            is GUIState.PRE_MATCH
                or GUIState.POSTMATCH_LEVELS
                or GUIState.POST_MATCH_EARNINGS
                or GUIState.CASINO;

    /// <summary>
    /// All four managers must have loaded before widgets count towards live values from home.
    /// </summary>
    public static bool ManagersLoadingFinished() =>
        PlayerMNG.Instance.PlayerStatsLoaded
        && RelacionesMNG.Instance.RelationshipsLoaded
        && HabilidadesMNG.Instance.HabilitiesLoaded
        && ItemsMNG.Instance.ItemsLoaded;

    public void Suscribe(VTUpdater updater)
    {
        Debugger.Log("CALLBACKS", $"GUIUpdatersMNG: {updater.GetType().Name} suscribed.");
        // A repeated call leaves the list and the widget's shown value untouched.
        if (updaters.Contains(updater))
            return;
        updaters.Add(updater);
        // In the states covered by neither branch, NONE, TRAINING and FIND_THE_PAIRS, the widget
        // is only registered.
        if (IsAway)
        {
            updater.SetValue();
            updater.persistantChanges = true;
        }
        else if (currentState == GUIState.HOME)
        {
            // Restoring comes first so that UpdateValue has an old number to move from. A faked
            // coach value or a widget that starts live is then set without counting. If the
            // managers are still loading, the restored number stands until a later update.
            updater.RestoreValue();
            if (updater is CoachRelationProgressBarUpdater { newContractFakeCoachValue: true } || updater.startsLive)
                updater.SetValue();
            else if (ManagersLoadingFinished())
                updater.UpdateValue();
        }
    }

    public void Unsuscribe(VTUpdater updater) => updaters.Remove(updater);

    public void UnsuscribeAll() => updaters.Clear();

    public void OnPrematch() => Leave(GUIState.PRE_MATCH);

    public void OnCasino() => Leave(GUIState.CASINO);

    public void OnTraining() => Leave(GUIState.TRAINING);

    public void OnFindThePairs() => Leave(GUIState.FIND_THE_PAIRS);

    /// <summary>
    /// Only switches the state. Unlike the calls that go through Leave it does not save, so
    /// entering this state does not overwrite the numbers stored before the match.
    /// </summary>
    public void OnPostMatchLevels() => currentState = GUIState.POSTMATCH_LEVELS;

    public void OnPostMatchEarnings() => currentState = GUIState.POST_MATCH_EARNINGS;

    /// <summary>The main navigation calls this each time it comes up.</summary>
    public void OnMainNavigationEnabled()
    {
        // Must be tested before the state becomes HOME, since IsAway reads it. Coming from
        // training or find-the-pairs, nothing is restored and the widgets move on from what they
        // hold.
        if (IsAway)
            RestoreAllValues();
        currentState = GUIState.HOME;
        if (ManagersLoadingFinished())
            UpdateGUIData();
    }

    public void OnMainNavigationDisabled() => SaveValues();

    /// <summary>
    /// A key never saved gives NothingShown rather than 0, so a real zero can be told from no
    /// value.
    /// </summary>
    public float GetSavedValue(string key) => storedValues.GetValueOrDefault(key, VTUpdater.NothingShown);

    public void SaveValue(string key, float value) => storedValues[key] = value;

    /// <summary>
    /// Reaches only subscribed widgets, so it has to run before they are removed.
    /// </summary>
    public void SaveValues() => updaters.ForEach(updater => updater.SaveValue());

    public void RestoreAllValues() => updaters.ForEach(updater => updater.RestoreValue());

    public void UpdateGUIData() => UpdateSpecificList(updaters);

    public static void UpdateSpecificList(IEnumerable<VTUpdater> list)
    {
        // The copy lets a widget subscribe or unsubscribe during the loop, and also runs the lazy
        // query that Refresh passes. Destroyed widgets are skipped, as are home widgets whose node
        // is inactive.
        foreach (var updater in list.ToList())
            if (!updater.IsDestroyed && (updater.Node.ActiveInHierarchy || !updater.homeUpdater))
                updater.UpdateValue();
    }

    /// <summary>
    /// One event may feed several topics: new equipment refreshes the Equipment widgets first, then
    /// those of PowerLevel.
    /// </summary>
    protected override void Awake()
    {
        var (player, skills, relations) = (PlayerMNG.Instance, HabilidadesMNG.Instance, RelacionesMNG.Instance);
        player.OnEnergyDataUpdatedCallback += Refresh(ValueTopic.Energy);
        player.OnCoinsUpdatedCallback += Refresh(ValueTopic.Coins);
        player.OnGemsUpdatedCallback += Refresh(ValueTopic.Gems);
        player.OnExperienceUpdatedCallback += Refresh(ValueTopic.LevelBar, ValueTopic.PowerLevel, ValueTopic.LevelRing);
        ItemsMNG.Instance.OnEquipmentUpdatedCallback += Refresh(ValueTopic.Equipment, ValueTopic.PowerLevel);
        LujoMNG.Instance.OnLuxuryItemBoughtCallback += Refresh(ValueTopic.Luxury);
        relations.OnCoachRelationUpdatedCallback += Refresh(ValueTopic.Coach);
        relations.OnTeamRelationUpdatedCallback += Refresh(ValueTopic.Team);
        relations.OnFansRelationUpdatedCallback += Refresh(ValueTopic.Fans);
        relations.OnSelectionCoachRelationUpdatedCallback += Refresh(ValueTopic.NationalCoach);
        relations.OnSelectionTeamRelationUpdatedCallback += Refresh(ValueTopic.NationalTeam);
        relations.OnSelectionFansRelationUpdatedCallback += Refresh(ValueTopic.NationalFans);
        relations.OnGirlfriendRelationUpdatedCallback += Refresh(ValueTopic.Girlfriend);
        relations.OnSponsorsRelationUpdatedCallback += Refresh(ValueTopic.Sponsors);
        relations.OnAnyRelationUpdated += Refresh(ValueTopic.RelationAverage);
        skills.OnHabilitiesUpdatedCallback += Refresh(ValueTopic.SkillAverage, ValueTopic.PowerLevel);
        skills.OnPowerUpdatedCallback += Refresh(ValueTopic.Power);
        skills.OnTechniqueUpdatedCallback += Refresh(ValueTopic.Technique);
        skills.OnFreekicksUpdatedCallback += Refresh(ValueTopic.FreeKicks);
        skills.OnVisionUpdatedCallback += Refresh(ValueTopic.Vision);
        VTGameManager.Instance.OnMenuUnloadCallback += () =>
        {
            // Save before clearing; the other way round the list would be empty and nothing would
            // be stored.
            SaveValues();
            UnsuscribeAll();
        };
    }

    /// <summary>
    /// The list is searched each time the event fires, not when the handler is made, so widgets
    /// that subscribe after Awake are found too.
    /// </summary>
    Action Refresh(params ValueTopic[] topics) =>
        () => UpdateSpecificList(topics.SelectMany(topic => updaters.Where(updater => updater.Topic == topic)));

    void Leave(GUIState state)
    {
        currentState = state;
        SaveValues();
    }
}

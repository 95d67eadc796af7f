/*
 * Names the entries under which preferences are stored, and settles which are shared by the device
 * and which belong to one career. Each field is a PrefKey made by Global or Career; a career's key
 * gets its id only when it is turned into text, for the selected career or, through For, for a
 * given one. All finds the fields by reflection, so a new one joins by itself, but a public static
 * field of another type would make its cast throw. DeleteProfilePlayerPrefs walks All to clear a
 * career, while keys with a variable part come from methods and stay outside it.
 */
using System.Reflection;

namespace Wonderkid.Game.Shell;

/// <summary>The catalogue of preference keys: <c>Prefs.GetInt(PlayerPrefKeys.WIN_STREAK)</c> reads the selected career's value.</summary>
public static class PlayerPrefKeys
{
    // Shared by every career on the device
    public static readonly PrefKey USER_PROTOCAL_ALLOW = Global("USER_PROTOCAL");
    /// <summary>
    /// The text is what is stored, so changing it cuts off the values saved under the old one. The
    /// member's name matters only to code and to readers of All.
    /// </summary>
    public static readonly PrefKey POLICY_ACCEPTED = Global("POLICY_ACCEPTED");
    public static readonly PrefKey SETTINGS_SOUNDS = Global("SETTINGS_SOUNDS");
    public static readonly PrefKey SETTINGS_EFFECTS = Global("SETTINGS_EFFECTS");
    /// <summary>
    /// NotificationMNG schedules only while this holds exactly bool.TrueString, which is "True"; a
    /// missing value, or "true" in small letters, counts as off.
    /// </summary>
    public static readonly PrefKey SETTINGS_NOTIFICATIONS = Global("SETTINGS_NOTIFICATIONS");
    public static readonly PrefKey SETTINGS_MEASUREMENT_UNIT = Global("SETTINGS_MEASUREMENT_UNIT");
    /// <summary>
    /// Stored under a text unlike the member's name, as are several others here, so look for the
    /// text when tracing a saved value.
    /// </summary>
    public static readonly PrefKey SETTINGS_LANGUAGE = Global("Language");
    public static readonly PrefKey SETTINGS_QUALITY = Global("SETTINGS_QUALITY");
    public static readonly PrefKey SETTINGS_QUALITY_SLIDER = Global("SETTINGS_QUALITY_SLIDER");
    public static readonly PrefKey QUALITY_WIDTH_SCREEN = Global("QualityMNG.WidthScreen");
    public static readonly PrefKey QUALITY_HEIGHT_SCREEN = Global("QualityMNG.HeightScreen");
    public static readonly PrefKey SETTINGS_LAST_DATE_EMAIL_SENT = Global("SETTINGS_LAST_DATE_EMAIL_SENT");
    public static readonly PrefKey SETTINGS_EMAILS_SENT = Global("SETTINGS_EMAILS_SENT");
    public static readonly PrefKey COUNT_TOTAL_CAREERS = Global("COUNT_TOTAL_CAREERS");
    public static readonly PrefKey PROFILE_INDEX = Global("PROFILE_INDEX");
    public static readonly PrefKey FREE_CAREER_SLOTS = Global("FREE_CAREER_SLOTS");
    public static readonly PrefKey FIRST_PROFILE = Global("FIRST_PROFILE");
    public static readonly PrefKey FB_PROFILE_CREATED = Global("FB_PROFILE_CREATED");
    public static readonly PrefKey FB_PROFILE_INDEX = Global("FB_PROFILE_INDEX");
    public static readonly PrefKey LOCAL_SAVE_TIME = Global("LOCAL_SAVE_TIME");
    public static readonly PrefKey PLAY_SERVICES = Global("PLAY_SERVICES");
    public static readonly PrefKey FIRST_SESSION = Global("FIRST_SESSION");
    public static readonly PrefKey LEVEL_USER = Global("LEVEL_USER");
    public static readonly PrefKey EXPERIENCE_USER = Global("EXPERIENCE_USER");
    public static readonly PrefKey VIDEO_COUNT = Global("VIDEO_COUNT");
    public static readonly PrefKey TUTORIAL_ANALYTICS_STEP = Global("TUTORIAL_ANALYTICS_STEP");
    public static readonly PrefKey TUTORIAL_SHOOT_SLIDER = Global("TUTORIAL_SHOOT_SLIDER");
    /// <summary>
    /// The spelling is part of the stored key; correcting it would put the saved value out of
    /// reach.
    /// </summary>
    public static readonly PrefKey FIRST_CLICK_SHOP = Global("ToturialShop");
    /// <summary>
    /// One value for the device, apart from PLAYER_IS_IN_TESTING_GROUP below, which each career has
    /// for itself.
    /// </summary>
    public static readonly PrefKey QA_PLAYER_IS_IN_TESTING_GROUP = Global("QA_PLAYER_IS_IN_TESTING_GROUP");
    public static readonly PrefKey USER_LIKES_FB = Global("USER_LIKES_FB");
    public static readonly PrefKey USER_FOLLOW_INSTAGRAM = Global("USER_FOLLOW_INSTAGRAM");
    public static readonly PrefKey USER_SUBSCRIBED_YOUTUBE = Global("USER_SUBSCRIBED_YOUTUBE");

    // Season flow
    public static readonly PrefKey IS_END_SEASON_FLOW = Career("IS_END_SEASON_FLOW_");
    public static readonly PrefKey NATIONAL_TEAM_SUMMONED = Career("NATIONAL_TEAM_SUMMONED_");
    public static readonly PrefKey END_SEASON_LAST_COMPETITION = Career("END_SEASON_LAST_COMPETITION_");
    public static readonly PrefKey END_SEASON_WIN = Career("END_SEASON_WIN_");
    public static readonly PrefKey FIRST_SELECTION_SUMMON = Career("FIRST_SELECTION_SUMMON_");

    // Match record
    public static readonly PrefKey NUM_TOTAL_MATCHS = Career("DifficultyMNG.NumTotalMatchs_");
    public static readonly PrefKey NUM_CONSECUTIVE_VICTORIES = Career("DifficultyMNG.NumConsecutiveVictories_");
    public static readonly PrefKey NUM_CONSECUTIVE_LOSSES = Career("DifficultyMNG.NumConsecutiveLosses_");
    public static readonly PrefKey WIN_STREAK = Career("WIN_STREAK_");
    public static readonly PrefKey LAST_MATCH_RATE = Career("LAST_MATCH_RATE_");
    /// <summary>
    /// The head has no closing underscore, so career 3 gets CHALLENGE_GOALS3, which
    /// DeleteProfilePlayerPrefs passes over. Adding the underscore now would cut off the values
    /// already saved.
    /// </summary>
    public static readonly PrefKey CHALLENGE_GOALS = Career("CHALLENGE_GOALS");

    // Messages
    public static readonly PrefKey LAST_PREMATCH_MESSAGE = Career("LAST_PREMATCH_MESSAGE_");
    public static readonly PrefKey LAST_POSTMATCH_MESSAGE = Career("LAST_POSTMATCH_MESSAGE_");
    public static readonly PrefKey LAST_NEWSPAPER = Career("LAST_NEWSPAPER_");
    public static readonly PrefKey LAST_HIGHLIGHTS = Career("LAST_HIGHLIGHTS_");
    public static readonly PrefKey MANIPULATION_COUNT = Career("MANIPULATION_COUNT_");
    public static readonly PrefKey FORCED_SHOPPING = Career("FORCED_SHOPPING_");
    /// <summary>
    /// Begins like FORCED_SHOPPING but can't clash with it: there a number follows the shared part,
    /// here a word does.
    /// </summary>
    public static readonly PrefKey FORCED_SHOPPING_RELATIONSHIP = Career("FORCED_SHOPPING_RELATIONSHIP_");
    public static readonly PrefKey FORCED_CASINO = Career("FORCED_CASINO_");
    public static readonly PrefKey FORCED_CASINO_RELATIONSHIP = Career("FORCED_CASINO_RELATIONSHIP_");
    public static readonly PrefKey GF_BREAK_FIXTURE = Career("GF_BREAK_FIXTURE_");
    public static readonly PrefKey NEW_SEASON_START = Career("NEW_SEASON_START_");
    public static readonly PrefKey FIRST_SKILL_LOST_ADVICE = Career("FIRST_SKILL_LOST_ADVICE_");
    public static readonly PrefKey WAS_MSG_AGAINST_SINKING_SHOWED = Career("WAS_MSG_AGAINST_SINKING_SHOWED_");
    public static readonly PrefKey MSG_RENEW_READY = Career("MSG_RENEW_READY_");

    /// <summary>Int: the levels reached whose box has not been opened yet.</summary>
    public static readonly PrefKey LEVEL_UP_BOXES_OWED = Career("LEVEL_UP_BOXES_OWED_");
    public static readonly PrefKey MSG_RENEW_COACH_RELATION_INSUFFICIENT = Career(
        "MSG_RENEW_COACH_RELATION_INSUFFICIENT_"
    );
    public static readonly PrefKey MSG_RENEW_FANS_RELATION_INSUFFICIENT = Career(
        "MSG_RENEW_FANS_RELATION_INSUFFICIENT_"
    );
    public static readonly PrefKey MSG_RENEW_TEAM_RELATION_INSUFFICIENT = Career(
        "MSG_RENEW_TEAM_RELATION_INSUFFICIENT_"
    );

    // Tutorial
    public static readonly PrefKey NEGOTIATION_TUTORIAL = Career("NEGOTIATION_TUTORIAL_");
    public static readonly PrefKey PENDING_NEGOTIATION_TUTORIAL = Career("PENDING_NEGOTIATION_TUTORIAL_");
    public static readonly PrefKey CUSTOMIZATION_TUTORIAL = Career("CUSTOMIZATION_TUTORIAL_");
    public static readonly PrefKey BOOSTER_TUTORIAL_DONE = Career("BOOSTER_TUTORIAL_DONE_");
    public static readonly PrefKey FIRST_TIME_BENCH_TUTORIAL = Career("FIRST_TIME_BENCH_TUTORIAL_");
    public static readonly PrefKey FIRST_BOOTS_BROKEN = Career("FIRST_BOOTS_BROKEN_");
    public static readonly PrefKey FIRST_BOOTS_BROKEN_ID = Career("FIRST_BOOTS_BROKEN_ID_");
    public static readonly PrefKey BOOTS_BROKEN_UNTOLD = Career("BOOTS_BROKEN_UNTOLD_");
    public static readonly PrefKey MATCH_LEFT_UNFINISHED = Career("MATCH_LEFT_UNFINISHED_");
    /// <summary>
    /// The one key with a tail: career 3 gives FIRST_TRAINING_3_. Because the id is not at the end,
    /// the deletion also has to search inside the text.
    /// </summary>
    public static readonly PrefKey FIRST_TRAINING = Career("FIRST_TRAINING_", "_");
    public static readonly PrefKey TUTORIAL_RANKING = Career("TUTORIAL_RANKING_");

    // Daily reward
    public static readonly PrefKey DAILY_REWARD_ENABLED = Career("DAILY_REWARD_ENABLED");
    public static readonly PrefKey DAILY_REWARD_ID = Career("DAILY_REWARD_ID");
    public static readonly PrefKey DAILY_REWARD_LAST_REWARD_DATE = Career("DAILY_REWARD_LAST_REWARD_DATE");
    public static readonly PrefKey DAILY_REWARD_NUMBER_REWARD = Career("DAILY_REWARD_NUMBER_REWARD");

    // Offers
    public static readonly PrefKey NOTIFICATION_BEGINS_ONLINE_OFFER = Career("BEGINS_ONLINE_OFFER_");
    public static readonly PrefKey NOTIFICATION_LESS_THAN_24H_ONLINE_OFFER = Career("LESS_THAN_24H_ONLINE_OFFER_");
    public static readonly PrefKey LAST_DATE_OFFER_POPUP = Career("LAST_DATE_OFFER_POPUP_");

    // Shop and energy
    public static readonly PrefKey PLAYER_LEVEL_FOR_ENERGY_ONE_PRICE = Career("ShopMNG.PlayerLevelForEnergyOnePrice_");
    public static readonly PrefKey VIDEO_ENERGY_COUNT = Career("VIDEO_ENERGY_COUNT_");
    public static readonly PrefKey TOTAL_REFILL_BOUGHT = Career("TOTAL_REFILL_BOUGHT_");
    public static readonly PrefKey LAST_DATE_ENERGY_RECOVER = Career("LAST_DATE_ENERGY_RECOVER_");
    public static readonly PrefKey FIRST_PURCHASE = Career("FIRST_PURCHASE_");
    public static readonly PrefKey COINS_SPENT = Career("COINS_SPENT_");
    public static readonly PrefKey MEDIUM_SPENDER = Career("MEDIUM_SPENDER_");
    public static readonly PrefKey BIG_SPENDER = Career("BIG_SPENDER_");
    public static readonly PrefKey HIGH_SPENDER = Career("HIGH_SPENDER_");

    // Ads
    public static readonly PrefKey LAST_DATE_VIDEO = Career("LAST_DATE_VIDEO_");
    public static readonly PrefKey LAST_DATE_VIDEO_AMOUNT = Career("LAST_DATE_VIDEO_AMOUNT_");

    // Backend
    public static readonly PrefKey PLAYER_IS_IN_TESTING_GROUP = Career("PLAYER_IS_IN_TESTING_GROUP");
    public static readonly PrefKey PLAYFAB_NEWTEAM = Career("PLAYFAB_NEWTEAM_");
    public static readonly PrefKey PLAYFAB_OLDTEAM = Career("PLAYFAB_OLDTEAM_");
    public static readonly PrefKey RANKING_SEASON_CHANGED = Career("RANKING_SEASON_CHANGED_");

    /// <summary>The league posts that the server has not answered yet, or that wait to go again: id and goals.</summary>
    public static readonly PrefKey GOAL_POSTS_TO_SEND = Career("GOAL_POSTS_TO_SEND_");
    public static readonly PrefKey PENDING_RANKING_LEAGUE_REWARD = Career("PENDING_RANKING_LEAGUE_REWARD_");
    public static readonly PrefKey PENDING_RANKING_LEAGUE_REWARD_DATA = Career("PENDING_RANKING_LEAGUE_REWARD_DATA_");
    public static readonly PrefKey PODIUM_TIME_LAST_CONNECTION = Career("PodiumGUI.TimeLastConnection_");
    public static readonly PrefKey PODIUM_LAST_SEASON = Career("PodiumGUI.LastSeason_");

    // Public profile
    public static readonly PrefKey LIKES_PROFILE = Career("LIKES_PROFILE_");
    public static readonly PrefKey VIEWS_PROFILE = Career("VIEWS_PROFILE_");
    public static readonly PrefKey GIVEN_LIKES = Career("GIVEN_LIKES_");
    public static readonly PrefKey DATE_LAST_LIKE = Career("DATE_LAST_LIKE_");
    public static readonly PrefKey LIKED_PROFILES = Career("LIKED_PROFILES_");

    // Appearance
    public static readonly PrefKey HAIR_STYLE = Career("HAIR_STYLE_");
    public static readonly PrefKey HAIR_COLOR = Career("HAIR_COLOR_");
    public static readonly PrefKey FACIAL_HAIR_STYLE = Career("FACIAL_HAIR_STYLE_");
    public static readonly PrefKey FACIAL_HAIR_COLOR = Career("FACIAL_HAIR_COLOR_");
    public static readonly PrefKey TATTOO = Career("TATTOO_");
    public static readonly PrefKey SKIN_COLOR = Career("SKIN_COLOR_");
    public static readonly PrefKey NEW_APPEARANCE_UNLOCK = Career("NEW_APPEARANCE_UNLOCK_");

    // Challenges
    public static readonly PrefKey LAST_TIME_BEGIN_CHALLENGE_LIST = Career("LAST_TIME_BEGIN_CHALLENGE_LIST_");
    /// <summary>
    /// This key and the two below have no closing underscore either, so CHALLENGE_PENDING_RESULT3
    /// stays after career 3 is deleted.
    /// </summary>
    public static readonly PrefKey CHALLENGE_PENDING_RESULT = Career("CHALLENGE_PENDING_RESULT");
    public static readonly PrefKey CHALLENGE_GIFT_GIVEN = Career("CHALLENGE_GIFT_GIVEN");
    public static readonly PrefKey CHALLENGE_BUTTON_ENABLE = Career("CHALLENGE_BUTTON_ENABLE");

    /// <summary>Every key above with its member's name, in the order declared.</summary>
    public static IEnumerable<(string Name, PrefKey Key)> All =>
        typeof(PlayerPrefKeys)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(member => (member.Name, (PrefKey)member.GetValue(null)!));

    /// <summary>
    /// Gives each competition its own key in each career: ID 12 with TLA ABC in career 3 makes
    /// DELTA_MISSION_GAME_ROUND_12_ABC_3. The string return type turns the key into text here, so
    /// the career is fixed at the call; a string kept while another career is selected still points
    /// to the old one.
    /// </summary>
    public static string GetKeyGameRound(CompeticionBase competition) =>
        Career($"DELTA_MISSION_GAME_ROUND_{competition.ID}_{competition.TLA}_");

    /// <summary>
    /// Names no event, so a career has a single value for all of them: career 3 uses
    /// DELTA_MISSION_GAME_ROUND_EVENT_3.
    /// </summary>
    public static string GetKeyGameRoundEvent() => Career("DELTA_MISSION_GAME_ROUND_EVENT_");

    /// <summary>
    /// The number and the event's name are both in the key, so each threshold of an event has its
    /// own value: 2 days for CUP in career 3 gives CHALLENGE_NOTIFICACION_2DAYS_LEFT_CUP_3. The
    /// name goes in as it stands, so a caller has to pass the same spelling to find the value
    /// again.
    /// </summary>
    public static string GetChallengeNotificationDaysLeft(string nameEvent, int days) =>
        Career($"CHALLENGE_NOTIFICACION_{days}DAYS_LEFT_{nameEvent}_");

    /// <summary>
    /// The unit is part of the text, so 24 hours and 1 day are two separate keys although the span
    /// is the same.
    /// </summary>
    public static string GetChallengeNotificationHoursLeft(string nameEvent, int hours) =>
        Career($"CHALLENGE_NOTIFICACION_{hours}HOURS_LEFT_{nameEvent}_");

    /// <summary>Deletes the keys that carry the id behind an underscore. The rest are harmless: ids are never reused.</summary>
    public static void DeleteProfilePlayerPrefs(int profileID)
    {
        // For takes the id as an argument, so a career need not be selected to be cleared. Only
        // declared fields come through here; the keys made by the four methods above are not in
        // All and stay stored.
        foreach (var key in All.Select(entry => entry.Key.For(profileID)))
        {
            // Shared keys pass through this loop too, and the test is what spares them. For career
            // 3, WIN_STREAK_3 ends in _3 and FIRST_TRAINING_3_ contains _3_, so both go, while
            // SETTINGS_SOUNDS matches neither. A new shared key must therefore not end in an
            // underscore and a number, nor hold a number between two underscores.
            if (key.EndsWith($"_{profileID}") || key.Contains($"_{profileID}_"))
                Prefs.Delete(key);
        }
    }

    /// <summary>
    /// The flag keeps the career's id out of the key, so all careers read and write one value.
    /// </summary>
    static PrefKey Global(string text) => new(text, PerCareer: false);

    /// <summary>
    /// The id goes between head and tail. End the head with an underscore if the value is to be
    /// deleted with its career. Nothing here checks for clashes, so a new head must differ from the
    /// others.
    /// </summary>
    static PrefKey Career(string head, string tail = "") => new(head, PerCareer: true, tail);
}

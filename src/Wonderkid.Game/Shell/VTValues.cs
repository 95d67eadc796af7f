/*
 * Keeps the numbers that the rest of the game reads as static properties, each with a default that
 * serves until a configuration record replaces it. Init subscribes SetGameConfig to the backend
 * manager's event; SetGameConfig parses the text it is handed and passes the result to
 * ConfigRecord. Telling listeners is a separate step: OnConfigLoaded raises the event, and
 * SetGameConfig does not. All of this is shared static state, so a changed value is seen by
 * whoever reads the property next.
 */
namespace Wonderkid.Game.Shell;

/// <summary>The game's tuning numbers. The backend's configuration record overwrites some of them after each login.</summary>
public static class VTValues
{
    // New career and minigames
    public static int MAX_INIT_TEAMS { get; set; } = 6;
    public static int MAX_INIT_TEAM_POWER { get; set; } = 50;
    public static int MIN_INIT_TEAM_POWER { get; set; } = 40;
    public static float FIND_PAIR_TIME_TO_WAIT_UNTIL_SHOW { get; set; } = 1;
    public static int MAX_CARDS_PLAYS { get; set; } = 3;

    // Match. The three set-piece "probabilities" are the N of a 1-in-N draw.
    public static int MATCH_MIN_CHANCES { get; set; } = 4;
    /// <summary>
    /// A larger number makes the set piece rarer: 35 gives a penalty in just under 3% of draws,
    /// while 10 gives a free kick or a corner in 10%.
    /// </summary>
    public static int MATCH_PENALTY_PROBABILITY { get; set; } = 35;
    public static int MATCH_FREEKICKS_PROBABILITY { get; set; } = 10;
    public static int MATCH_CORNER_PROBABILITY { get; set; } = 10;
    public static float PENALTY_GOAL_CHANCE { get; set; } = 0.75f;
    public static float AI_MAX_SHOOT_DISTANCE { get; set; } = 140;
    public static float BALL_TIME_OUT { get; set; } = 3;
    public static float BALL_TIME_OUT_TRAINING { get; set; } = 1.5f;

    /// <summary>Degrees a second.</summary>
    public const float BALL_ROTATION_SPEED = 600;

    // Career, level and money
    public static int BOSS_RELATION_NOT_CONVOCATED { get; set; } = 10;
    public static int BOSS_RELATION_REPLACEMENT { get; set; } = 40;
    public static float MIN_PLAYER_SCORE { get; set; } = 30;
    /// <summary>
    /// Worked out at each read, so it follows a changed MIN_PLAYER_SCORE but never falls below 50:
    /// a minimum of 30 gives 50, and one of 60 gives 60.
    /// </summary>
    public static float MIN_PLAYER_10_SCORE => Math.Max(MIN_PLAYER_SCORE, 50);
    public static float EXP_WIN_MULTIPLIER { get; set; } = 1.5f;
    public static float EXP_LOOSE_DIVISOR { get; set; } = 2;
    public static int MAX_PLAYER_LEVEL { get; set; } = 20;
    public static float MAX_SALARY_MULTIPLIER { get; set; } = 1.25f;
    public static float SALARY_MULTIPLIER_INCREASE_ON_LEVEL_CHANGE { get; set; } = 2;
    public static float SALARY_BALANCE_MULTIPLIER { get; set; } = 0.5f;
    public static float COMPETITION_REWARD_MULTIPLIER { get; set; } = 2.5f;

    // Energy, training and shop
    public static int MINUTES_PER_ENERGY_CONTAINER { get; set; } = 30;
    public static int TRAINING_MAX_PER_MATCH { get; set; } = 4;
    public static int TRAINING_ENERGY_COST { get; set; } = 30;
    public static float SHOP_REPAIR_PRICE_MULTIPLIER { get; set; } = 0.6f;
    /// <summary>
    /// The three ratios are gems per coin and meet at the bounds in GetGemRatio, where the total
    /// drops: 1,000 missing coins cost 60 gems at 0.06, but 1,001 cost about 50 at 0.05.
    /// </summary>
    public static float LOW_GEM_COIN_RATIO { get; set; } = 0.06f;
    public static float MID_GEM_COIN_RATIO { get; set; } = 0.05f;
    public static float HIGH_GEM_COIN_RATIO { get; set; } = 0.045f;
    public static float ENERGYONE_PRICE_SCALE_FACTOR { get; set; } = 1.6f;
    public const int ADDS_FREE_MATCHES = 5;

    // Relations, messages and online play
    public static float GIRLFRIEND_MIN_LUXURY { get; set; } = 20;
    public static int GIRLFRIEND_FIXTURES_ANGRY { get; set; } = 10;
    public static int MAX_BASE_RELATION { get; set; } = 75;
    public static int MAX_BASE_SKILL { get; set; } = 50;
    public static float MANIPULATION_MULTIPLIER { get; set; } = 1;
    public static bool RATE_MESSAGE_ENABLED { get; set; } = true;
    public static int FACEBOOK_SHARE_REWARD_NEWSPAPER { get; set; } = 50;
    public static string DEFAULT_RANKING_LEAGUE { get; set; } = "GoalsFR";
    public static int CURRENT_BUNDLE { get; set; }

    /// <summary>
    /// A static event keeps its subscribers alive, so an object with a shorter life than the game
    /// must unsubscribe.
    /// </summary>
    public static event Action? OnConfigLoadedCallback;

    /// <summary>Listens for the configuration record, once however often it is called.</summary>
    public static void Init()
    {
        // Removing a handler that is not there does nothing, so this is harmless on the first call
        // and prevents a second subscription on later ones.
        PlayFabManager.OnConfigReadedCallback -= SetGameConfig;
        PlayFabManager.OnConfigReadedCallback += SetGameConfig;
    }

    public static void SetGameConfig(string configDataJson)
    {
        // Parsing comes before any assignment, so text that is not JSON cannot leave the values
        // half changed.
        if (!Json.TryParse(configDataJson, out var record))
        {
            Debugger.LogWarning("PLAYFAB", "The configuration record is not JSON; the values in use stay.");
            return;
        }
        ConfigRecord.LoadConfigJson(record);
        Debugger.Log("PLAYFAB", "****** VTValues LOADED ******");
    }

    /// <summary>Raises <see cref="OnConfigLoadedCallback"/>; the backend manager calls it once a record is applied.</summary>
    public static void OnConfigLoaded() => OnConfigLoadedCallback?.Invoke();

    /// <summary>Gems for each missing coin: cheaper the more are missing.</summary>
    public static float GetGemRatio(int coinValue) =>
        coinValue switch
        {
            <= 1_000 => LOW_GEM_COIN_RATIO,
            <= 10_000 => MID_GEM_COIN_RATIO,
            _ => HIGH_GEM_COIN_RATIO,
        };
}

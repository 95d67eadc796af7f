/*
 * Copies tuning values from a JSON record into the static settings of VTValues and into several
 * managers. LoadConfigJson goes through the known keys, and for each one a helper, Number, Whole,
 * Switch or Day, parses the member's text and calls the given setter only if that succeeds.
 * Members therefore stand alone: a bad one keeps its earlier value and the rest are still applied.
 * Keys that the code doesn't name are ignored.
 */
using System.Globalization;
using static Wonderkid.Game.Shell.VTValues;

namespace Wonderkid.Game.Shell;

/// <summary>Applies the backend's configuration record. A member that is absent or of the wrong kind changes nothing.</summary>
static class ConfigRecord
{
    public static void LoadConfigJson(Json record)
    {
        ParseMatchParams(record["MATCH_PARAMS"]);
        ParseDifficultyParams(record["DIFFICULTY_PARAMS"]);
        Number(record["EXP_WIN_MULTIPLIER"], v => EXP_WIN_MULTIPLIER = v);
        Number(record["EXP_LOOSE_DIVISOR"], v => EXP_LOOSE_DIVISOR = v);
        Whole(record["MINUTES_PER_ENERGY_CONTAINER"], v => MINUTES_PER_ENERGY_CONTAINER = v);
        Number(record["BALL_TIME_OUT_TRAINING"], v => BALL_TIME_OUT_TRAINING = v);
        Whole(record["TRAINING_MAX_PER_MATCH"], v => TRAINING_MAX_PER_MATCH = v);
        // Keys and fields can differ in name, as here and for CURRENT_BUNDLE, so search for both
        // when changing a setting.
        Whole(record["MSG_MANIPULATION_MULTIPLIER"], v => MANIPULATION_MULTIPLIER = v);
        Number(record["MAX_SALARY_MULTIPLIER"], v => MAX_SALARY_MULTIPLIER = v);
        Number(
            record["SALARY_MULTIPLIER_INCREASE_ON_LEVEL_CHANGE"],
            v => SALARY_MULTIPLIER_INCREASE_ON_LEVEL_CHANGE = v
        );
        Number(record["SHOP_REPAIR_PRICE_MULTIPLIER"], v => SHOP_REPAIR_PRICE_MULTIPLIER = v);
        Switch(record["RATE_MESSAGE_ENABLED"], v => RATE_MESSAGE_ENABLED = v);
        Whole(record["CURRENT_BUNDLE_ANDROID"], v => CURRENT_BUNDLE = v);
        // The manager is reached inside the setter, so this line touches it only when the day
        // parses.
        Day(record["DATE_AB_TESTING_USER_BEGINS"], v => PlayFabManager.Instance.TestingUserBegins = v);
        Switch(record["DROP_RATIO_ENABLED"], v => CratesMNG.Instance.DropRatioButtonEnabled = v);
        Switch(record["PIGGYBANK_ENABLED"], v => PiggyBankMNG.Instance.IsOffered = v);
        ParseMaxVideoReplays(record["DAILY_MAX_VIDEOS"]);
        Whole(record["DAILY_GEMS_REWARD"], v => AdsMNG.Instance.maxDailyReward = v);
    }

    static void ParseMatchParams(Json match)
    {
        Whole(match["MATCH_MIN_CHANCES"], v => MATCH_MIN_CHANCES = v);
        Whole(match["MATCH_PENALTY_PROBABILITY"], v => MATCH_PENALTY_PROBABILITY = v);
        Whole(match["MATCH_FREEKICKS_PROBABILITY"], v => MATCH_FREEKICKS_PROBABILITY = v);
        Whole(match["MATCH_CORNER_PROBABILITY"], v => MATCH_CORNER_PROBABILITY = v);
        Number(match["AI_MAX_SHOOT_DISTANCE"], v => AI_MAX_SHOOT_DISTANCE = v);
        Number(match["BALL_TIME_OUT"], v => BALL_TIME_OUT = v);
        Number(match["PENALTY_GOAL_CHANCE"], v => PENALTY_GOAL_CHANCE = v);
    }

    static void ParseDifficultyParams(Json values)
    {
        var difficulty = DifficultyMNG.Instance;
        Number(values["DIFFICULTY_GLOBAL_MULTIPLIER"], v => difficulty.DifficultyGlobal = v);
        Number(values["DIFFICULTY_30"], v => difficulty.Difficulty_30 = v);
        Number(values["DIFFICULTY_40"], v => difficulty.Difficulty_40 = v);
        Number(values["DIFFICULTY_50"], v => difficulty.Difficulty_50 = v);
        Number(values["DIFFICULTY_60"], v => difficulty.Difficulty_60 = v);
        Number(values["DIFFICULTY_70"], v => difficulty.Difficulty_70 = v);
        Number(values["DIFFICULTY_GROUP"], v => difficulty.GroupPhase = v);
        Number(values["DIFFICULTY_SIXTEEN"], v => difficulty.FinalSixteen = v);
        Number(values["DIFFICULTY_EIGHT"], v => difficulty.FinalEight = v);
        Number(values["DIFFICULTY_SEMI"], v => difficulty.SemiFinalDificulty = v);
        Number(values["DIFFICULTY_FINAL"], v => difficulty.FinalDificulty = v);
    }

    static void ParseMaxVideoReplays(Json caps)
    {
        // The keys are the names of the enum's members, so renaming a placement changes the key
        // that is looked up.
        foreach (var placement in Enum.GetValues<RewardedVideoMNG.Placement>())
            Whole(caps[placement.ToString()], v => AdsMNG.Instance.maxVideosPerDay[placement] = v);
    }

    static void Number(Json member, Action<float> apply)
    {
        // The invariant culture reads 0.5 alike on every device, whatever its decimal sign. A
        // thousands separator, as in 1,000, fails the parse.
        if (float.TryParse(member.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            apply(value);
    }

    /// <summary>
    /// Number serves only as the test here. The value comes from Double, as a float can't hold
    /// every whole number above 16,777,216, and the cast drops the fraction: 2.9 gives 2.
    /// </summary>
    static void Whole(Json member, Action<int> apply) => Number(member, _ => apply((int)member.Double));

    static void Switch(Json member, Action<bool> apply)
    {
        // Accepts true and false in upper or lower case; 1 or yes fails and changes nothing.
        if (bool.TryParse(member.Text, out var value))
            apply(value);
    }

    static void Day(Json member, Action<DateTime> apply)
    {
        // The day comes first, with or without a leading zero, so 3/4 and a year is the third of
        // April. A time of day after it makes the parse fail.
        if (
            DateTime.TryParseExact(
                member.Text,
                "d/M/yyyy",
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var day
            )
        )
            apply(day);
    }
}

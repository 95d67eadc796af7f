/*
 * Turns rows of the content table into Achievement objects, and turns their progress into JSON and
 * back. Definitions and progress are kept apart and joined only by ID, so an ID must keep its
 * meaning for as long as saves use it. A bad definition is logged and answered with null, which
 * LogrosMNG filters out, so one bad row does not stop the others from loading.
 */
namespace Wonderkid.Game.Player.Achievements;

/// <summary>How achievements are defined in the content, and how their progress is saved.</summary>
public static class AchievementShape
{
    const string Tag = "ARCHIVEMENT";

    /// <summary>
    /// Declared as static extensions, these are called as if they were JsonSerializer's own
    /// methods.
    /// </summary>
    extension(JsonSerializer)
    {
        /// <summary>Null when the row names no kind, or a parameter that its kind does not know.</summary>
        public static Achievement? DeserializeAchievement(Json row)
        {
            // TryParse accepts numbers too, so "99" passes here; AchievementRule.For then refuses
            // it with the ArgumentException that is caught below.
            if (!Enum.TryParse<AchievementTypes>(row["Type"].Text, out var type))
            {
                Debugger.LogError(Tag, $"ERROR CREANDO LOGRO. TIPO NO DEFINIDO: {row["Type"].Text}");
                return null;
            }
            // Only warns: the achievement is still made, and a step beyond the end of a reward
            // list pays 0.
            WarnOfUnevenLists(row);
            try
            {
                // The constructor builds the rule from ExtraParam, which is where an unsuitable
                // parameter throws.
                return new(row["ID"].Int, type, row["ExtraParam"].Text)
                {
                    Description = row["Description"].Text,
                    MaxSteps = row["MaxSteps"].Int,
                    Steps = row["Steps"].Ints,
                    ExpReward = Amounts(row["ExpReward"]),
                    CoinReward = Amounts(row["CoinReward"]),
                    EnergyReward = Amounts(row["EnergyReward"]),
                    GensReward = Amounts(row["GemsReward"]),
                };
            }
            catch (ArgumentException exception)
            {
                Debugger.LogError(Tag, $"ERROR CREANDO LOGRO, {exception.Message}");
                return null;
            }
        }

        // These keys are the ones that DeserializePlayerAchievements reads, so a change to either
        // must be made to both.
        public static Json SerializePlayerAchievements(IEnumerable<Achievement> achievements) =>
            Json.Array(
                achievements,
                achievement => new Json
                {
                    ["ID"] = achievement.ID,
                    ["CurrentStep"] = achievement.CurrentStep,
                    ["Completed"] = achievement.Completed,
                    ["Collected"] = achievement.Collected,
                    ["Finished"] = achievement.Finished,
                }
            );

        /// <summary>Each achievement's progress by its id.</summary>
        public static Dictionary<int, AchievementProgress> DeserializePlayerAchievements(Json json) =>
            json.Items.ToDictionary(
                row => row["ID"].Int,
                row => new AchievementProgress(
                    row["CurrentStep"].Int,
                    row["Completed"].Bool,
                    row["Collected"].Bool,
                    row["Finished"].Bool
                )
            );
    }

    /// <summary>
    /// Rewards are kept as floats here; Achievement cuts off the fraction when it pays, so 2.9 pays
    /// 2.
    /// </summary>
    static List<float> Amounts(Json list) => list.ToList(amount => amount.Float);

    static void WarnOfUnevenLists(Json row)
    {
        (string Key, string Name)[] lists =
        [
            ("Steps", "STEPS"),
            ("ExpReward", "EXP REWARDS"),
            ("CoinReward", "COIN REWARDS"),
            ("EnergyReward", "ENERGY REWARDS"),
            ("GemsReward", "GEMS REWARDS"),
        ];
        var steps = row["MaxSteps"].Int;
        foreach (var (key, name) in lists)
        {
            var count = row[key].Items.Count;
            // Gems may be left out altogether. With MaxSteps 3, no gem amounts pass quietly but
            // two are reported, while for the other lists an empty one is reported as well.
            if (count != steps && (count > 0 || key != "GemsReward"))
                Debugger.LogWarning(
                    Tag,
                    $"WARNING: ACHIEVEMENT: {row["ID"].Int} MAXSTEPS ({steps}) DIFERENTE A LISTA DE {name} ({count})"
                );
        }
    }
}

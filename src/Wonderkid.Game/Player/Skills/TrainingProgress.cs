/*
 * Keeps one ladder per skill in an array indexed by the SkillTypes number, so Keys, ladders and
 * the first four enum values must share one order. Saving writes each ladder's stars as text under
 * its own key and the collected reward levels as rows by skill name; loading reverses both.
 */
namespace Wonderkid.Game.Player.Skills;

/// <summary>The training ladders of all four skills, and how they are saved.</summary>
sealed class TrainingProgress
{
    static readonly string[] Keys = ["LevelPotencia", "LevelTecnica", "LevelTiros", "LevelVision"];

    TrainingLadder[] ladders = [new(), new(), new(), new()];

    public TrainingLadder this[SkillTypes skill] => ladders[(int)skill];

    public static TrainingProgress DeserializeEntrenamientos(Json json)
    {
        var progress = new TrainingProgress
        {
            ladders = Array.ConvertAll(Keys, key => TrainingLadder.Parse(json[key].Text)),
        };
        // Rows name their skill, so their order is free, and the union drops a level that is
        // listed twice.
        foreach (var row in json["CollectedRewards"].Items)
            progress[row["Skill"].ParseEnum<SkillTypes>()].CollectedRewards.UnionWith(row["Levels"].Ints);
        return progress;
    }

    public Json SerializeEntrenamientos()
    {
        var json = new Json();
        foreach (var (key, ladder) in Keys.Zip(ladders))
            json[key] = ladder.ToString();
        json["CollectedRewards"] = Json.Array(
            HabilidadesMNG.All,
            skill => new Json { ["Skill"] = skill.ToString(), ["Levels"] = Json.Array(this[skill].CollectedRewards) }
        );
        return json;
    }
}

using static Wonderkid.Game.Player.Skills.SkillTypes;

namespace Wonderkid.Game.Player.Skills;

/// <summary>The four skills ("habilidades"), which drills and drinks raise and neglect lowers, and the drills left this fixture.</summary>
public sealed class HabilidadesMNG : Singleton<HabilidadesMNG>
{
    public const int MAX_SKILL = 50;

    const int MaxWithBoots = 100;
    const int CapStep = 5;

    static readonly SaveFile File = SaveFile.InCareer("Habilidades.txt", contents: "K_Lost_Skills");

    readonly float[] values = new float[All.Count];
    readonly int[] lastTrained = new int[All.Count];

    // Whether each skill has had a drill or a drink since the career or the season began: the last week of one that
    // has not reads as the first, as if it had been trained then.
    readonly bool[] trainedThisSeason = new bool[All.Count];

    public event Action? OnHabilitiesUpdatedCallback;
    public event Action? OnPowerUpdatedCallback;
    public event Action? OnTechniqueUpdatedCallback;
    public event Action? OnFreekicksUpdatedCallback;
    public event Action? OnVisionUpdatedCallback;

    public static IReadOnlyList<SkillTypes> All { get; } = [Potencia, Tecnica, TirosLibres, Vision];

    public bool HabilitiesLoaded { get; private set; }

    /// <summary>His form: the average of the four skills with boots.</summary>
    public int promedio { get; private set; } = -1;

    /// <summary>Drills left before the next fixture. Setting it saves nothing.</summary>
    public int EntrenamientosMax { get; set; } = VTValues.TRAINING_MAX_PER_MATCH;

    public float PlayerSkillsSum => All.Sum(GetSkill);

    static EntrenamientoMNG Training => EntrenamientoMNG.Instance;

    /// <summary>With the bonus of his boots.</summary>
    public float GetSkill(SkillTypes skill) =>
        Math.Clamp(GetSkillWithoutItem(skill) + BootsBonus(skill), 0, MaxWithBoots);

    public float GetPower() => GetSkill(Potencia);

    public float GetTechnique() => GetSkill(Tecnica);

    public float GetFreekicks() => GetSkill(TirosLibres);

    public float GetVision() => GetSkill(Vision);

    public float GetSkillWithoutItem(SkillTypes skill) => values[(int)(skill == None ? Vision : skill)];

    public float GetSkillsWithoutItems() => values.Sum();

    /// <summary>The season's week of the skill's last drill or drink.</summary>
    public int LastJornada(SkillTypes skill) => lastTrained[(int)skill];

    /// <summary>Whether the skill has had a drill or a drink since the career or the season began.</summary>
    public bool TrainedThisSeason(SkillTypes skill) => trainedThisSeason[(int)skill];

    public int GetMaxSkillsAtCurrentLevel() =>
        Math.Clamp(CapStep + CapStep * (PlayerMNG.Instance.Level / 2), CapStep, MAX_SKILL);

    public bool HasMaxSkillWithoutBoots() => values.Min() >= MAX_SKILL;

    public bool HasMaxSkillsAtCurrentLevel() => values.Min() >= GetMaxSkillsAtCurrentLevel();

    /// <summary>The skill is so near its cap that a drink can only fill gaps in the lower levels.</summary>
    public bool IsNotAllowIncrement(float value, SkillTypes skill) =>
        Math.Max(value + 1, Training.CalculaNivel(skill)) >= GetMaxSkillsAtCurrentLevel();

    /// <summary>Weeks without training that cost a skill its top level. Stronger clubs forgive less.</summary>
    public int CalcularJornadaPerdidaHabilidades() =>
        DataManager.Instance.Equipos[PlayerMNG.Instance.EquipoID].Fuerza switch
        {
            > 80 => 6,
            > 70 => 8,
            > 60 => 10,
            _ => 12,
        };

    public int getTrainingCurrentTotal() =>
        VTValues.TRAINING_MAX_PER_MATCH
        + (EntrenadorPersonalMNG.Instance.GetCurrentEquipedTrainer()?.ExtraTrainings ?? 0);

    public bool CheckEntrenar() => EntrenamientosMax > 0;

    public void ResetEntrenamientosMax()
    {
        EntrenamientosMax = getTrainingCurrentTotal();
        SaveData();
    }

    public void ResetFixturesWithoutTraining()
    {
        Array.Clear(lastTrained);
        Array.Clear(trainedThisSeason);
        SaveData();
    }

    /// <summary>Applies a finished drill, which counts as training even when it gained nothing.</summary>
    public void EntrenarHabilidad(SkillTypes skill, float gain, int week)
    {
        values[(int)skill] = Math.Clamp(values[(int)skill] + gain, 0, MAX_SKILL);
        (lastTrained[(int)skill], trainedThisSeason[(int)skill]) = (week, true);
        EntrenamientosMax--;
        if (gain > 0)
            Announce(skill);
        if (Training.iEstrellas > 0)
            AnalyticsMNG.Instance.DesignStatChangeSuccess(skill, gain);
        else
            AnalyticsMNG.Instance.DesignStatChangeFail(skill, gain);
        PromedioForma();
        SaveData();
    }

    /// <summary>Spends one point of a skill drink.</summary>
    public void IncrementarHabilidad(SkillTypes skill, int week)
    {
        (lastTrained[(int)skill], trainedThisSeason[(int)skill]) = (week, true);
        AnalyticsMNG.Instance.DesignStatChangeSuccess(skill, AddPoint(skill));
        SaveWithStars(skill);
    }

    /// <summary>Takes away the skill's highest training level.</summary>
    public void DisminuirHabilidad(SkillTypes skill)
    {
        var loss = Training.Ladder(skill).ClearHighest();
        values[(int)skill] = Math.Max(values[(int)skill] - loss, 0);
        AnalyticsMNG.Instance.DesignStatChangeFail(skill, loss);
        SaveWithStars(skill);
    }

    /// <summary>For developers: raises every skill as far as drinks would take it.</summary>
    public void IncrementAll()
    {
        foreach (var skill in All)
        {
            while (!IsNotAllowIncrement(values[(int)skill], skill))
                AddPoint(skill);
            AddPoint(skill);
            SaveWithStars(skill);
        }
    }

    /// <summary>Works out the form again.</summary>
    public void PromedioForma()
    {
        promedio = (int)MathF.Round(PlayerSkillsSum / All.Count);
        OnHabilitiesUpdatedCallback?.Invoke();
    }

    public void AllSkillsUpdated()
    {
        PromedioForma();
        foreach (var skill in All)
            Announce(skill);
    }

    public void UpdateAbilities(float power, float technique, float freeKicks, float vision)
    {
        SetTutorialSkills(power, technique, freeKicks, vision);
        PromedioForma();
        SaveData();
    }

    /// <summary>Sets the base values, and neither announces nor saves them.</summary>
    public void SetTutorialSkills(float power, float technique, float freeKicks, float vision) =>
        (values[0], values[1], values[2], values[3]) = (power, technique, freeKicks, vision);

    public void LoadData()
    {
        Array.Clear(values);
        Array.Clear(lastTrained);
        Array.Clear(trainedThisSeason);
        EntrenamientosMax = VTValues.TRAINING_MAX_PER_MATCH;
        if (!File.Load(DeserializeAbility))
            SaveData();
        AllSkillsUpdated();
        HabilitiesLoaded = true;
    }

    public void SaveData()
    {
        var json = new Json();
        foreach (var skill in All)
            json[$"{skill}"] = values[(int)skill];
        foreach (var skill in All)
            json[$"lJor{skill}"] = lastTrained[(int)skill];
        foreach (var skill in All)
            json[$"trained{skill}"] = trainedThisSeason[(int)skill];
        json["EntrenamientosMax"] = EntrenamientosMax;
        File.Save(json);
    }

    public void ResetData() => File.Delete();

    static int BootsBonus(SkillTypes skill) =>
        skill switch
        {
            Potencia => ItemsMNG.Instance.GetItemsPower(),
            Tecnica => ItemsMNG.Instance.GetItemsTechnique(),
            TirosLibres => ItemsMNG.Instance.GetItemsFreekicks(),
            _ => ItemsMNG.Instance.GetItemsVision(),
        };

    void DeserializeAbility(Json json)
    {
        foreach (var skill in All)
            (values[(int)skill], lastTrained[(int)skill]) = (json[$"{skill}"].Float, json[$"lJor{skill}"].Int);
        // A career saved before the game kept this counts a skill with points as trained.
        foreach (var skill in All)
            trainedThisSeason[(int)skill] = json.Has($"trained{skill}")
                ? json[$"trained{skill}"].Bool
                : values[(int)skill] >= 0.5f || lastTrained[(int)skill] > 0;
        EntrenamientosMax = json["EntrenamientosMax"].Int;
    }

    /// <summary>What one skill point from outside training would add to the skill now, within the level's cap.</summary>
    public float PointGain(SkillTypes skill) => PointOf(skill, apply: false);

    float AddPoint(SkillTypes skill) => PointOf(skill, apply: true);

    // Near the cap a point only fills the gaps in the lower levels; elsewhere it finishes the next level.
    float PointOf(SkillTypes skill, bool apply)
    {
        var (ladder, cap, gain) = (Training.Ladder(skill), GetMaxSkillsAtCurrentLevel(), 1f);
        if (IsNotAllowIncrement(values[(int)skill], skill))
            gain = ladder.FillLowest(cap, apply);
        else if (apply)
            ladder[ladder.NextLevel] = TrainingLadder.MaxStars;
        var to = Math.Clamp(values[(int)skill] + gain, 0, cap);
        if (!apply)
            return to - values[(int)skill];
        values[(int)skill] = to;
        return gain;
    }

    void SaveWithStars(SkillTypes skill)
    {
        Training.SaveData();
        SaveData();
        Announce(skill);
        PromedioForma();
    }

    void Announce(SkillTypes skill) =>
        (
            skill switch
            {
                Potencia => OnPowerUpdatedCallback,
                Tecnica => OnTechniqueUpdatedCallback,
                TirosLibres => OnFreekicksUpdatedCallback,
                _ => OnVisionUpdatedCallback,
            }
        )?.Invoke();
}

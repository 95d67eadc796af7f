namespace Wonderkid.Game.Messages.Kinds.Advice;

/// <summary>A skill left untrained falls due once in every so many weeks; the stronger his club, the fewer.</summary>
static class SkillDecay
{
    static HabilidadesMNG Skills => HabilidadesMNG.Instance;
    static int Interval => Skills.CalcularJornadaPerdidaHabilidades();

    /// <summary>The first time costs him nothing but a warning.</summary>
    public static bool WasWarned => Prefs.GetInt(PlayerPrefKeys.FIRST_SKILL_LOST_ADVICE) == 1;

    public static int WeeksIdle(SkillTypes skill) => NextFixture.Week - Skills.LastJornada(skill);

    public static List<SkillTypes> DueNow() =>
        [
            .. HabilidadesMNG.All.Where(skill =>
                WeeksIdle(skill) != 0 && Skills.GetSkillWithoutItem(skill) > 1 && WeeksIdle(skill) % Interval == 0
            ),
        ];

    public static List<SkillTypes> DueNextWeek() =>
        [
            .. HabilidadesMNG.All.Where(skill =>
                MathF.Round(Skills.GetSkillWithoutItem(skill)) >= 1 && WeeksIdle(skill) % Interval == Interval - 1
            ),
        ];

    public static string NameOf(SkillTypes skill) =>
        Localization.Get(
            skill switch
            {
                SkillTypes.Potencia => "K_Skill_Power",
                SkillTypes.Tecnica => "K_Skill_Technique",
                SkillTypes.TirosLibres => "K_Skill_FreeKicks",
                _ => "K_Skill_Vision",
            }
        );
}

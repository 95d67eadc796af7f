namespace Wonderkid.Playtest.Driving;

/// <summary>Training, by pointer.</summary>
static class Drilling
{
    static readonly Dictionary<SkillTypes, string> Cards = new()
    {
        [SkillTypes.Potencia] = "Power",
        [SkillTypes.Tecnica] = "Technique",
        [SkillTypes.TirosLibres] = "FreeKicks",
        [SkillTypes.Vision] = "Vision",
    };

    extension(Driver game)
    {
        /// <summary>From the home page to the skill's next drill, and back.</summary>
        public void Train(SkillTypes skill, SensiblePlayer player)
        {
            if (game.StartDrill(skill))
            {
                game.PlayDrill(player);
                game.Click("Button_Accept");
            }
            game.GoHome();
        }

        /// <summary>Opens the skill's next level, or the last before it while that is locked. False if neither is open.</summary>
        public bool StartDrill(SkillTypes skill)
        {
            game.Click("Button_Training");
            game.Run(0.6f);
            game.Click($"Container_Skill_{Cards[skill]}/Row/Button_Train");
            game.Run(0.6f);
            var next = EntrenamientoMNG.Instance.Ladder(skill).NextLevel;
            return ((int[])[next, next - 1]).Any(level =>
                game.TryClick($"Button_Level_{level}")
                && game.TryRunUntil(() => SensiblePlayer.HasChance && !LoadingScreenHelper.Instance.IsLoading, 10)
            );
        }

        /// <summary>Takes attempts until the result is up, and answers how many.</summary>
        public int PlayDrill(SensiblePlayer player)
        {
            for (var attempts = 0; ; attempts++)
            {
                game.RunUntil(
                    () => SensiblePlayer.HasChance || game.Sees("PopupTraining"),
                    awaited: "an attempt or the result"
                );
                if (!SensiblePlayer.HasChance)
                    return attempts;
                player.PlayChance();
            }
        }
    }
}

/*
 * Plays the drill of every skill in turn and pictures it, going home after each so that the next
 * starts from the menu. Vision is failed on purpose; the others are played by PlayDrill.
 */
namespace Wonderkid.Playtest.Tour;

sealed class TrainingTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        foreach (var skill in HabilidadesMNG.All)
        {
            Game.StartDrill(skill);
            Page(skill.ToString(), settle: 1.5f);
            var player = new SensiblePlayer(Game);
            if (skill == SkillTypes.Vision)
            {
                // Three misses, and the level stays shut.
                while (Game.TryRunUntil(() => SensiblePlayer.HasChance, 10))
                    player.WasteChance();
                Page("Failed", settle: 2);
            }
            else
                Game.PlayDrill(player);
            if (skill == SkillTypes.Potencia)
                Page("Result", settle: 2);
            Game.Click("Button_Accept");
            if (skill == SkillTypes.Potencia)
            {
                // The strip waits for the loading screen to go, or its frames would show that
                // instead of the stars.
                Game.RunUntil(() => !LoadingScreenHelper.Instance.IsLoading);
                Strip("StarsWon", interval: 0.25f);
            }
            Game.GoHome();
            HabilidadesMNG.Instance.ResetEntrenamientosMax();
        }
    }
}

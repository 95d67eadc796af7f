/*
 * Takes a new career through one drill for each skill in HabilidadesMNG.All and records pages
 * along the way. Show starts a drill, lets a fresh SensiblePlayer act in it, accepts the result
 * and goes home before the next skill. Potencia takes a longer route: ShowStroke and ShowStrike
 * run inside the started drill, before PlayDrill finishes it. Vision is failed on purpose instead
 * of played.
 */
namespace Wonderkid.Playtest.Tour.Match;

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
            if (skill == SkillTypes.Potencia)
            {
                ShowStroke();
                ShowStrike(player);
            }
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
                Game.RunUntil(() => !LoadingScreenHelper.Instance.IsLoading);
                Strip("StarsWon", interval: 0.25f);
            }
            Game.GoHome();
            HabilidadesMNG.Instance.ResetEntrenamientosMax();
        }
    }

    /// <summary>The blink in which the game stands still as the ball strikes the board.</summary>
    void ShowStrike(SensiblePlayer player)
    {
        Game.RunUntil(() => SensiblePlayer.HasChance);
        player.Kick();
        // A strike that shows no active Bang node within the limit only loses its page, and the
        // drill goes on.
        if (Game.TryRunUntil(() => Scenes.AllNodes().Any(node => node is { Name: "Bang", ActiveInHierarchy: true }), 8))
            Page("Strike", settle: 0);
        player.AwaitOutcome();
    }

    /// <summary>A stroke held away from the ball: it is traced, and shoots nothing.</summary>
    void ShowStroke()
    {
        // The stroke is a shallow parabola: x runs from -300 to 300 in steps of 40 and y is 250 +
        // 0.002x², so both ends lie at 430 and the middle points, x = -20 and 20, at 250.8.
        Vector2[] stroke =
        [
            .. Enumerable
                .Range(0, 16)
                .Select(i => new Vector2(-300 + 40 * i, 250 + 0.002f * (40 * i - 300) * (40 * i - 300))),
        ];
        Game.PressAt(stroke[0]);
        foreach (var point in stroke.Skip(1))
        {
            Game.MoveTo(point);
            Game.Run(1 / 60f);
        }
        // The page has to come before the release, while the stroke is still held.
        Page("Stroke", settle: 0.05f);
        Game.ReleaseAt(stroke[^1]);
        Game.Run(0.2f);
    }
}

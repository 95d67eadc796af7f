/*
 * Replays the chosen layout as a coroutine: each round builds the play, waits until the arbiter's
 * result event sets a shared flag, shows the banner, pauses and clears the players.
 */
namespace Wonderkid.Game.Match.Chances;

/// <summary>For testers: one layout, over and over.</summary>
static class TestPlayLoop
{
    const float PauseBetween = 1.75f;

    public static IEnumerable<Wait> Run(PartidoMNG match)
    {
        var (settings, arbiter, settled) = (VTGameManager.Instance.TestingJugadas, VTGameEventsMNG.Instance, false);
        arbiter.OnResult += OnResultTesting;
        // Both settings are read afresh each round, so switching testing off or changing the
        // layout takes effect only after the present play is over.
        while (settings.IsTesting && settings.TestJugada is { } layout)
        {
            (settled, match.HardMode) = (false, settings.CabronMode);
            arbiter.ClearQueue();
            JugadasMNG.Instance.GenerarJugada(layout, removeGoalkeeper: false);
            yield return Wait.Until(() => settled);
            BannerManager.Current?.ShowChanceEndBanner(arbiter.Result, () => { });
            yield return Wait.RealSeconds(PauseBetween);
            JugadasMNG.Instance.DestruirJugadores();
        }
        arbiter.OnResult -= OnResultTesting;

        void OnResultTesting(int settlingEvent) => settled = true;
    }
}

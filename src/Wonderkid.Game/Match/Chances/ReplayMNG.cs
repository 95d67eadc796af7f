/*
 * Prices and carries out the retries of a failed play. ReplayJugada counts the retry, takes the
 * gems, reports the result and then rebuilds the play. ResetReplay starts a new chance at the
 * lowest price, while the used video and matchRetrysCounter stay as they are.
 */
namespace Wonderkid.Game.Match.Chances;

/// <summary>The retries of a failed play and their rising price. It lives in the match scene, so each match has one free video.</summary>
public sealed class ReplayMNG : Singleton<ReplayMNG>
{
    public const float MaxReplayTime = 5;

    const int MostGuidedRetries = 3;

    /// <summary>
    /// Indexed by the retries already made, and the last price holds from then on. A video counts
    /// too: after it, the next retry costs 4 and not 2.
    /// </summary>
    static readonly int[] replayCosts = [2, 4, 6, 9, 13, 19, 28, 42, 63, 94, 141, 211, 316, 474, 711];

    bool bVideoReplayAvailable = true;

    /// <summary>The retries of this chance: all of them, and those not earned by the video.</summary>
    int iRetryReplay,
        iContadorReplays;

    public event Action? OnReplayPlay;

    public int matchRetrysCounter { get; private set; }

    /// <summary>In gems.</summary>
    public int iReplayCost =>
        TutorialManager.Instance.PlayingTutorial ? 0 : replayCosts[Math.Min(iRetryReplay, replayCosts.Length - 1)];
    public bool OffersRetry => !TutorialManager.Instance.PlayingTutorial || iContadorReplays < MostGuidedRetries;
    /// <summary>
    /// Offered only before the first retry without video, and not in the tutorial, where the cost
    /// is 0.
    /// </summary>
    public bool CanUseVideoReplay => bVideoReplayAvailable && iReplayCost > 0 && iContadorReplays == 0;

    public void ShowReplay()
    {
        if (ReplayGUI.Instance.View.Active)
            return;
        VTGameEventsMNG.Instance.ShutQueue();
        ReplayGUI.Instance.LaunchReplayPanel();
    }

    public void ReplayJugada(bool isVideoReplay)
    {
        // Read before the count goes up, or the next, higher price would be charged.
        var cost = iReplayCost;
        iRetryReplay++;
        if (isVideoReplay)
            bVideoReplayAvailable = false;
        else
            (iContadorReplays, matchRetrysCounter) = (iContadorReplays + 1, matchRetrysCounter + 1);
        if (!isVideoReplay && cost > 0)
        {
            PlayerMNG.Instance.AddGems(-cost);
            AnalyticsMNG.Instance.GemsLost(cost, ResourceItemTypes.Game, "Retry");
        }
        PartidoMNG.Instance.Plays.Report(
            cost > 0 ? PlayResults.retry_paid : PlayResults.retry_free,
            TeammateShootController.Instance.ShootResult
        );
        VTGameEventsMNG.Instance.ClearQueue();
        // The old players go before the replay creates its own.
        JugadasMNG.Instance.DestruirJugadores();
        JugadasMNG.Instance.GenerarJugadaReplay();
        SoundMNG.Instance.SoundRewind();
        OnReplayPlay?.Invoke();
    }

    public void ResetReplay() => iRetryReplay = iContadorReplays = 0;
}

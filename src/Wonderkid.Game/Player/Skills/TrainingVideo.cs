/*
 * Puts up a loading screen, plays a rewarded video and runs the caller's action only from the
 * reward callback, after hiding the screen and counting the view; without a connection it clears
 * the effects and returns.
 */
namespace Wonderkid.Game.Player.Skills;

/// <summary>The rewarded video that buys another try at a drill.</summary>
static class TrainingVideo
{
    public static void Play(Action onWatched)
    {
        FX.Clear();
        if (!ConnectionStatusMNG.Instance.ActiveInternetConnection)
            return;
        LoadingScreen.ShowVideoLS(LoadingScreen.VideoTimeout);
        AdsManager.Instance.PlayAndroidVideo(Global.adConfig.ID_4_TRANING, GiveVideoReward, LoadingScreen.HideVideoLS);

        void GiveVideoReward()
        {
            LoadingScreen.HideVideoLS();
            AdsMNG.Instance.IncreaseVideosToday(RewardedVideoMNG.Placement.TRAINING);
            AnalyticsMNG.Instance.DesignAdvertisementIncentivedComplete(AdvertisementRewards.Training);
            onWatched();
        }
    }
}

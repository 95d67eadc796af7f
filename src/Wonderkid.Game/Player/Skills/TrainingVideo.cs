namespace Wonderkid.Game.Player.Skills;

/// <summary>The rewarded video that buys another try at a drill.</summary>
static class TrainingVideo
{
    const float LoadingTimeout = 10;

    public static void Play(Action onWatched)
    {
        FX.Clear();
        if (!ConnectionStatusMNG.Instance.ActiveInternetConnection)
            return;
        LoadingScreen.ShowVideoLS(LoadingTimeout);
        AdsManager.Instance.PlayAndroidVideo(Global.adConfig.ID_4_TRANING, GiveVideoReward, LoadingScreen.HideVideoLS);

        void GiveVideoReward()
        {
            AdsMNG.Instance.IncreaseVideosToday(RewardedVideoMNG.Placement.TRAINING);
            LoadingScreen.HideVideoLS();
            AnalyticsMNG.Instance.DesignAdvertisementIncentivedComplete(AdvertisementRewards.Training);
            onWatched();
        }
    }
}

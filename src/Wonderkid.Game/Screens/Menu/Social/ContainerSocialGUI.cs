/*
 * Runs the social page: it decides which relation cards show, how the buttons look, and what a
 * press leads to. ConfigureButtons is the one place that redraws, and it is reached from the
 * menu's return, the side toggle, changed relations and the break-up dialog. Presses go through a
 * check first, and a refusal ends in a pop-up that says why. RelacionesMNG holds the relations;
 * this class keeps no copy.
 */
namespace Wonderkid.Game.Screens.Menu.Social;

/// <summary>The social page: the footballer's relations, and the games, the video and the break-up that change them.</summary>
public sealed class ContainerSocialGUI : Screen<SocialView>
{
    const int VideoGain = 5;

    readonly RelacionesMNG relations = RelacionesMNG.Instance;

    public static SocialView Create() => new() { new ContainerSocialGUI() };

    public void OnMainNavigationEnabled()
    {
        View.Side.ShowSides();
        // Only ever switches to the national side, when the next fixture is international.
        // Otherwise the side the player last chose stays as it was.
        View.Side.IsNational |= SocialRelation.IsOnNationalDuty;
        // Called outright, since the toggle may already stand on the right side while the
        // relations have changed meanwhile.
        ConfigureButtons();
    }

    protected override void Awake()
    {
        foreach (var card in View.Cards)
            card.Play.OnClick.Add(() => OnSocialButtonClicked(card.Relation));
        View.Side.Changed += _ => ConfigureButtons();
        View.Video.OnClick.Add(RewardedVideoStart);
        View.BreakUp.OnClick.Add(OnBreakWithGirlfriendButton);
        View.Luxury.OnClick.Add(() => MainNavigationGUI.Instance.CenterOnLuxury());
    }

    /// <summary>
    /// Paired with OnDisable: RelacionesMNG is shared, and a missing removal would leave it calling
    /// a page that is switched off.
    /// </summary>
    protected override void OnEnable() => relations.OnAnyRelationUpdated += ConfigureButtons;

    protected override void OnDisable() => relations.OnAnyRelationUpdated -= ConfigureButtons;

    void ConfigureButtons()
    {
        foreach (var card in View.Cards)
        {
            // Sponsors and girlfriend show on both sides; club and national relations show only on
            // their own.
            card.Active = card.Relation.IsShown(View.Side.IsNational);
            card.Refresh();
        }
        // The plates change only the look. The buttons still answer, and a break-up without a
        // girlfriend is met with an explanation.
        View.Video.Plate = SocialRelation.Sponsors.Exists ? Theme.BuyPlate : Theme.DisabledPlate;
        View.BreakUp.Plate = SocialRelation.Girlfriend.Exists ? Theme.DangerPlate : Theme.DisabledPlate;
    }

    void OnSocialButtonClicked(SocialRelation relation)
    {
        var isGirlfriend = relation == SocialRelation.Girlfriend;
        if (isGirlfriend && !LockScreen.TryLock())
            return;
        // The limit on playing is tested before existence, so a player who has none left reads
        // that message even for a relation he lacks.
        if (!relations.CheckPlayRelacion())
            Refuse("K_SocialYouCantPlayMore", titleKey: null);
        else if (!relation.Exists)
            ExplainAbsence(relation);
        else
        {
            FindThePairGameGUI.Play(relation.Id);
            // Notes the match count at which her game was last started; games with other relations
            // leave it alone.
            if (isGirlfriend)
                MessagesMNG.Instance.LastJornadaGirlfriend = CompetitionManager.Season.PartidosAcumulados;
        }
    }

    void OnBreakWithGirlfriendButton()
    {
        if (!LockScreen.TryLock())
            return;
        if (!SocialRelation.Girlfriend.Exists)
        {
            ExplainAbsence(SocialRelation.Girlfriend);
            return;
        }
        VTPopUpMNG.Instance.ShowPopUpOkAndCancel(
            Localization.Get("K_SocialBreakWithGirlfriend"),
            "",
            Localization.Get("K_Yes"),
            Localization.Get("K_No"),
            OnPopUpBreakConfirmation
        );
    }

    void OnPopUpBreakConfirmation(PopUp.PopUpButtons button)
    {
        if (button == PopUp.PopUpButtons.BT_OK)
        {
            LockScreen.Lock();
            relations.BreakWithGirlfriend();
        }
        // Both answers end here: the dialog closes and the plates are redrawn, whether or not she
        // was left.
        VTPopUpMNG.Instance.DismissPopUp();
        ConfigureButtons();
    }

    void RewardedVideoStart()
    {
        FX.Clear();
        LoadingScreen.ShowVideoLS(LoadingScreen.VideoTimeout);
        AnalyticsMNG.Instance.DesignAdvertisementIncentivedStart(AdvertisementRewards.Sponsor);
        // The overlay shown above must come down on either path: GiveVideoReward hides it itself,
        // and the last callback does so when no reward is given.
        AdsManager.Instance.PlayAndroidVideo(Global.adConfig.ID_5_SPONSOR, GiveVideoReward, LoadingScreen.HideVideoLS);
    }

    void GiveVideoReward()
    {
        LoadingScreen.HideVideoLS();
        relations.DecreaseRelacionesMax();
        relations.IncrementarRelacion(RelacionesMNG.SPONSORS, VideoGain);
        AnalyticsMNG.Instance.DesignAdvertisementIncentivedComplete(AdvertisementRewards.Sponsor);
        Prefs.SetInt(PlayerPrefKeys.VIDEO_COUNT, Prefs.GetInt(PlayerPrefKeys.VIDEO_COUNT) + 1);
    }

    static void ExplainAbsence(SocialRelation relation)
    {
        // Club relations exist in all cases, so the default is reached only by the national ones:
        // NAT_COACH gives K_NotSummonedNationalTeam, with K_NotSummonedNationalTeamTitle as its
        // title.
        var key = relation.Id switch
        {
            RelacionesMNG.SPONSORS => "K_NoSponsorsMessage",
            RelacionesMNG.GIRLFRIEND => "K_NoGirlfriendMessage",
            _ => "K_NotSummonedNationalTeam",
        };
        Refuse(key, $"{key}Title");
    }

    static void Refuse(string key, string? titleKey) =>
        VTPopUpMNG.Instance.ShowPopUpOk(
            Localization.Get(key),
            titleKey is null ? "" : Localization.Get(titleKey),
            Localization.Get("K_Ok"),
            _ => VTPopUpMNG.Instance.DismissPopUp()
        );
}

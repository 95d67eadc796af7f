/*
 * Asks for a favour on behalf of one relation and turns the answer into a change of that relation.
 * Generate draws the asker and decides between two forms, and isVideo then steers both Show and
 * OnAccept. The plain form settles at once and takes energy; the video form hands over to
 * callbacks, which settle later or not at all.
 */
namespace Wonderkid.Game.Messages.Kinds.Decisions;

/// <summary>Someone asks a favour. Yes costs an energy piece, or a sponsor's video; no costs goodwill.</summary>
public sealed class Message_QUESTION(MSG_Locations location, string relation = "", string text = "", bool video = false)
    : Message_Extended(location, video ? MSG_Types.QUESTION_VIDEO : MSG_Types.QUESTION, text, relation)
{
    const int Helped = 5;
    const int Refused = -15;
    const float ContentRelation = 75;
    const int MostDraws = 10;

    /// <summary>The energy pieces that a yes costs, and that the question names.</summary>
    const int Cost = 1;

    /// <summary>A video cancelled sooner than this, in seconds, never started.</summary>
    const float minTime = 0.75f;

    /// <summary>
    /// Starts from the constructor's argument, but Generate decides it again from the asker it
    /// draws.
    /// </summary>
    bool isVideo = video;
    GenericBarPopupConfigurer? dialog;

    public override int CalculatePriority() =>
        WasLastShown
            ? Unlikely
            : (Player.EnergyPieces < 1 ? Unlikely : MessagesPriorities.QUESTION)
                + Term(Player.Level, 2, 10, -25, 25)
                + Term(Player.EnergyPieces, 0, 16, -25, 25)
                + RandomTerm();

    public override void Generate()
    {
        var enabled = Relations.getListRelacionesEnabled();
        var draws = 0;
        // Draws again while the asker's relation is above 75, which favours those that need the
        // help. The tenth draw stands whatever its value, so the loop ends even when all are above
        // 75.
        do concept = Chance.Pick(enabled);
        while (++draws < MostDraws && Relations.getRelacionByName(concept) > ContentRelation);

        isVideo = concept == RelacionesMNG.SPONSORS && Chance.Range(0, 4) < 3;
        // The video arm has to come first: a video question also has SPONSORS as its concept and
        // would otherwise get the plain invitation.
        var text = concept switch
        {
            _ when isVideo => Wording.Lines("K_Patrocinador_Producto", "K_Mejorarrelacion_Video", "K_Msg_asistir"),
            RelacionesMNG.GIRLFRIEND => Text(Wording.AnyOf("K_Novia_Ayuda", 5)),
            RelacionesMNG.SPONSORS => Invitation("sponsor", 10),
            _ => Invitation(concept, 5),
        };
        messageText = text.Replace("$percent", UIPiecesBar.Hearts(Cost));

        static string Invitation(string host, int variants) =>
            Wording.Lines(Wording.AnyOf($"K_Msg_pregunta_{host}", variants), "K_Msg_mejorarrelacion", "K_Msg_asistir");
    }

    public override void Show()
    {
        MessagesMNG.LAST_PREMATCH_MESSAGE = MSG_Types.QUESTION;
        if (isVideo)
        {
            dialog = PopUps.ShowBarPopupOkVideoCancel(
                messageText,
                null,
                Text("K_SeeVideo"),
                Cancel,
                concept,
                OnPopUpButton
            );
            dialog.View.ShowPortrait(Portraits.Of(concept));
        }
        else
            ShowBar(null, Text("K_Yes"), Text("K_No")).ShowEnergyCost();
    }

    public override void OnAccept()
    {
        if (isVideo)
        {
            // Nothing is settled yet, since the video can still be cancelled.
            // VideoRewardOrUnavailable settles it later, and no energy is taken.
            RequestVideo();
            return;
        }
        Settle(Helped);
        Player.AddEnergyPieces(-Cost);
    }

    public override void OnCancel()
    {
        // Show keeps the dialog for the video form alone, so this is null after a plain question.
        dialog?.DisableButtons();
        Settle(Refused);
    }

    void RequestVideo()
    {
        var requested = Time.RealElapsed;
        AnalyticsMNG.Instance.DesignAdvertisementIncentivedStart(AdvertisementRewards.Sponsor);
        LoadingScreen.ShowVideoLS(LoadingScreen.VideoTimeout);
        // The first and last callbacks are the same method, so a video that is unavailable earns
        // the same goodwill as one watched.
        RewardedVideoMNG.RequestVideo(
            RewardedVideoMNG.Placement.POPUP,
            VideoRewardOrUnavailable,
            VideoCancel,
            VideoRewardOrUnavailable
        );

        void VideoCancel()
        {
            LoadingScreen.HideVideoLS();
            // A cancel after 0.5 seconds dismisses the dialog, one after 5 seconds does not.
            // Neither calls Settle, so the relation is not changed here.
            if (Time.RealElapsed - requested < minTime)
                PopUps.DismissAndClear();
            AnalyticsMNG.Instance.DesignAdvertisementIncentivedFailed(AdvertisementRewards.Sponsor);
        }
    }

    void VideoRewardOrUnavailable()
    {
        LoadingScreen.HideVideoLS();
        dialog?.DisableButtons();
        Settle(Helped, LongLook);
        AnalyticsMNG.Instance.DesignAdvertisementIncentivedComplete(AdvertisementRewards.Sponsor);
    }
}

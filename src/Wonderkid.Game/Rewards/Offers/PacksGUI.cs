/*
 * Shows one button for whichever offer Choose ranks first, and opens that offer's pop-up. Every
 * change of packs or return to the home page goes through OnPacksChanged, which removes the old
 * button and starts UpdatePack afresh. That task waits, draws the button and, for offers that open
 * by themselves, opens the pop-up once the page is clear. The choice is made again at each
 * opening, so the button never holds on to an outdated one.
 */
using System.Globalization;

namespace Wonderkid.Game.Rewards.Offers;

/// <summary>The home page's button for the present offer. A pack also opens by itself, once on each visit.</summary>
public sealed class PacksGUI(Widget place) : Component
{
    const float Delay = 2;

    sealed record Shown(OfferSkin Skin, DateTime End, Action Open, bool OpensByItself);

    Button? button;
    TimedTask? pending;

    static OffersMNG Offers => OffersMNG.Instance;
    static MainNavigationGUI Navigation => MainNavigationGUI.Instance;

    protected override void Start()
    {
        Navigation.OnEnabledCallback += OnPacksChanged;
        Navigation.OnDisabledCallback += HidePack;
        Offers.OnPacksUpdatedCallback += OnPacksChanged;
        OnPacksChanged();
    }

    /// <summary>
    /// Current may be null at teardown, and then there is nothing to unsubscribe from.
    /// </summary>
    protected override void OnDestroy() => OffersMNG.Current?.OnPacksUpdatedCallback -= OnPacksChanged;

    /// <summary>
    /// The bundles while they run, then a starter or level pack, then an online offer, then any other pack. The bundles
    /// keep their button to the end of their week, sold out or not: their pop-up then says so, row by row.
    /// </summary>
    static Shown? Choose()
    {
        if (LiveOpsMNG.Instance.BundleOffer is { IsRunning: true, Bundles.Count: > 0 } live)
            return new(OfferSkin.OfTheme(live.Theme), live.EndDate, () => MultiPackPopupController.Open(live), false);
        // OffersMNG does not clear the active pack when its time runs out, so the end is checked
        // here.
        var pack = Offers.ActivePack is { } active && active.ExpirationDate > Clock.UtcNow ? active : null;
        if (pack is not null && OfferSkin.Of(pack) == OfferSkin.Starter)
            return Offered(pack);
        if (Offers.OnlinePackObject is { } online && online.IsActive() && !online.AllOwned())
        {
            // A single pack gets a pop-up of its own; several share a list.
            Action open =
                online.Packs.Count == 1
                    ? () => MultiItemPackPopupController.Open(online)
                    : () => MultiPackPopupController.Open(online);
            return new(OfferSkin.OfTheme(online.Theme), online.EndDate, open, true);
        }
        return pack is null ? null : Offered(pack);

        static Shown Offered(Pack pack) => new(OfferSkin.Of(pack), pack.ExpirationDate, () => OpenPack(pack), true);
    }

    static void OpenPack(Pack pack)
    {
        // The lock keeps a second press from stacking another pop-up on the first.
        if (ChallengeFlagsLockerButtons.IsLockedInterface())
            return;
        ChallengeFlagsLockerButtons.LockChallengeButton();
        PodiumGUI.LoadPodium = false;
        if (pack.IsStarter)
            StarterPackPopupController.Open(pack);
        else
            OfferPackPopUpController.Open(pack);
    }

    static void OpenCurrent()
    {
        if (!RewardDialog.IsAnyOpen)
            Choose()?.Open();
    }

    void OnPacksChanged()
    {
        // Stops the waiting task as well, so a burst of changes restarts the delay and ends in one
        // button.
        HidePack();
        pending = StartTask(UpdatePack());
    }

    IEnumerable<Wait> UpdatePack()
    {
        yield return Wait.Seconds(Delay);
        // Done before the checks below, so the notices are gathered even while the home page is
        // hidden or a tutorial runs.
        Offers.CheckNotificationsOnlineOffers();
        if (!Navigation.IsShown || TutorialManager.Instance.PlayingTutorial || Choose() is not { } offer)
            yield break;
        ShowPack(offer);
        if (!offer.OpensByItself || Offers.PopupShowed)
            yield break;
        yield return Wait.Seconds(0.5f);
        // Other dialogs go first. The offer may change or end during this wait, which is why
        // OpenCurrent chooses again.
        yield return Wait.Until(() => RewardDialog.IsHomeClear);
        Offers.PopupShowed = true;
        Prefs.SetString(PlayerPrefKeys.LAST_DATE_OFFER_POPUP, Clock.UtcNow.ToString(CultureInfo.InvariantCulture));
        OpenCurrent();
    }

    void ShowPack(Shown offer)
    {
        var time = new Label("Label_OfferTime", Theme.Small) { MaxLines = 1 };
        // The button removes itself when the offer's time is up.
        time.Attach(new Countdown.Ticker(offer.End, HidePack, TimeLeft.WithDays));
        button = new CardButton(offer.Skin.ButtonName)
        {
            Padding = (8, 8),
            Plate = Theme.CardPlate with { Top = offer.Skin.Tint, Edge = Theme.Gold },
            Items =
            {
                new Column { new Sprite("Icon", offer.Skin.Picture, 110).Pulses(1.1f), time },
            },
        };
        button.OnPress(OpenCurrent);
        place.Active = true;
        place.Add(button.PopsIn());
    }

    /// <summary>
    /// Works as well with no task or button, as on the first call from Start.
    /// </summary>
    void HidePack()
    {
        pending?.Stop();
        button?.Destroy();
        button = null;
        // An empty place would leave a gap beside Play.
        place.Active = false;
    }
}

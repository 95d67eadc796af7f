/*
 * Records the game's offers, from the piggy bank and starter pack to seasonal packs, bundles and
 * doubled gems. Show brings each offer about by raising the level, forcing packs, moving the clock
 * or feeding in online data, and DialogPage opens, records and clears each dialog. ShowDoubleGems
 * comes last and follows its announcement into the shop.
 */
namespace Wonderkid.Playtest.Tour.Menu;

sealed class OffersTour : TourChapter
{
    /// <summary>
    /// An online offer with its texts in eight languages. The $end mark is no date yet: Show
    /// replaces it before the text is handed over, so that the offer is still open whenever the
    /// tour runs.
    /// </summary>
    const string Valentine = """
        {"Title": {"English": "With love", "German": "In Liebe", "Chinese": "满怀爱意", "French": "Avec amour",
           "Italian": "Con amore", "Portuguese": "Com amor", "Spanish": "Con cariño", "Turkish": "Sevgiyle"},
         "Description": {"English": "From your biggest fans.", "German": "Von deinen größten Fans.",
           "Chinese": "来自你最忠实的球迷。", "French": "De la part de tes plus grands fans.",
           "Italian": "Dai tuoi più grandi tifosi.", "Portuguese": "Dos teus maiores fãs.",
           "Spanish": "De tus mayores fans.", "Turkish": "En büyük hayranlarından."},
         "Theme": "SanValentines_Skin",
         "StartDate": "2000-01-01", "EndDate": "$end", "Packs": [{"ID": "BUNDLE_LOVE", "OnlineID": "love", "Percent": "40", "Content": [
           {"ItemType": "GEMS", "ItemValue": "20"}, {"ItemType": "APPEARANCE", "ItemValue": "Boina01"},
           {"ItemType": "DRINK", "ItemValue": "BoosterXPx2"}, {"ItemType": "TACTICBOOSTER", "ItemValue": "Focus"}]}]}
        """;

    protected override void Show()
    {
        Game.EnterNewCareer();
        PlayerMNG.Instance.setLevel(3);
        PlayerMNG.Instance.LevelUpdated();
        PiggyBankMNG.Instance.AddGoals(22);
        Game.OpenMenu();
        Page("HomeWithOffer", settle: 4);

        var offers = OffersMNG.Instance;
        DialogPage("PiggyBank", () => Game.Click("Button_PiggyBank"));
        // The pack is read when the dialog opens, and there must be an active one. The same holds
        // for the packs forced below, which have to be added before their dialog is opened.
        DialogPage("StarterPack", () => StarterPackPopupController.Open(offers.ActivePack!));
        DialogPage("Halloween", HalloweenPackPopUpController.Open);
        DialogPage("Christmas", ChristmasPackPopUpController.Open);
        offers.ForceAddPack("PACK_LVL_7");
        DialogPage("LevelPack", () => OfferPackPopUpController.Open(offers.ActivePack!));
        offers.ForceAddPack("PACK_OPEN_ROAD");
        DialogPage("SpecialPack", () => OfferPackPopUpController.Open(offers.ActivePack!));
        // The supporters' club sells its bundles in the first week of every four.
        Game.SkipTime(TimeSpan.FromDays(20));
        // Asked for after the clock has moved, so that the request falls in the week of the
        // bundles.
        LiveOpsMNG.Instance.RequestLiveOps();
        Page("HomeWithBundles", settle: 4);
        DialogPage("Bundles", () => Game.Click("Button_Multi_Pack"));
        // The end is set one day ahead of the game's clock, which has already skipped 20 days.
        offers.AddOnlinePacks(Valentine.Replace("$end", $"{Clock.UtcNow.AddDays(1):s}"));
        DialogPage("Valentine", () => MultiItemPackPopupController.Open(offers.OnlinePackObject!));
        ShowDoubleGems();
    }

    // The store marks its first gem pack doubled for an hour and a half, and the announcement leads to it.
    void ShowDoubleGems()
    {
        var end = Clock.UtcNow.AddMinutes(90);
        // Stands in for the store's answer: only the first gem pack carries the double mark, while
        // the second argument announces the doubling and its end. In that text single braces are
        // plain JSON and only the doubled ones insert the time.
        LiveOpsMNG.Instance.HCRequestCompleted(
            [new("80Gems") { CustomData = """{"DoubleHC": true}""" }, new("175Gems"), new("250Gems"), new("550Gems")],
            $$"""{"DoubleHC": true, "EndDate": "{{end:s}}"}"""
        );
        Page("DoubleGems", settle: 1);
        Game.Click("Panel_Double_Gems/Container_Base/Container_Buttons/Button_Buy");
        Page("DoubleGemsShop", settle: 2);
    }

    void DialogPage(string name, Action open)
    {
        open();
        Page(name, settle: 1);
        // Clears what the dialog left behind, so that the next one opens on its own.
        Game.ClearRewards();
    }
}

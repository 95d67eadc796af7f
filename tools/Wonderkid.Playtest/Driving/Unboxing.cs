namespace Wonderkid.Playtest.Driving;

/// <summary>Opens boxes and gets past offers, as a player would.</summary>
static class Unboxing
{
    const string Stage = "Panel_GetRegalos";

    static readonly string[] Dialogs =
    [
        "Panel_StarterPack",
        "Panel_Multi_Item",
        "Panel_MultiPack",
        "Panel_Double_Gems",
        "Panel_Piggy_Bank",
        "Popup_Info_Gacha",
    ];

    extension(Driver game)
    {
        /// <summary>A box, the calendar, an offer, a crate or the piggy bank is in front.</summary>
        public bool HasReward => RewardDialog.IsAnyOpen;

        /// <summary>Waits for an opening and clicks through it. Answers its cards, in order.</summary>
        public List<PrizeCard> WatchOpening()
        {
            var panel = game.Await(Stage);
            List<PrizeCard> cards = [];
            for (var frame = 0; panel.IsAlive(); frame++)
            {
                if (frame > Driver.Patience * Time.FramesPerSecond)
                    throw new PlaytestFailure("The opening does not end.");
                cards.AddRange([.. panel.OfType<PrizeCard>().Except(cards)]);
                if (game.Sees($"{Stage}/Label_TapToContinue"))
                    game.ClickAt(Vector2.Zero);
                game.Step();
            }
            return cards;
        }

        /// <summary>Opens the free box and the goals box when they are ready, as he would on the home page. Answers how many.</summary>
        public int OpenReadyBoxes()
        {
            var boxes = RewardsMNG.Instance;
            var opened = 0;
            foreach (
                var (box, ready) in new[]
                {
                    ("Button_FreeBox", boxes.CanOpenQuick),
                    ("Button_GoalsBox", boxes.CanOpenSlow),
                }
            )
            {
                if (!ready || !ShopCrateConfigurer.InfoIsLoaded || !game.Sees(box))
                    continue;
                var before = PlayerMNG.Instance.Coins;
                game.Click(box);
                game.WatchOpening();
                if (PlayerMNG.Instance.Coins <= before)
                    throw new PlaytestFailure($"{box} opened and paid nothing.");
                opened++;
            }
            return opened;
        }

        /// <summary>Sees out an opening, collects the daily reward and closes any offer, until the menu is clear of them.</summary>
        public void ClearRewards() =>
            game.RunUntil(() =>
            {
                if (game.Sees(Stage))
                    game.WatchOpening();
                else if (!game.TryClick("Panel_Daily_Reward/Container_Base/Container_Buttons/Button_Buy"))
                    _ = Dialogs.Any(dialog => game.TryClick($"{dialog}/Container_Base/Button_Close"));
                return !game.HasReward;
            });
    }
}

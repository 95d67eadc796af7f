/*
 * Plays through the wardrobe, the luxury shop and the profile page with the driver's clicks, and
 * compares what the screens show with the money, belongings and looks that the managers hold. A
 * test enters a new career, usually fills the purse with a reward code or sets up the shelf, and
 * then presses buttons by node name and reads the result from the nodes and from singletons such
 * as PlayerMNG and ShopMNG. OpenWardrobe and Choose are the common way to an item, and leave the
 * buying to the caller. What must outlast a restart is checked by running one Install twice. Runs
 * of a second or so between clicks give pages time to settle before they are read.
 */
namespace Wonderkid.Game.Tests.Avatar;

public class WardrobeTests
{
    /// <summary>
    /// Given as a path because Button_Buy is also the name of the buttons in the luxury rows.
    /// </summary>
    const string Buy = "Container_Item_Info/Card/Row/Button_Buy";

    static PlayerMNG Me => PlayerMNG.Instance;

    /// <summary>
    /// Waits for the figure and reads its model afresh at each call, so that no test holds on to an
    /// earlier one.
    /// </summary>
    static AvatarModel Figure(Driver game) => ((FigureView)game.Await("Container_Player3D")).Model;

    /// <summary>
    /// Needs a career to have been entered; the wardrobe is reached from the menu by way of the
    /// user's own page.
    /// </summary>
    static void OpenWardrobe(Driver game)
    {
        game.OpenMenu();
        game.Click("Button_User");
        game.Click("Button_ShopCustomize");
        game.Run(1);
    }

    /// <summary>
    /// Tries an item on without buying it: the tab comes without its "Button_" prefix, the item by
    /// its own node name, and the pause lets the page take up the choice before the caller presses
    /// Buy.
    /// </summary>
    static void Choose(Driver game, string tab, string item)
    {
        game.Click($"Button_{tab}");
        game.Click(item);
        game.Run(0.6f);
    }

    /// <summary>
    /// The two runs share one Install, so the second career page reads what the first run stored.
    /// </summary>
    [Fact]
    public void What_is_bought_is_paid_once_worn_at_once_and_still_on_after_a_restart()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            Me.setLevel(20);
            // A code is a list of kind and amount parted by semicolons; this one makes the purse
            // large enough for the whole outfit.
            RewardCode.SaveRewardCode("Coins,50000;Gems,500");
            OpenWardrobe(game);
            // The colour is chosen before the haircut is bought and has no purchase of its own,
            // yet the second run expects it as "color8".
            game.Click("Button_Color_08");
            (string Tab, string Id, PartKind Kind)[] outfit =
            [
                ("Hair", "Pelo07", PartKind.Hair),
                ("Tshirt", "Chaqueta01", PartKind.Shirt),
                ("Accesories", "Gafas01", PartKind.Hat),
            ];
            foreach (var (tab, id, kind) in outfit)
            {
                // Coins and gems are added together, so the check below holds in whichever of the
                // two the look is priced.
                var (look, before) = (ShopMNG.Instance.dComprableAppearance[id], Me.Coins + Me.Gems);
                Choose(game, tab, id);
                // The place is noted once and pressed twice, as an impatient player would; ClickAt
                // presses the point whatever has become of the button, and the price may leave the
                // purse one time.
                var button = game.Await(Buy).Position;
                game.ClickAt(button);
                game.ClickAt(button);
                Assert.Equal(before - look.Price, Me.Coins + Me.Gems);
                // The part's name may carry a prefix, so its end is compared; with nothing worn
                // the name is null and the check fails.
                Assert.EndsWith(id, Figure(game).Worn(kind)?.Name);
                // Worn, it has nothing more to offer, and its button says so without inviting a press.
                Assert.False(((Button)game.Await(Buy)).IsEnabled);
            }
        });
        install.Run(game =>
        {
            game.EnterCareer();
            OpenWardrobe(game);
            var own = Me.UserProfileData;
            Assert.Equal(
                ("Pelo07", "color8", "Chaqueta01", "Gafas01"),
                (own.HairStyle, own.HairColor, own.Shirt, own.Hat)
            );
            // The hair is read from the stored looks as well, apart from the profile compared
            // above.
            Assert.Equal("Pelo07", Looks.Stored.Hair);

            // In the next match his own footballer wears the haircut and its colour.
            game.Click("Button_Home");
            Assert.True(game.GoToMatch());
            game.AwaitChance();
            // Single also demands that exactly one active node wears the haircut; hidden copies of
            // the part are passed over.
            var hair = Scenes
                .AllNodes()
                .Single(node => node.Name == MatchModel.PartPrefix + "Pelo07" && node.ActiveInHierarchy)
                .GetComponent<MeshRenderer>()!;
            Assert.Equal(Wardrobe.HairColorValues.Named("color8"), hair.Material.Color);
        });
    }

    [Fact]
    public void The_lucky_beard_keeps_its_own_colour_so_no_colours_are_offered_with_it() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            OpenWardrobe(game);
            game.Click("Button_FacialFeatures");
            game.Run(0.6f);
            // Seen first with an ordinary face, so that the colours' absence below can be laid to
            // the beard.
            Assert.True(game.Sees("Button_Color_01"));
            // The beard is put on through the manager, which needs no purchase; leaving the tab
            // and coming back makes the page show what suits it.
            Avatar3DMNG.Instance.ChangeUserFacialHair("BarbaPatricio");
            game.Click("Button_Hair");
            game.Click("Button_FacialFeatures");
            game.Run(0.6f);
            Assert.False(game.Sees("Button_Color_01"));
        });

    [Fact]
    public void A_number_is_only_worn_once_it_is_paid_for_and_the_old_one_stays_his() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            OpenWardrobe(game);
            // The career starts with number 10 and 100 coins. The number costs 500, as the 0 left
            // after 400 more coins shows, so this first try has to change nothing.
            Choose(game, "Dorsal", "7");
            game.Click(Buy);
            game.Click("Button_Close");
            Assert.Equal((10, 10, 100), (Me.TShirtNumber, Me.UserProfileData.Number, Me.Coins));

            Me.AddCoins(400);
            game.Run(1);
            game.Click(Buy);
            // The first stored profile is compared along with the player, so the number has
            // reached both.
            Assert.Equal((7, 7, 0), (Me.TShirtNumber, ProfileManager.Instance.Profiles[0].TShirtNumber, Me.Coins));
            // With no coins left, going back to 10 succeeds only because that number is his
            // already.
            Choose(game, "Dorsal", "10");
            game.Click(Buy);
            Assert.Equal(10, Me.TShirtNumber);
        });

    [Fact]
    public void Prizes_show_only_once_won_and_locked_items_come_last_and_cannot_be_bought() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // The code can give a look as well as money: Gorra01 is the prize won here.
            RewardCode.SaveRewardCode("Coins,50000;Gems,500;Appearance,Gorra01");
            OpenWardrobe(game);
            // Accessories are the last category. The list is made after the reward, so it holds
            // the prize.
            var hats = AppearanceShopItem.ListedIn(AppearanceCategory.All[^1]);
            // The first entry's name is a single blank, and the prize follows straight after it.
            Assert.Equal([" ", "Gorra01"], hats.Take(2).Select(hat => hat.ItemName));
            // A prize not yet won is left out altogether, whereas a locked look is listed, at the
            // end.
            Assert.DoesNotContain(hats, hat => hat.ItemName == "MascaraPayaso");
            Assert.Equal(PersonalizationPanelGUI.ItemState.Locked, hats[^1].State);

            Choose(game, "Accesories", hats[^1].ItemName);
            // The point is pressed instead of the button, which may be disabled. With 50000 coins
            // in the purse, the lock is what has to hold the look back.
            game.ClickAt(game.Await(Buy).Position);
            Assert.DoesNotContain(hats[^1].ItemName, Me.UserProfileData.BoughtItems);
        });

    /// <summary>
    /// A row gives the id, the lock's reason, the level and the expected state. Cap_Plain and
    /// Cap_Boina differ in nothing but their ids, so the id itself must decide between Bought and
    /// Locked.
    /// </summary>
    [Fact]
    public void A_look_that_asks_nothing_is_his_whatever_locks_it_unless_it_is_a_costume_or_a_prize() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var hats = AppearanceCategory.All[^1];
            (string Id, string Reason, int Level, PersonalizationPanelGUI.ItemState State)[] looks =
            [
                ("Cap_Plain", "Crates", 0, PersonalizationPanelGUI.ItemState.Bought),
                ("Cap_Boina", "Crates", 0, PersonalizationPanelGUI.ItemState.Locked),
                ("Cap_Grinch", "Shop", 0, PersonalizationPanelGUI.ItemState.Unlocked),
                ("Cap_Equipacion", "Shop", 60, PersonalizationPanelGUI.ItemState.Locked),
            ];
            // This is the shop's own dictionary, so looks written here are also found by ListedIn
            // below.
            var shelf = ShopMNG.Instance.dComprableAppearance;
            foreach (var (id, reason, level, _) in looks)
                shelf[id] = new(id, 10, id)
                {
                    Category = hats.Element,
                    LockReason = reason,
                    UnlockLevel = level,
                    LocalizationKey = "K_Look_None",
                };

            // States are asked of items built directly from the shelf, since a look missing from
            // the grid could not be asked there.
            Assert.Equal(
                looks.Select(look => look.State),
                looks.Select(look => new AppearanceShopItem(hats, look.Id, shelf[look.Id]).State)
            );
            // A locked kit has no place in the grid, even one sold in the shop.
            Assert.Equal(
                ["Cap_Plain", "Cap_Grinch"],
                AppearanceShopItem.ListedIn(hats).Select(item => item.ItemName).Where(id => id.StartsWith("Cap_"))
            );
        });

    [Fact]
    public void A_luxury_item_lifts_its_relation_wears_out_and_is_repaired() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            RewardCode.SaveRewardCode("Coins,50000;Gems,500");
            game.OpenMenu();
            game.OpenShopTab("Tab_Luxury");
            // The phone's record is taken before the purchase and read again after wear and
            // repair; the relation is noted so that its rise can be seen.
            var (phone, team) = (LujoMNG.Instance.dLujo["Phone"], RelacionesMNG.Instance.getEquipoClub());
            game.ClickInRow("Phone");
            Assert.True(RelacionesMNG.Instance.getEquipoClub() > team);

            // Takes a match day's wear off directly, without a match being played.
            LujoMNG.Instance.RestarJornada();
            Assert.True(phone.DurRest < phone.DurMax);
            // The repair is pressed after a move to the vehicles and still restores the phone;
            // with nothing worn, the button goes.
            game.Click("Button_Vehicles");
            game.Click("Button_RepairAll");
            Assert.Equal(phone.DurMax, phone.DurRest);
            Assert.False(game.Sees("Button_RepairAll"));
        });

    [Fact]
    public void A_luxury_item_priced_in_gems_shows_the_gem_and_is_paid_in_gems() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            RewardCode.SaveRewardCode("Coins,50000;Gems,500");
            var shelf = ShopMNG.Instance.dComprableLujo;
            // The assignment puts the same object on the shelf and in the variable, which the last
            // check looks for among the belongings. It has to be there before the shop is opened,
            // since the row is read from the shelf.
            var watch = shelf["Phone"] = new ComprableItemLuxury("Phone", 3)
            {
                Category = ComprableItemLuxury.LuxuryType.GADGET,
                DurMax = 30,
                Luxury = 2,
                TeamBonus = 2,
                NeedGems = true,
            };
            game.OpenMenu();
            game.OpenShopTab("Tab_Luxury");
            // The cost is asked of the shop, so the test does not depend on how it follows from
            // the 3 given above.
            var (coins, gems, cost) = (Me.Coins, Me.Gems, ShopMNG.CostOf(watch));
            const string price = "Phone/Base/Container_Buttons/Button_Buy";
            Assert.Equal(Icons.Gem, ((TextButton)game.Await(price)).IconName);
            Assert.Equal(Icons.Gem, ((Sprite)game.Await("Phone/Unlock/Icon")).SpriteName);

            game.ClickInRow("Phone");
            // Coins must be untouched as well as the gems lowered: a price taken from the wrong
            // purse would fail on both halves.
            Assert.Equal((coins, gems - cost), (Me.Coins, Me.Gems));
            Assert.Contains(watch, LujoMNG.Instance.ownedLuxury);
        });

    /// <summary>The usual wheel over the trophies moves the page, as it does anywhere else on it; they keep their place.</summary>
    [Fact]
    public void The_wheel_scrolls_the_profile_over_its_trophies_too() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.FillTrophyCabinet();
            game.OpenMenu();
            game.Click("Button_User");
            game.Run(1);
            var page = (ScrollView)game.Await("ScrollView_Player_Info");
            var trophy = game.TextOf("Table_Wins/Label_Competition");
            // Turned with the pointer over the carousel, the place where the wheel could be caught
            // by the trophies instead of the page.
            game.TurnWheel(game.Await("ScrollView_Award_Item").Position, -1);
            game.Run(1);
            Assert.Equal(trophy, game.TextOf("Table_Wins/Label_Competition"));
            Assert.True(page.Scroll > 100, $"The page moved {page.Scroll} of {page.MaxScroll}.");
            // One notch back, over another part of the page, has to return it exactly to its
            // start.
            game.TurnWheel(game.Await("Container_Top").Position, 1);
            game.Run(1);
            Assert.Equal(0, page.Scroll);
        });

    [Fact]
    public void The_trophy_arrows_follow_a_dragged_carousel() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.FillTrophyCabinet();
            game.OpenMenu();
            game.Click("Button_User");
            game.Run(1);
            // A league's title is told with its division, as every league is.
            var league = UserSides.Club.GetLeague()!;
            Assert.Equal(
                $"{league.DisplayName} · {Localization.Get($"K_{league.PhaseInfo}")}",
                game.TextOf("Table_Wins/Label_Competition")
            );
            game.Click("Button_Next_Num");
            game.Run(1);
            Assert.Equal(Localization.Get("K_POTY_Club"), game.TextOf("Table_Wins/Label_Competition"));
            // The middle slot stands a little larger than its neighbours.
            var widths = game.All("Item_Award").Select(slot => MathF.Round(slot.Width!.Value * slot.Scale));
            Assert.Equal([280f, 300f], widths.Distinct().Order());

            var middle = game.Await("ScrollView_Award_Item").Position;
            // A drag of 320 to the right brings the earlier trophies back, undoing the step made
            // with the arrow.
            game.Drag(middle - new Vector2(160, 0), middle + new Vector2(160, 0));
            game.Run(1);
            Assert.Equal(["2017", "2018"], game.All("Label_Year").OfType<Label>().Select(year => year.Text).Order());
            Assert.False(((Button)game.Await("Button_Prev_Num")).IsEnabled);
            // One step from the first trophy leads to the second again, which shows that the
            // arrows count from where the drag ended and not from their own last press.
            game.Click("Button_Next_Num");
            game.Run(1);
            Assert.Equal(Localization.Get("K_POTY_Club"), game.TextOf("Table_Wins/Label_Competition"));
        });

    [Fact]
    public void Another_player_can_be_liked_once() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer("Kenji Mori");
            // The first footballer gets time in the game before his id is noted, because his
            // profile is looked up by that id once a second career has replaced him.
            game.Run(25);
            var other = PlayFabManager.Instance.m_playFabId;
            game.EnterNewCareer();
            game.OpenMenu();
            UserProfileRankingGUI.ShowUserProfileGUI(other);
            Assert.Equal("Kenji Mori", game.TextOf("Label_Name_User"));
            game.Click("OutfitSoccer");
            game.Click("Button_Like");
            Assert.Equal("1", game.TextOf("Container_Likes/Label"));
            game.Click("Button_Back");
            // Looking at another's profile must not leave that player's name in place of his own;
            // the letters' case is of no account.
            Assert.Equal("Sam Okoro", NameGen_LS.Instance.NameGen_Player.Name, ignoreCase: true);

            UserProfileRankingGUI.ShowUserProfileGUI(other);
            // The page is awaited before the button is looked for, or its absence would prove
            // nothing.
            game.Await("Label_Name_User");
            Assert.False(game.Sees("Button_Like"));
        });

    /// <summary>A new player's profile, with nothing won yet, shows his rings whole, their names above the page's foot.</summary>
    [Fact]
    public void A_new_players_profile_shows_his_rings_with_their_names_above_the_foot_of_the_page() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_User");
            game.Run(2);

            // Heights grow upwards here: the fade's top edge is the foot of the readable page, and
            // a caption's lower edge has to lie above it.
            var foot = ((Widget)game.Await("Fade_Below")).Bounds.Top;
            var rings = (Widget)game.Await("Container_Rings");
            var names = rings.Descendants().OfType<Label>().Where(label => label.Name == "Label_Caption").ToList();
            // The count comes first because Assert.All passes on an empty list.
            Assert.Equal(3, names.Count);
            Assert.All(
                names,
                name => Assert.True(name.Bounds.Bottom > foot, $"{name.Text} at {name.Bounds} under {foot}")
            );
        });
}

/*
 * Checks the widgets that show a changing value, such as purses, bars, rings and hearts, together
 * with the updaters that feed them. An updater reads the live value, GUIUpdatersMNG keeps the
 * value last shown under the updater's name, and the widget moves from the one to the other over a
 * set time. AtHome sets up most of this: it enters a career, enables the main navigation and
 * places the widget on a panel. Tests then change the player's data and read the widget midway and
 * after the count. Those waits are built on GUIUpdatersMNG.BaseDuration, so a reading too early
 * meets a half-finished count.
 */
using Wonderkid.Game.Screens.Match.Training;
using Wonderkid.Playtest.Tour;

namespace Wonderkid.Game.Tests.Ui;

public sealed class ValueWidgetTests
{
    static GUIUpdatersMNG Registry => GUIUpdatersMNG.Instance;
    static PlayerMNG Player => PlayerMNG.Instance;

    [Fact]
    public void After_a_match_a_new_menu_counts_up_from_what_the_old_one_showed() =>
        Install.RunOnce(game =>
        {
            var purse = AtHome(game, new Purse("Coins") { new CoinsLabelUpdater() });
            var before = Player.Coins;
            // The coins are added while no purse exists, so the new purse can start from the old
            // figure only if that was remembered outside the widget.
            Registry.OnPrematch();
            purse.Destroy();
            Player.AddCoins(123_456_789);

            Registry.OnMainNavigationEnabled();
            purse = Scenes.Active.Root.Add(new Purse("Coins") { new CoinsLabelUpdater() });
            game.Run(GUIUpdatersMNG.BaseDuration / 2);
            // The label is written with thousands separators in the game's culture, so it has to
            // be parsed by the same rules.
            var shown = int.Parse(
                purse.Label.Text,
                System.Globalization.NumberStyles.AllowThousands,
                Localization.Culture
            );
            // Half of 123,456,789 is about 61.7 million, and the range allows some slack around
            // it. A purse that started from nothing or jumped to the end would fall outside.
            Assert.InRange(shown - before, 55_000_000, 68_000_000);
            game.Run(GUIUpdatersMNG.BaseDuration);
            Assert.Equal(Amount.Format(before + 123_456_789), purse.Label.Text);
        });

    [Fact]
    public void A_hidden_home_bar_waits_with_a_drop_then_flashes_and_warns() =>
        Install.RunOnce(game =>
        {
            var updater = new TeamRelationProgressBarUpdater { homeUpdater = true };
            var bar = AtHome(game, new ValueBar("Team") { updater });
            var (before, color) = (bar.Bar.Value, bar.Bar.Color);
            Assert.False(game.Sees("Notification"));
            bar.Active = false;
            RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.TEAM, -30);
            // A hidden bar must not move, or the player would miss the drop.
            Assert.Equal(before, bar.Bar.Value);

            bar.Active = true;
            Registry.OnMainNavigationEnabled();
            game.Run(1);
            // One second in, the bar has to be on its way: at least 0.05 below where it began and
            // 0.05 above its goal. The updater counts out of 100 and the bar from 0 to 1, hence
            // the division.
            Assert.InRange(bar.Bar.Value, updater.GetValue() / 100 + 0.05f, before - 0.05f);
            Assert.True(bar.Bar.Color.R > bar.Bar.Color.G);
            game.Run(6);
            // The figure is the relation out of 100, to the nearest whole one.
            Assert.Equal(
                (Localization.Number(updater.GetValue(), "0"), color),
                (game.TextOf("Label_Num"), bar.Bar.Color)
            );
            Assert.True(game.Sees("Notification"));
        });

    [Fact]
    public void Spent_energy_bursts_at_once_in_front_of_every_heart_goes_a_second_later_and_yields_to_a_refill() =>
        Install.RunOnce(game =>
        {
            var hearts = AtHome(game, new UIPiecesBar("Energy") { new EnergyPiecesUpdater() });
            IEnumerable<bool> Bursting() =>
                hearts.ChildWidgets.Select(heart =>
                    heart.Descendants().OfType<Particles>().Any(burst => burst.IsPlaying)
                );
            Player.AddEnergyPieces(-6);
            // Twenty pieces over five hearts make four to a heart. Losing six empties the fifth
            // and takes two from the fourth, so those two burst.
            Assert.Equal([false, false, false, true, true], Bursting());
            game.Step();
            // The bursting hearts are raised by one so that their particles are drawn in front of
            // the neighbours; they return to 0 once the burst is over.
            Assert.Equal([0, 0, 0, 1, 1], hearts.ChildWidgets.Select(heart => heart.Depth));
            game.Run(0.9f);
            // The burst starts at once but the pieces go only after a second: still 20 at about
            // 0.9 s, and 14 at about 1.2 s.
            Assert.Equal(20, hearts.value);
            game.Run(0.3f);
            Assert.Equal(14, hearts.value);
            Assert.Equal([0, 0, 0, 0, 0], hearts.ChildWidgets.Select(heart => heart.Depth));
            Assert.Empty(hearts.Descendants().OfType<Particles>());

            Player.AddEnergyPieces(-4);
            // The refill comes while the loss of four is still waiting. The end must be 14 - 4 + 8
            // = 18, with no late loss overwriting it.
            Player.AddEnergyPieces(8);
            game.Run(3);
            Assert.Equal(18, hearts.value);
        });

    [Fact]
    public void A_second_spend_while_the_first_waits_never_brings_spent_hearts_back() =>
        Install.RunOnce(game =>
        {
            var hearts = AtHome(game, new UIPiecesBar("Energy") { new EnergyPiecesUpdater() });
            Player.AddEnergyPieces(-4);
            game.Run(0.5f);
            // The second spend arrives halfway through the first one's wait. The hearts may go
            // from 20 down to 12 in steps, but a late update must not lift them again.
            Player.AddEnergyPieces(-4);
            var shown = new List<int>();
            for (var frame = 0; frame < 150; frame++)
            {
                game.Step();
                shown.Add(hearts.value);
            }
            // A list equal to itself sorted downwards never rises; repeated values are allowed.
            Assert.Equal(shown.OrderDescending(), shown);
            Assert.Equal(12, shown[^1]);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_ring_hands_a_level_up_over_once_whether_watched_or_skipped(bool skipped) =>
        Install.RunOnce(game =>
        {
            var updater = new LevelCircleProgressBarUpdater();
            var ring = AtHome(game, new ValueRing("Level", 200));
            // The updater is attached only after the registry has been switched to the levels
            // shown after a match, and its first frame passes before the experience is added.
            Registry.OnPostMatchLevels();
            ring.Attach(updater);
            game.Step();
            var handOvers = 0;
            updater.OnPostMatchLevelUpdaterCallback += _ => handOvers++;
            // Ten more than the level needs, so the player reaches level 2 with a little left
            // over.
            Player.AddExperience(Player.MaxExp + 10);
            game.Step();
            if (skipped)
                updater.SetValue();
            game.Run(4);
            Assert.Equal((1, skipped), (handOvers, updater.ForceSet));
            // When watched, the ring stops at the full old level and still reads 1, leaving the
            // new level to whoever hears the callback. When skipped, it already reads 2.
            Assert.Equal(skipped ? "2" : "1", game.TextOf("Label_Num"));

            // This starts the new level's count by hand. It must not raise the callback a second
            // time, so the number of hand-overs stays at 1.
            updater.ResetValue();
            updater.DoLerp(Player.CurExp, Player.MaxExp, Player.Level);
            game.Run(4);
            Assert.Equal((1, "2"), (handOvers, game.TextOf("Label_Num")));
            Assert.Equal((float)Player.CurExp / Player.MaxExp, ring.Value, 0.001f);
        });

    /// <summary>A bar of skills or of power may stand between two whole numbers.</summary>
    sealed class Between() : ProgressBarUpdater("Between", ValueTopic.Power)
    {
        /// <summary>
        /// The tests set this directly, so that the live value can hold a fraction while the
        /// updater stays the same.
        /// </summary>
        public float Live { get; set; } = 30;

        public override float GetValue() => Live;
    }

    [Fact]
    public void A_bar_remembers_its_value_to_the_nearest_whole_number_halves_to_even_and_does_not_flash_for_a_half() =>
        Install.RunOnce(game =>
        {
            var updater = new Between { homeUpdater = true };
            var bar = AtHome(game, new ValueBar("Between") { updater });
            // The rows run in order on one updater, so each is compared with the one before. From
            // 42 to 38 is a drop and warns, 42 and 44 are rises, and the fall to 0 is expected to
            // give no warning.
            foreach (
                var (live, kept, warns) in new[]
                {
                    (42.5f, 42f, false),
                    (38.5f, 38f, true),
                    (0.5f, 0f, false),
                    (43.5f, 44f, false),
                }
            )
            {
                updater.Live = live;
                updater.SetValue();
                Assert.Equal(
                    (kept, kept, warns),
                    (updater.value, Registry.GetSavedValue("Between"), bar.Notification.Active)
                );
                // Only the remembered value is rounded. The bar itself keeps the fraction, so 42.5
                // fills it to 0.425.
                Assert.Equal(live / 100, bar.Bar.Value, 0.0001f);
            }

            updater.Live = 20;
            updater.UpdateValue();
            updater.Live = 20.5f;
            updater.UpdateValue();
            game.Run(GUIUpdatersMNG.BaseDuration + 1);
            Assert.Equal(20f, updater.value);
            var color = bar.Bar.Color;
            // The live 20.5 rounds to the remembered 20, so this update finds no change; a flash
            // would already show in the colour after a tenth of a second.
            updater.UpdateValue();
            game.Run(0.1f);
            Assert.Equal(color, bar.Bar.Color);
        });

    /// <summary>A ring whose kind stands between two whole numbers.</summary>
    sealed class RingBetween() : CircleProgressBarUpdater("RingBetween", ValueTopic.Power)
    {
        public float Live { get; set; } = 30;

        public override float GetValue() => Live;
    }

    [Fact]
    public void A_ring_keeps_and_shows_its_value_as_a_whole_number_halves_to_even() =>
        Install.RunOnce(game =>
        {
            var updater = new RingBetween { homeUpdater = true };
            var ring = AtHome(game, new ValueRing("RingBetween", 130) { updater });
            (float, string, float) Shown() => (updater.value, game.TextOf("Label_Num"), ring.Value);
            foreach (var (live, kept) in new[] { (42.5f, 42f), (43.5f, 44f), (0.5f, 0f), (61.7f, 62f) })
            {
                updater.Live = live;
                updater.SetValue();
                // Unlike the bar, the ring fills to the rounded value: 42.5 gives 42, "42%" and
                // 0.42.
                Assert.Equal((kept, $"{kept}%", kept / 100), Shown());
                Assert.Equal(kept, Registry.GetSavedValue("RingBetween"));
            }

            // The same rounding has to hold when the value is counted to and not set at once: 20.5
            // ends at 20 and 30.5 at 30.
            updater.Live = 20.5f;
            updater.UpdateValue();
            game.Run(GUIUpdatersMNG.BaseDuration + 1);
            Assert.Equal((20f, "20%", 0.2f), Shown());
            updater.Live = 30.5f;
            updater.UpdateValue();
            game.Run(GUIUpdatersMNG.BaseDuration + 1);
            Assert.Equal((30f, "30%", 0.3f), Shown());
        });

    /// <summary>
    /// Enters the career before the widget joins the scene, and runs one frame before returning it,
    /// so that a test changes the data only after the updater has had a frame with the starting
    /// value.
    /// </summary>
    static T AtHome<T>(Driver game, T widget)
        where T : Widget
    {
        game.EnterNewCareer();
        Registry.OnMainNavigationEnabled();
        Scenes.Active.Root.Add(new Panel("Home", Depths.Hud) { widget });
        game.Step();
        return widget;
    }

    /// <summary>
    /// The ring over the training page's skills reads the average of his skills with the boots as their bars count
    /// them: 10, 4, 6 and 2 points with a pair of one point each read 13. Once it read the points' own average as a
    /// share, "6%", over bars that read twice as much.
    /// </summary>
    [Fact]
    public void The_training_pages_ring_averages_the_skills_on_their_bars() =>
        Install.RunOnce(game =>
        {
            var ring = AtHome(game, new ValueRing("Container_Average", 130) { new TrainingCircleProgressBarUpdater() });
            // With one point from the boots the skills are 11, 5, 7 and 3, which average 6.5. The
            // bars count two for a point, so the ring reads 13.
            HabilidadesMNG.Instance.SetTutorialSkills(10, 4, 6, 2);
            HabilidadesMNG.Instance.PromedioForma();
            game.Run(GUIUpdatersMNG.BaseDuration + 1);
            Assert.Equal("13", ((Label)ring.FindBelow("Label_Num")!).Text);
        });

    [Fact]
    public void The_menu_header_counts_his_experience_up_and_shows_the_new_level() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var hud = MainNavigationGUI.Instance.View.Hud;
            Assert.Equal(($"0/{Player.MaxExp}", "1"), (Text("Label_Num"), Text("Label_Level")));

            Player.AddExperience(Player.MaxExp / 2);
            game.Run(0.2f);
            // The goal is half a bar, so after 0.2 s the value must have left 0 without having
            // reached 0.5.
            Assert.InRange(hud.Experience.Value, 0.01f, 0.49f);
            game.Run(GUIUpdatersMNG.BaseDuration + 0.5f);
            Assert.Equal($"{Player.MaxExp / 2}/{Player.MaxExp}", Text("Label_Num"));
            Player.AddExperience(Player.MaxExp);
            game.Run(GUIUpdatersMNG.BaseDuration + 0.5f);
            Assert.Equal("2", Text("Label_Level"));

            // A level reached with a little to spare starts the new bar from nothing, and never counts it down from
            // what the old level's bar held.
            Player.AddExperience(Player.MaxExp - Player.CurExp - 1);
            game.Run(GUIUpdatersMNG.BaseDuration + 0.5f);
            Player.AddExperience(3);
            List<float> shown = [];
            for (var frame = 0; frame < (GUIUpdatersMNG.BaseDuration + 0.5f) * Time.FramesPerSecond; frame++)
            {
                game.Step();
                shown.Add(hud.Experience.Value);
            }
            Assert.Equal("3", Text("Label_Level"));
            // Compares each frame with the next. A bar that ran back from its old, nearly full
            // value would show a fall in some pair.
            Assert.All(
                shown.Zip(shown.Skip(1)),
                pair => Assert.True(pair.Second >= pair.First, $"{string.Join(", ", shown)}")
            );
            Assert.Equal($"2/{Player.MaxExp}", Text("Label_Num"));

            // Searches below the header only, so that labels of the same name elsewhere on the
            // screen are not picked up.
            string Text(string name) => ((Label)hud.FindBelow(name)!).Text;
        });

    /// <summary>
    /// The boots card says what they add in the figures that the skills' bars count: "+18" over the four skills' icons
    /// for a pair of 9 points in each, and each skill's icon with its own figure, in the skills' order, for a pair that
    /// adds unevenly; and it fits, on the home page and on the map, in every language. Once it named the skills in
    /// words, which overflowed the map's card in four languages, and cut an uneven pair's list before its last skill.
    /// </summary>
    [Fact]
    public void The_boots_card_shows_what_they_add_to_each_skill_and_fits_in_every_language() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            Check(() => game.All("Button_Boots").Single(node => node.Path.Contains("Container_Home")));
            game.GoToMap();
            Check(() => game.All("Button_Boots").Single(node => node.Path.Contains("Container_Pre_Map")));

            // Takes a function and not a widget, so that the card is looked up again at each
            // reading and not held across a change of boots or language.
            void Check(Func<Widget> card)
            {
                foreach (
                    var (pair, figures) in new[] { ("Boots_Special_02_L2", "18"), ("Boots_Common_01_L1", "10 6 10 6") }
                )
                {
                    ItemsMNG.Instance.RegaloItem(pair, 3);
                    ItemsMNG.Instance.EquiparObjeto(pair);
                    game.Run(GUIUpdatersMNG.BaseDuration + 1);
                    // Languages may share the same texts, and Distinct keeps a shared set from
                    // being checked twice.
                    foreach (var texts in GameLanguage.All.Select(language => language.Texts).Distinct())
                    {
                        Localization.Language = texts;
                        // The new texts need frames to reach the labels and the layout before the
                        // card is read and checked for faults.
                        game.Step(2);
                        Assert.Equal(figures, Shown(card()));
                        Assert.Empty(ScreenCheck.Faults().Where(fault => fault.Contains(card().Path)));
                    }
                }
            }
        });

    /// <summary>The figures on a boots card as they read, each "+" left out, with the icons that they stand beside.</summary>
    static string Shown(Widget card)
    {
        // The card has two layouts, told apart by whether the container with a figure for each
        // skill is shown. This branch reads the uneven pair, and also requires the common figure
        // to be hidden.
        if (card.FindBelow("Container_EachSkill") is Widget { ActiveInHierarchy: true } each)
        {
            var cells = SkillLook.All.Select(skill => (Widget)each.FindBelow($"Container_{skill.Name}")!).ToList();
            Assert.Equal(
                SkillLook.All.Select(skill => skill.Icon),
                cells.Select(cell => ((Sprite)cell.FindBelow("Icon")!).SpriteName)
            );
            Assert.False(card.FindBelow("Label_Num")!.ActiveInHierarchy);
            // Single fails the test if a skill has no label or more than one, so a cut list cannot
            // pass unnoticed.
            return string.Join(' ', cells.Select(cell => cell.Children.OfType<Label>().Single().Text.TrimStart('+')));
        }
        // An even pair shows one figure for the four icons. The type check also fails on a missing
        // container, which gives a clearer failure than a null reference would.
        var icons = Assert.IsAssignableFrom<Widget>(card.FindBelow("Container_EverySkill")).Children.OfType<Sprite>();
        Assert.Equal(SkillLook.All.Select(skill => skill.Icon), icons.Select(icon => icon.SpriteName));
        return ((Label)card.FindBelow("Label_Num")!).Text.TrimStart('+');
    }
}

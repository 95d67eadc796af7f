/*
 * Checks the event records built by ZuzorEventManager: their names, their parameters and the order
 * of those parameters. Two tests send a match and a purchase through a real install and look for
 * them in analytics.log, with the log on and off. The others build records directly and read their
 * fields without sending them. Events that describe a player need a career, so most tests that
 * start the game enter one first.
 */
using static Wonderkid.Game.Analytics.GameEvents.DeltaDNATransaction_ProductParamsType;
using Product = Wonderkid.Game.Analytics.GameEvents.ZuzorEventManager.ProductParams;

namespace Wonderkid.Game.Tests.Analytics;

public class GameEventTests
{
    const string Purchase = "transaction";

    /// <summary>A career match that ended and was paid, and the agent bought after it.</summary>
    static void SendAMatchAndAPurchase(Driver game)
    {
        // The career has to come first, because without one CreateCommonGameEvent returns null and
        // there would be no purchase event to send.
        game.EnterNewCareer();
        var events = new ZuzorEventManager();
        var won = new MissionPartidoInfo { isFinished = true };
        // The reward must go before the start, as the rounds expected later, 0 and then 1, rest on
        // this order. Both events share one mission record.
        foreach (var name in (string[])[DeltaParams.MissionRewarded, DeltaParams.MissionStarted])
            events.SendDeltaDNAGameEvent(
                events.CreateMissionGameEvent(
                    name,
                    DeltaDNAScreenType.jugar_normal_postpartido,
                    DeltaDNAGameMode.partido,
                    won,
                    isAChallengeEvent: false,
                    doFillAllParams: true
                )
            );
        var agent = ShopMNG.Instance.dAllComprableItems["AgentExp"];
        // Gives back what was received and what was paid; the callback below copies both into the
        // event before it is sent. The three empty strings leave the parameters at the top level
        // under their usual names.
        var bought = events.LaunchBuyDDNAEvent(agent, isRepair: false);
        events.SendDeltaDNAGameEvent(
            events.CreateCommonGameEvent(Purchase, DeltaDNAScreenType.tienda_recursos),
            gameEvent =>
                events.AddParamsBasicTransaction(
                    gameEvent,
                    bought.productsReceived,
                    bought.productsSpent,
                    DeltaDNATransaction_TransactionType.PURCHASE,
                    agent.Name,
                    "",
                    "",
                    ""
                )
        );
        Storage.Flush();
    }

    /// <summary>
    /// Splits a line into at most three parts, so spaces inside the JSON stay in the last one. The
    /// second part is the event name and the first is ignored.
    /// </summary>
    static List<(string Name, Json Parameters)> Sent(Install install) =>
        [
            .. File.ReadAllLines(install.PathOf("analytics.log"))
                .Select(line => line.Split(' ', 3))
                .Select(parts => (parts[1], Json.Parse(parts[2]))),
        ];

    [Fact]
    public void A_match_and_a_purchase_reach_the_log_with_their_parameters_and_play_adds_only_the_usual_events()
    {
        using var install = new Install();
        install.Set("analytics-log", true);
        install.Run(SendAMatchAndAPurchase);
        var sent = Sent(install);
        // Entering the career and buying may add Launch and Resource lines, but no other event
        // beyond the three sent by hand.
        Assert.All(
            sent.Select(line => line.Name),
            name =>
                Assert.Contains(
                    name,
                    (string[])
                        [
                            "Launch",
                            "Resource",
                            .. (string[])[DeltaParams.MissionRewarded, DeltaParams.MissionStarted, Purchase],
                        ]
                )
        );

        // Single also proves that the reward was written once, not twice.
        var rewarded = sent.Single(line => line.Name == DeltaParams.MissionRewarded).Parameters;
        // The order of the leading parameters is part of what is checked, not just their presence.
        Assert.Equal(
            ["resourceBalanceEnergyCap", "commonScreen", "commonFirstSession", "commonJustPaid", "commonTotalVideos"],
            rewarded.Members.Take(5).Select(member => member.Key)
        );
        Assert.Equal("jugar_normal_postpartido", rewarded["commonScreen"].Text);
        Assert.Equal("partido", rewarded["missionCategory"].Text);
        Assert.Equal("liga-nacional", rewarded["missionGameCompetition"].Text);
        Assert.Equal("0", rewarded["missionGameRound"].Text);
        // The name joins the three values checked above: category, competition and round.
        Assert.Equal("partido_liga-nacional_0", rewarded["missionName"].Text);
        Assert.Equal(36, rewarded["missionID"].Text.Length);
        Assert.Equal("Bath Regents", rewarded["playerTeam"].Text);
        Assert.True(rewarded.Has("missionGameTeamGoals") && rewarded.Has("missionNamePlayerScore"));
        Assert.True(rewarded.Has("playerNumberGamesPlayedSeason"));
        // The season count must close the record, so a parameter added after it breaks this test.
        Assert.Equal(rewarded.Members[^1].Key, "playerNumberGamesPlayedSeason");

        // The reward closed round 0; starting the next match reports round 1 and closes nothing.
        var started = sent.Single(line => line.Name == DeltaParams.MissionStarted).Parameters;
        Assert.Equal("1", started["missionGameRound"].Text);

        var purchase = sent.Single(line => line.Name == Purchase).Parameters;
        Assert.Equal("PURCHASE", purchase["transactionType"].Text);
        Assert.Equal("AgentExp", purchase["transactionName"].Text);
        // Each entry in the list is wrapped in an object of its own, hence the step from "items"
        // through the index to "item".
        var item = purchase["productsReceived"]["items"][0]["item"];
        // The shop key AgentExp stays as the transaction name, while the product itself is
        // reported as agente-3.
        Assert.Equal(
            ("agente-3", "HELPER", "1"),
            (item["itemName"].Text, item["itemType"].Text, item["itemAmount"].Text)
        );
        var paid = purchase["productsSpent"]["virtualCurrencies"][0]["virtualCurrency"];
        // The agent may be priced in either currency, so the test accepts both and asks merely
        // that the amount is not zero.
        Assert.Contains(paid["virtualCurrencyName"].Text, (string[])["COIN", "GEM"]);
        Assert.NotEqual("0", paid["virtualCurrencyAmount"].Text);
    }

    [Fact]
    public void With_the_log_off_nothing_is_written()
    {
        using var install = new Install();
        // Sends the same events as the test above, but without the analytics-log setting, so the
        // file must not even be created.
        install.Run(SendAMatchAndAPurchase);
        Assert.False(File.Exists(install.PathOf("analytics.log")));
    }

    [Fact]
    public void Without_a_career_only_the_base_record_fills()
    {
        // No install or career is set up here. The common record is refused with null, while the
        // basic one still fills twelve parameters, ending with the client version.
        var events = new ZuzorEventManager();
        Assert.Null(events.CreateCommonGameEvent("e", DeltaDNAScreenType.principal));
        var basic = events.CreateBasicGameEvent("e", DeltaDNAScreenType.principal);
        Assert.Equal(12, basic.Filled.Count);
        Assert.Equal("clientVersion", basic.Filled[^1].Name);
        // A mission record can be made without a career as long as the full set of parameters is
        // not asked for.
        var unfilled = events.CreateMissionGameEvent(
            "e",
            DeltaDNAScreenType.principal,
            DeltaDNAGameMode.casino,
            new MissionCasinoInfo(),
            false,
            doFillAllParams: false
        );
        Assert.NotNull(unfilled);
        // The category decides which kind of mission info is expected, so a social event with
        // casino info fails on the cast, even with doFillAllParams off.
        Assert.Throws<InvalidCastException>(() =>
            events.CreateMissionGameEvent("e", default, DeltaDNAGameMode.social, new MissionCasinoInfo(), false, false)
        );
    }

    /// <summary>
    /// Boosters and slots have no name, and premium is GEM whatever the item. Boots lose "_" and
    /// "-" and gain the number passed in: Bota_Pro-2 with 7 becomes BotaPro2-7. A look is led by
    /// its field, so Pelo_01 becomes pelo-Pelo01.
    /// </summary>
    [Theory]
    [InlineData(BOOSTER, "x", "")]
    [InlineData(SLOT, "x", "")]
    [InlineData(SOCIAL, "TrainingOportunity", "TrainingOportunity")]
    [InlineData(BOOTS, "Bota_Pro-2", "BotaPro2-7")]
    [InlineData(LOOKS_FIELD, "Pelo_01", "pelo-Pelo01")]
    [InlineData(PREMIUM, "x", "GEM")]
    public void Product_names_follow_their_kind(DeltaDNATransaction_ProductParamsType kind, string item, string name) =>
        Assert.Equal(
            name,
            ZuzorEventManager.GetProductName(
                kind,
                item,
                7,
                false,
                default,
                DeltaDNATransaction_LooksFieldType.pelo,
                default,
                1
            )
        );

    [Fact]
    public void Transactions_write_what_was_given_and_got_and_a_root_key_nests_only_what_was_got()
    {
        var events = new ZuzorEventManager();
        // One product is flagged as a currency and the other is not; that flag decides which of
        // the two lists it lands in.
        var got = new[] { new Product(GRIND, "", "COIN", 5, 0, true), new Product(SKILL, "", "Drink", 3, 0, false) };
        var plain = new DeltaGameEvent("t");
        events.AddParamsBasicTransaction(plain, got, new Product { isNull = true }, default, "n", "", "", "");
        Assert.Equal(
            ["transactionType", "transactionName", "productsReceived", "productsSpent"],
            plain.Parameters.Members.Select(m => m.Key)
        );
        // A product marked isNull still writes its key, with an empty object as the value.
        Assert.Empty(plain.Parameters["productsSpent"].Members);
        var received = plain.Parameters["productsReceived"];
        Assert.Equal("COIN", received["virtualCurrencies"][0]["virtualCurrency"]["virtualCurrencyName"].Text);
        Assert.Equal("SKILL", received["items"][0]["item"]["itemType"].Text);

        var nested = new DeltaGameEvent("t");
        // With a root key, everything goes inside one object under the given names. Something was
        // paid here too, yet no productsSpent appears beside the root.
        events.AddParamsBasicTransaction(nested, got, got[0], default, "n", "root", "name", "products");
        Assert.Equal(["root"], nested.Parameters.Members.Select(m => m.Key));
        Assert.Equal("n", nested.Parameters["root"]["name"].Text);

        var money = new DeltaGameEvent("t");
        events.AddParamsBasicTransaction(
            money,
            [],
            events.CreateRealCurrencyProductParams("EUR", 1.99m),
            default,
            "n",
            "",
            "",
            ""
        );
        // Real money is written in hundredths as a whole number: 1.99 becomes 199.
        Assert.Equal("199", money.Parameters["productsSpent"]["realCurrency"]["realCurrencyAmount"].Text);
        // What was got is listed as currencies and items only, a nameless currency too.
        var gotMoney = new DeltaGameEvent("t");
        events.AddParamsBasicTransaction(
            gotMoney,
            [events.CreateRealCurrencyProductParams("EUR", 1.99m)],
            new Product { isNull = true },
            default,
            "n",
            "",
            "",
            ""
        );
        Assert.Equal(["virtualCurrencies"], gotMoney.Parameters["productsReceived"].Members.Select(m => m.Key));

        // Two products come back even though the first and last arguments are null.
        Assert.Equal(2, events.ExtractBoxProducts(null, true, 10, 2, null).Length);
        var agent = new ComprableItemPersonalAgent("AgentPlain", 10);
        // A plain agent is reported as agente-1, where AgentExp above gave agente-3, so the number
        // follows the kind of agent.
        Assert.Equal("agente-1", events.LaunchBuyDDNAEvent(agent, false).productsReceived[0].name);
        var play = new DeltaGameEvent("p");
        events.AddParamsForJugada(play, "3_3", "m", 1, "near", 2, 3004, "gol", 0, 1);
        // The nine values passed in become nine parameters, and their order is checked as well.
        Assert.Equal(
            [
                "missionID",
                "playNumber",
                "playType",
                "playDifficulty",
                "playID",
                "playOutcome",
                "playQTE",
                "playRetries",
                "playName",
            ],
            play.Parameters.Members.Select(m => m.Key)
        );
        var landmark = new DeltaGameEvent("l");
        events.AddParamsForFtueLandmark(
            landmark,
            3,
            "OpenKeyboard",
            DeltaDNAFtue_PlayType.NONE,
            DeltaDNAFtue_PlayOutcome.gol
        );
        // A play type of NONE leaves out its parameter, while the outcome is still written.
        Assert.Equal(["ftueStepNumber", "ftueStepName", "playOutcome"], landmark.Parameters.Members.Select(m => m.Key));
    }

    [Fact]
    public void The_energy_shops_drinks_are_reported_by_their_fixed_contents() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var events = new ZuzorEventManager();
            var shelf = ShopMNG.Instance.dComprableEnergy;
            var lightning = events.LaunchBuyDDNAEvent(shelf["DrinkLightning"], false);
            // The price is read from the shelf rather than written here, so a new price does not
            // break the test; the contents below are fixed numbers.
            Assert.Equal(
                (PREMIUM, "GEM", shelf["DrinkLightning"].Price),
                (lightning.productsSpent.type, lightning.productsSpent.name, lightning.productsSpent.amount)
            );
            // Energy counts as a currency, but the skill and social gains are items. The drink
            // holds the same 20 energy as EnergyFull.
            Assert.Equal(
                [(SKILL, 9, false), (SOCIAL, 9, false), (ENERGY, 20, true)],
                lightning.productsReceived.Select(product => (product.type, product.amount, product.isCurrency))
            );
            var social = events.LaunchBuyDDNAEvent(shelf["DrinkSocial"], false).productsReceived;
            Assert.Equal([SOCIAL, ENERGY], social.Select(product => product.type));
            var full = events.LaunchBuyDDNAEvent(shelf["EnergyFull"], false).productsReceived;
            // Compares the whole product at once, so its empty second field and its zero are
            // checked too.
            Assert.Equal(new Product(ENERGY, "", "ENERGY", 20, 0, true), Assert.Single(full));
            var one = events.ExtractComprableProducts([shelf["EnergyOne"]]);
            Assert.Equal((ENERGY, "ENERGY", 1, true), (one[0].type, one[0].name, one[0].amount, one[0].isCurrency));
        });

    [Fact]
    public void Every_kind_of_mission_names_itself_and_adds_its_own_parameters() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var events = new ZuzorEventManager();
            (DeltaDNAGameMode Category, MissionInfo Mission, string Name, string[] Own)[] missions =
            [
                (
                    DeltaDNAGameMode.entrenamiento,
                    new MissionEntrenamientoInfo
                    {
                        trainingSkill = SkillTypes.Tecnica,
                        currentTrainingLevel = 3,
                        isFinished = true,
                    },
                    "entrenamiento_Tecnica_3",
                    ["missionTrainSkillName", "missionTrainWeeks", "missionTrainLevelStarsAchieved"]
                ),
                (
                    DeltaDNAGameMode.social,
                    new MissionSocialInfo { nameHability = RelacionesMNG.NAT_FANS, punctuationHability = 4 },
                    "social_team",
                    ["missionSocialStatAmount", "missionSocialStatName"]
                ),
                (
                    DeltaDNAGameMode.casino,
                    new MissionCasinoInfo { missionCasinoGame = "CarreraCaballos" },
                    "casino_CarreraCaballos",
                    ["missionCasinoGame"]
                ),
                (DeltaDNAGameMode.tutorial, new MissionTutorialInfo(), "tutorial", []),
                (
                    DeltaDNAGameMode.evento,
                    new MissionEventoInfo(),
                    "evento__0",
                    ["missionEventTeamUsed", "missionEventID"]
                ),
            ];
            foreach (var (category, mission, name, own) in missions)
            {
                var record = events.CreateMissionGameEvent(
                    "m",
                    DeltaDNAScreenType.principal,
                    category,
                    mission,
                    false,
                    true
                )!;
                Assert.Equal(name, record["missionName"]!.Text);
                Assert.Equal($"{category}", record["missionCategory"]!.Text);
                // Looking up a parameter that was not filled gives null, so this shows that each
                // one was written. The tutorial has none of its own, and its empty list passes.
                Assert.All(own, parameter => Assert.NotNull(record[parameter]));
            }
            // The count of 2 is supplied but the mission is not marked as finished, so the
            // parameter must stay out of the record.
            var unfinished = events.CreateMissionGameEvent(
                "m",
                DeltaDNAScreenType.principal,
                DeltaDNAGameMode.tutorial,
                new MissionTutorialInfo { firstPlayTimes = 2 },
                false,
                true
            )!;
            Assert.Null(unfinished["missionTutorialFirstPlayTimes"]);

            var ad = events.CreateAdsGameEvent(
                "ad",
                DeltaDNAScreenType.social,
                DeltaDNAAdType.VIDEO_REWARD,
                "patrocinadores"
            )!;
            // The ad's own values come last: its type, the screen and then the text passed in.
            Assert.Equal(
                ["VIDEO_REWARD", "social", "patrocinadores"],
                ad.Filled.TakeLast(3).Select(entry => entry.Value.Text)
            );

            // An older career that went higher makes this one report level 1.
            Prefs.SetInt(PlayerPrefKeys.LEVEL_USER, 9);
            Assert.Equal(1, DeltaDnaUtils.GetUserLevel());

            // An event's missions carry the id of this run from the player's event history, not the event's own id.
            game.Run(1);
            var flow = ChallengeMNG.Instance.ChallengeInfoState;
            var challenge = flow.ListChallengesData.Events[0];
            // Takes the first team offered for choice, or the first of the event's teams if none
            // is offered. Signing up must come before the record is made, as it creates the
            // history entry whose id is compared below.
            flow.InscribeInChallenger(challenge, challenge.TeamToChoose.Concat(challenge.Teams).First(), true);
            var run = events.CreateMissionGameEvent(
                "m",
                DeltaDNAScreenType.jugar_eventos_principal,
                DeltaDNAGameMode.evento,
                new MissionEventoInfo(),
                true,
                true
            )!;
            Assert.Equal(flow.ChallengeHistorical[challenge.IdChallenge].DeltaID, run["missionEventID"]!.Text);
            // Guards against the two ids being equal, in which case the check above would prove
            // nothing.
            Assert.NotEqual(challenge.IdChallenge, run["missionEventID"]!.Text);
        });
}

using Wonderkid.Backend.Api;
using static Wonderkid.Game.Tests.Online.OnlineSteps;

namespace Wonderkid.Game.Tests.Online;

public sealed class PublicProfileTests
{
    [Fact]
    public void KeysTravelInBatchesOfTen() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            game.Run(60f);
            int Sent() => game.Stored().Keys.Count(key => key.StartsWith("Key"));

            for (var i = 0; i < 25; i++)
                Manager.SaveData($"Key{i}", "old");
            game.Run(19f);
            Assert.Equal(0, Sent());
            game.Run(2f);
            Assert.Equal(20, Sent());

            Manager.SaveData("Key24", "new");
            game.Run(20f);
            Assert.Equal((25, "new"), (Sent(), game.Stored()["Key24"]));
        });

    /// <summary>
    /// A save refused for a while goes again once, with the newest value of each key, and not before the refusal's wait
    /// is over: a key saved again meanwhile goes with its new value, and one sent at once while the refusal was on its
    /// way back is not put back over.
    /// </summary>
    [Fact]
    public void ASaveRefusedForAWhileGoesAgainOnceWithTheNewestValues() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            game.Run(60f);
            var (sends, refusing) = (0, true);
            Manager.Client.Refusal = operation =>
            {
                if (operation != "UpdateUserData")
                    return null;
                sends++;
                return refusing ? new BackendError(ErrorCode.TooManyRequests, "Slow down.", 90) : null;
            };

            Manager.SaveData(
                new Dictionary<string, string>
                {
                    ["KeyA"] = "a1",
                    ["KeyB"] = "b1",
                    ["KeyC"] = "c1",
                }
            );
            game.RunUntil(() => sends == 1);
            refusing = false;
            Manager.SaveDataImmediate(new Dictionary<string, string> { ["KeyC"] = "c2" });
            game.Step(2);
            Manager.SaveData("KeyB", "b2");
            game.Run(85f);
            Assert.Equal((2, "c2", false), (sends, game.Stored()["KeyC"], game.Stored().ContainsKey("KeyA")));

            game.Run(10f);
            Assert.Equal(3, sends);
            game.Run(100f);
            Assert.Equal(3, sends);
            var stored = game.Stored();
            Assert.Equal(("a1", "b2", "c2"), (stored["KeyA"], stored["KeyB"], stored["KeyC"]));
        });

    /// <summary>
    /// A save that the service may take later goes again with a batch, once the refusal's wait is over; one refused for
    /// good is not sent again.
    /// </summary>
    [Theory]
    [InlineData(ErrorCode.TooManyRequests, 45)]
    [InlineData(ErrorCode.TooManyRequests, 1)]
    [InlineData(ErrorCode.ServiceUnavailable, null)]
    [InlineData(ErrorCode.StorageFailed, null)]
    [InlineData(ErrorCode.RequestTooLarge, null)]
    [InlineData(ErrorCode.InvalidRequest, null)]
    [InlineData(ErrorCode.Forbidden, null)]
    public void ARefusedSaveGoesAgainOnlyWhenTheServiceMayTakeItLater(ErrorCode refusal, int? retryAfter) =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            game.Run(60f);
            List<DateTimeOffset> sent = [];
            Manager.Client.Refusal = operation =>
            {
                if (operation != "UpdateUserData")
                    return null;
                sent.Add(game.Now);
                return sent.Count == 1 ? new BackendError(refusal, "Not now.", retryAfter) : null;
            };

            Manager.SaveData("KeyA", "a1");
            game.Run(200f);

            var goesAgain =
                refusal is ErrorCode.TooManyRequests or ErrorCode.ServiceUnavailable or ErrorCode.StorageFailed;
            Assert.Equal(goesAgain ? 2 : 1, sent.Count);
            Assert.Equal(goesAgain, game.Stored().ContainsKey("KeyA"));
            if (goesAgain)
                Assert.InRange(
                    (sent[1] - sent[0]).TotalSeconds,
                    Math.Max(20, retryAfter ?? 0),
                    Math.Max(21, retryAfter ?? 0) + 1
                );
        });

    /// <summary>A batch that comes due before the career has logged in waits for the login, and goes after it.</summary>
    [Fact]
    public void KeysSavedBeforeAnyLoginGoAfterTheFirstOne() =>
        Install.RunOnce(game =>
        {
            Manager.Client.Outage = _ => true;
            game.LogInNewCareer();
            Manager.SaveData("KeyA", "a1");
            game.Run(25f);
            Assert.False(Manager.Connected);

            Manager.Client.Outage = null;
            Manager.TryToLogin();
            game.Run(35f);
            Assert.Equal("a1", game.Stored()["KeyA"]);
        });

    [Fact]
    public void WhatIsWornAndOwnedSurvivesCachedReadsAndAnInstantQuit()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.LogInNewCareer();
            Manager.SaveData("Hat", "Gorra01");
            game.Run(45f);
            Manager.SaveData("TShirt", "Camisa01");
            Manager.GetMyPlayerData();
            Assert.Equal(("Gorra01", "Camisa01"), (OwnRecord.Hat, OwnRecord.Shirt));

            OwnRecord.BoughtItems.Add("Gorra01");
            OwnRecord.UpdateBoughtItems(sendRemote: true);
        });
        install.Run(game =>
        {
            // A record that is needed before the read must not put its defaults over the stored clothes.
            game.Step();
            ProfileManager.Instance.OnProfileLoadedCallback += _ => Assert.Equal(["Gorra01"], OwnRecord.BoughtItems);
            game.LogInCareer();
            game.Run(60f);
            Assert.Equal(("Gorra01", "Camisa01"), (OwnRecord.Hat, game.Stored()["TShirt"]));
            Assert.Equal(["Gorra01"], OwnRecord.BoughtItems);
        });
    }

    [Fact]
    public void TwoCareersInOneRunNeverMix() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer("Ana");
            var ana = Manager.m_playFabId;
            Manager.SaveData("Hat", "AnasHat");
            Manager.AddGoals(3);

            ProfileManager.Instance.OnProfileLoadedCallback += _ =>
                Manager.SaveDataImmediate(new Dictionary<string, string> { ["Shoes"] = "BosShoes" });
            game.LogInNewCareer("Bo");
            game.Run(60f);

            string Look(string id) =>
                string.Join('/', new[] { "Name", "Hat", "Shoes" }.Select(key => game.Stored(id)[key]));
            Assert.Equal(("Ana/AnasHat/", "Bo//BosShoes"), (Look(ana), Look(Manager.m_playFabId)));
            Assert.Equal(0, PlayerMNG.Instance.RankingGoals);

            UserProfileData? other = null;
            Manager.GetPlayerData(ana, record => other = record);
            game.Step();
            Assert.Equal(("Ana", "Bo"), (other!.Name, OwnRecord.Name));
        });

    /// <summary>
    /// The saves that go as the player leaves a career, refused for a while, go again with that career's account until
    /// they are taken, while the player plays another.
    /// </summary>
    [Fact]
    public void ASaveRefusedForAWhileAsThePlayerLeavesTheCareerStillReachesIt() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer("Ana");
            var ana = Manager.m_playFabId;
            Manager.SaveData("Hat", "AnasHat");
            var until = game.Now.AddSeconds(2);
            Manager.Client.Refusal = operation =>
                operation == "UpdateUserData" && game.Now < until
                    ? new BackendError(ErrorCode.TooManyRequests, "Slow down.", 5)
                    : null;

            game.LogInNewCareer("Bo");
            game.Run(40f);

            Assert.Equal("AnasHat", game.Stored(ana)["Hat"]);
            Assert.NotEqual(ana, Manager.m_playFabId);
            Assert.NotEqual("AnasHat", game.Stored(Manager.m_playFabId).GetValueOrDefault("Hat"));
        });

    /// <summary>
    /// A career left while the service cannot be reached, which names no wait: its saves go again at the pace of a
    /// queue's batches, not at every frame, and reach its account once the service is back.
    /// </summary>
    [Fact]
    public void ASaveLeftBehindWhileTheServiceIsOutGoesAgainAtTheQueuesPace() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer("Ana");
            var ana = Manager.m_playFabId;
            Manager.SaveData("Hat", "AnasHat");
            var (until, sends) = (game.Now.AddSeconds(60), 0);
            Manager.Client.Outage = operation => operation == "UpdateUserData" && game.Now < until && ++sends > 0;

            game.LogInNewCareer("Bo");
            game.Run(60f);
            var sentDuringTheOutage = sends;
            game.Run(30f);

            // Bo's batches of ten keys, and Ana's left one, every 20 s: a few dozen at most, where a request a frame
            // would be thousands.
            Assert.InRange(sentDuringTheOutage, 1, 30);
            Assert.Equal("AnasHat", game.Stored(ana)["Hat"]);
        });

    /// <summary>
    /// Back in the career that he left, before its refused saves have gone again: his newer values are what the
    /// service keeps, and the older ones go only for the keys that he has not saved since.
    /// </summary>
    [Fact]
    public void SavesLeftBehindInACareerNeverOverwriteItsNewerOnes() =>
        Install.RunOnce(game =>
        {
            var first = game.LogInNewCareer("Ana");
            var ana = Manager.m_playFabId;
            Manager.SaveData("Hat", "OldHat");
            Manager.SaveData("Scarf", "OldScarf");
            var until = game.Now.AddSeconds(5);
            Manager.Client.Refusal = operation =>
                operation == "UpdateUserData" && game.Now < until
                    ? new BackendError(ErrorCode.TooManyRequests, "Slow down.", 30)
                    : null;
            game.LogInNewCareer("Bo");
            game.LogInCareer(first);
            Manager.SaveData("Hat", "NewHat");
            game.Run(90f);

            Assert.Equal(ana, Manager.m_playFabId);
            Assert.Equal(("NewHat", "OldScarf"), (game.Stored(ana)["Hat"], game.Stored(ana)["Scarf"]));
        });

    [Fact]
    public void CareerChangesReachThePublicProfile() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            game.Run(60f);
            var before = game.Stored();
            var player = PlayerMNG.Instance;
            var home = DataManager.Instance.Equipos[player.EquipoID];
            var club = DataManager.Instance.Equipos.Values.First(team =>
                !team.IsNation() && team.ColorLocal1 != home.ColorLocal1
            );

            player.AddCoins(777);
            player.AddExperience(player.MaxExp + 3);
            player.UpdateEquipo(club.ID);
            game.Run(45f);

            var after = game.Stored();
            Assert.Equal(
                ($"{player.Coins}", "2", $"{player.CurExp}", $"{club.ID}"),
                (after["Coins"], after["Level"], after["Experience"], after["Club"])
            );
            Assert.Matches("^[0-9A-F]{6},[0-9A-F]{6},[0-8]$", after["ShirtColorData"]);
            Assert.NotEqual(before["ShirtColorData"], after["ShirtColorData"]);
        });

    [Fact]
    public void FlawedDataMakesNoProfile() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            var sound = OwnRecord.GetDictionary();
            (string, string)[] flaws =
            [
                ("Level", "high"),
                ("Coins", "99999999999"),
                ("StatPower", "NaN"),
                ("Awards", "{"),
                ("Cups", """[{"TLA":"A"},{"TLA":"A"}]"""),
            ];
            foreach (var (key, value) in flaws)
            {
                Assert.NotNull(ReadAfterSaving(key, sound[key]));
                Assert.Null(ReadAfterSaving(key, value));
                Manager.SaveData(sound);
            }

            UserProfileData? ReadAfterSaving(string key, string value)
            {
                UserProfileData? read = null;
                Manager.SaveData(key, value);
                Manager.GetPlayerData(Manager.m_playFabId, record => read = record);
                return read;
            }
        });

    [Fact]
    public void TrophyTextsAreReadBack()
    {
        const string Cups =
            """[{"TLA":"CUP","SpriteName":"Cup1","Copas":[{"Year":"3","Phase":"7","Team":"Ayr","TeamNationTLA":""}]}]""";
        const string League = """{"Type":"POTY_League","Team":"Ayr","Year":"2"}""";
        const string Dropped =
            """{"Type":"POTY_Club","Team":"","Year":"2"},{"Type":"POTY_World","Team":"Ayr","Year":"x"}""";

        Assert.Equal(Cups, TrophyTexts.Write(TrophyTexts.GetCupsDictionary(Cups)!).Replace(" ", ""));
        var awards = TrophyTexts.GetAwardsDictionary($"[{Dropped},{League}]")!;
        Assert.Equal((5, $"[{League}]"), (awards.Count, TrophyTexts.Write(awards).Replace(" ", "")));
    }
}

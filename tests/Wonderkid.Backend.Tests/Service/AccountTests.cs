using System.Text;

namespace Wonderkid.Backend.Tests.Service;

public sealed class AccountTests : ServiceTest
{
    [Fact]
    public void ALoginIdOwnsOneAccountInEachTitle()
    {
        var (ana, again, elsewhere) = (Login("ana"), Login("ana"), Login("ana", "testing"));
        ana.Save("Hat", "'; DROP TABLE user_data; -- {0}");

        Assert.Equal((true, false), (ana.Login.NewlyCreated, again.Login.NewlyCreated));
        Assert.Equal("'; DROP TABLE user_data; -- {0}", again.Data["Hat"]);
        Assert.Equal(ana.Data, Login("bo").Ask(new GetUserDataRequest(ana.Id)).Data);
        Assert.Empty(elsewhere.Data);
        Assert.Equal(ErrorCode.NotFound, elsewhere.ErrorOf(new GetUserDataRequest(ana.Id)));
    }

    [Fact]
    public void OnlyLoginAndTheVersionCheckGoWithoutAValidTicket()
    {
        var ana = Login("ana");
        var checkVersion = ExecuteCloudScriptRequest.Of(new Script.CheckServerVersion("1", "LOCAL"));
        Clock.Advance(TicketLifetime);

        foreach (var ticket in new[] { null, "", "forged", ana.Login.Ticket })
        {
            Assert.Null(Handle(Call.Of(checkVersion, ticket)).Error);
            Assert.Equal(ErrorCode.NotLoggedIn, Handle(Call.Of(new GetTimeRequest(), ticket)).Error?.Code);
            var getTag = ExecuteCloudScriptRequest.Of(new Script.GetHarnTag());
            Assert.Equal(ErrorCode.NotLoggedIn, Handle(Call.Of(getTag, ticket)).Error?.Code);
        }
    }

    [Theory]
    [InlineData("UpdateUserData", "{", ErrorCode.InvalidRequest)]
    [InlineData("UpdateUserData", "null", ErrorCode.InvalidRequest)]
    [InlineData("UpdateUserData", "{}", ErrorCode.InvalidRequest)]
    [InlineData("UpdateUserData", """{"Data":null}""", ErrorCode.InvalidRequest)]
    [InlineData("UpdateUserData", """{"Data":{"Hat":"new","Bad":null}}""", ErrorCode.InvalidRequest)]
    [InlineData("UpdateUserData", """{"Data":{"Hat":"new","":"x"}}""", ErrorCode.InvalidRequest)]
    [InlineData("UpdateUserData", """{"Data":{"Hat":"\ud800"}}""", ErrorCode.InvalidRequest)]
    [InlineData("ExecuteCloudScript", """{"FunctionName":"AddLike","Arguments":7}""", ErrorCode.InvalidRequest)]
    [InlineData("ExecuteCloudScript", """{"FunctionName":"Nothing"}""", ErrorCode.UnknownOperation)]
    [InlineData("UpdatePlayerStatistics", """{"Statistics":{"GoalsFR":999}}""", ErrorCode.Forbidden)]
    [InlineData("GetStoreItems", """{"CatalogVersion":"..","StoreId":"title/LeaguesInfo"}""", ErrorCode.NotFound)]
    [InlineData("Nothing", "{}", ErrorCode.UnknownOperation)]
    public void ABadRequestIsRefusedWhole(string operation, string body, ErrorCode expected)
    {
        var ana = Login("ana");
        ana.Save("Hat", "old");

        Assert.Equal(expected, Handle(new Call(operation, ana.Login.Ticket, body)).Error?.Code);
        Assert.Equal([new("Hat", "old")], ana.Data);
    }

    [Theory]
    [InlineData(11, 1, ErrorCode.InvalidRequest)]
    [InlineData(1, 200_000, ErrorCode.RequestTooLarge)]
    public void AWriteHasLimits(int keys, int length, ErrorCode expected)
    {
        var ana = Login("ana");
        var data = Enumerable.Range(0, keys).ToDictionary(key => $"Key{key}", _ => new string('x', length));

        Assert.Equal(expected, ana.ErrorOf(new UpdateUserDataRequest(data)));
        Assert.Empty(ana.Data);
    }

    [Fact]
    public void LikesAndViewsAreRaisedByOthersAlone()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        foreach (var player in new[] { ana, bo, bo })
        {
            player.Run(new Script.AddLike(ana.Id));
            player.Run(new Script.AddProfileView(ana.Id));
        }
        Assert.NotNull(bo.Run(new Script.AddLike("NOBODY")).Error);
        Assert.NotNull(bo.Run(new Script.AddProfileView("NOBODY")).Error);
        ana.Save("Likes", "999");
        ana.Save("LbPrize", "999");

        Assert.Equal([new("Likes", "1"), new("ProfileViews", "1")], ana.Data);
    }

    [Fact]
    public void AViewerCountsOnceADay()
    {
        var (ana, bo, cy) = (Login("ana"), Login("bo"), Login("cy"));
        for (var view = 0; view < 2000; view++)
            Assert.Null(bo.Run(new Script.AddProfileView(ana.Id)).Error);
        cy.Run(new Script.AddProfileView(ana.Id));
        Assert.Equal("2", ana.Data["ProfileViews"]);

        Clock.Advance(TimeSpan.FromDays(1));
        bo.Run(new Script.AddProfileView(ana.Id));
        bo.Run(new Script.AddProfileView(ana.Id));
        bo.Run(new Script.AddProfileView(cy.Id));
        Assert.Equal(("3", "1"), (ana.Data["ProfileViews"], cy.Data["ProfileViews"]));
    }

    [Fact]
    public void TagsAreUniqueAndFreeOfSeparators()
    {
        var ana = Login("ana");
        var tags = Enumerable.Range(0, 200).Select(_ => ana.Run(new Script.GetHarnTag()).Result!).ToList();

        Assert.Distinct(tags);
        Assert.All(tags, tag => Assert.Matches("^[A-Z0-9]+$", tag));
    }

    [Fact]
    public void TheSharedAccountOnlyHandsOutTags()
    {
        var ana = Login("ana");
        var login = Wire.Read<LoginAnswer>(
            Handle(Call.Of(new LoginWithCustomIDRequest("title", "bootstrap"), null)).Body!
        );
        var shared = new TestPlayer(login, Handle);
        var before = Boards(ana);

        Assert.Matches("^[A-Z0-9]{8}$", shared.Run(new Script.GetHarnTag()).Result);
        Assert.All(
            new Func<ErrorCode?>[]
            {
                () => shared.ErrorOf(new UpdateUserDataRequest(new Dictionary<string, string> { ["Hat"] = "x" })),
                () =>
                    shared.ErrorOf(
                        ExecuteCloudScriptRequest.Of(
                            new Script.AddGoalsToPlayerNewLeagues(3, "GoalsFR", ana.Around().Version, 4, "Android")
                        )
                    ),
                () => shared.ErrorOf(new AddFriendRequest(ana.Id)),
                () => shared.ErrorOf(ExecuteCloudScriptRequest.Of(new Script.AddLike(ana.Id))),
                () => shared.ErrorOf(new UpdateUserTitleDisplayNameRequest("Shared#TAG")),
                () => shared.ErrorOf(new GetUserDataRequest(ana.Id)),
            },
            attempt => Assert.Equal(ErrorCode.Forbidden, attempt())
        );
        Assert.Equal(before, Boards(ana));
        Assert.Empty(ana.Data);
        Assert.Empty(ana.Ask(new GetFriendsListRequest()).Friends);
    }

    [Theory]
    [InlineData("Victim#VICTIM23")]
    [InlineData("Victim#victim23#MINE2345")]
    [InlineData("Vic#VICTIM23#34#120")]
    [InlineData("\u200B\u200D#MINE2345")]
    [InlineData(" \u3164#MINE2345")]
    [InlineData("Ana\u202E#MINE2345")]
    [InlineData("\u2066Ana#MINE2345")]
    [InlineData("Ana\u200F#MINE2345")]
    [InlineData("Victim#VICTIM23\u200B")]
    [InlineData("Victim#VICTIM23 ")]
    [InlineData("\u0301\u0308#MINE2345")]
    [InlineData("Ana#MINE2345\u0000")]
    [InlineData("Victim# VICTIM23")]
    [InlineData("Victim#VIC\u00ADTIM23")]
    [InlineData("Victim#VICTIM23\u0301")]
    public void ANameCannotPassForAnotherPlayersOrHideItself(string name)
    {
        var (victim, mallory) = (Login("victim"), Login("mallory"));
        victim.Ask(new AddUsernamePasswordRequest("VICTIM23", "victim23@players.invalid", "a"));
        mallory.Ask(new AddUsernamePasswordRequest("MINE2345", "mine2345@players.invalid", "b"));
        mallory.Score(1);

        Assert.NotNull(mallory.ErrorOf(new UpdateUserTitleDisplayNameRequest(name)));
        Assert.Equal("mallory#TAG", mallory.Around().Entries.Single().DisplayName);
        Assert.Equal(
            ErrorCode.AlreadyExists,
            Login("eve").ErrorOf(new AddUsernamePasswordRequest("victim23", "victim23@players.invalid", "c"))
        );
    }

    [Fact]
    public void ANameOfAThousandLettersIsRefused()
    {
        var ana = Login("ana");
        ana.Score(1);
        Assert.Equal(
            ErrorCode.InvalidRequest,
            ana.ErrorOf(new UpdateUserTitleDisplayNameRequest(new string('A', 1_000) + "#TAG"))
        );
        Assert.Equal("ana#TAG", ana.Around().Entries.Single().DisplayName);
    }

    [Theory]
    [InlineData("Victim#MINE2345")]
    [InlineData("#9 Jr#MINE2345")]
    [InlineData("سامي#MINE2345")]
    [InlineData("Ana \uD83D\uDC69\u200D\uD83D\uDD25#MINE2345")]
    [InlineData("Ana#")]
    public void HonestNamesPass(string name)
    {
        var mallory = Login("mallory");
        mallory.Ask(new AddUsernamePasswordRequest("MINE2345", "mine2345@players.invalid", "b"));
        Login("victim").Ask(new AddUsernamePasswordRequest("VICTIM23", "victim23@players.invalid", "a"));
        mallory.Score(1);
        mallory.Ask(new UpdateUserTitleDisplayNameRequest(name));
        Assert.Equal(name, mallory.Around().Entries.Single().DisplayName);
    }

    [Fact]
    public void TheFileHoldsNoSecret()
    {
        var ana = Login("ana");
        ana.Ask(new AddUsernamePasswordRequest("TAG", "tag@players.invalid", "open-sesame"));
        Service.Dispose();

        var file = Encoding.Latin1.GetString(File.ReadAllBytes(DatabaseFile));
        Assert.Contains("tag@players.invalid", file);
        Assert.All(["open-sesame", "device-ana", ana.Login.Ticket], secret => Assert.DoesNotContain(secret, file));
    }

    [Fact]
    public void ABackupServesItsOwnerAlone()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        Assert.False(Service.StoreBackup("NOBODY", [1]));
        Assert.True(Service.StoreBackup(ana.Id, [1, 2, 3]));

        var download = new DownloadFileRequest(
            ana.Ask(new GetFilesRequest(ana.Login.Entity)).Metadata.Single().Value.DownloadUrl
        );
        Assert.Equal([1, 2, 3], ana.Ask(download).Bytes);
        Assert.Equal("BackUpRestore,0", ana.Run(new Script.GetGiftCode("RESTORE")).Result);

        Assert.Empty(bo.Ask(new GetFilesRequest(bo.Login.Entity)).Metadata);
        Assert.Equal("", bo.Run(new Script.GetGiftCode("RESTORE")).Result);
        Assert.Equal(ErrorCode.Forbidden, bo.ErrorOf(new GetFilesRequest(ana.Login.Entity)));
        Assert.Equal(ErrorCode.Forbidden, bo.ErrorOf(download));
    }
}

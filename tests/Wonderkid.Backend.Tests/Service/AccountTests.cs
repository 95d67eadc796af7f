/*
 * Drives the backend service through its requests to pin down who may log in, write, take a user
 * name, show a tag and read a backup. Most tests make players with Login or LoginAs and send typed
 * requests through them, while raw calls go to Handle when the body or the ticket itself is under
 * test. Refusals are checked twice over: by their error code, and by comparing the stored data,
 * the boards or Contents() with what was there before. The tests of timing swap
 * Service.PasswordHash or Service.Committing for a delegate that blocks on an event, and must set
 * that event in a finally block. Tests that open the database file to change it dispose the
 * service first and call Restart afterwards.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Wonderkid.Backend.Tests.Service;

/// <summary>
/// xUnit makes a new instance for each test and for each row of data, so a test has to log in the
/// players it needs and can't lean on what another has set up.
/// </summary>
public sealed class AccountTests : ServiceTest
{
    [Fact]
    public void ALoginIdOwnsOneAccountInEachTitle()
    {
        // The order matters: tuple elements are evaluated from left to right, so the first login
        // makes the account and the second finds it. The third uses the same login id in another
        // title and must get an account with no data.
        var (ana, again, elsewhere) = (Login("ana"), Login("ana"), Login("ana", "testing"));
        // The value holds a quote, a statement and a format placeholder. It has to come back
        // letter for letter, which fails if it is ever spliced into SQL or passed through a
        // formatter.
        ana.Save("Hat", "'; DROP TABLE user_data; -- {0}");

        Assert.Equal((true, false), (ana.Login.NewlyCreated, again.Login.NewlyCreated));
        Assert.Equal("'; DROP TABLE user_data; -- {0}", again.Data["Hat"]);
        // Another player of the same title may read the data by the account's id; from the other
        // title that same id is NotFound.
        Assert.Equal(ana.Data, Login("bo").Ask(new GetUserDataRequest(ana.Id)).Data);
        Assert.Empty(elsewhere.Data);
        Assert.Equal(ErrorCode.NotFound, elsewhere.ErrorOf(new GetUserDataRequest(ana.Id)));
    }

    [Fact]
    public void OnlyLoginAndTheVersionCheckGoWithoutAValidTicket()
    {
        var ana = Login("ana");
        var checkVersion = ExecuteCloudScriptRequest.Of(new Script.CheckServerVersion("1", "LOCAL"));
        // Advancing by exactly the lifetime is enough: a ticket is refused at the moment its
        // lifetime is up, not just after it.
        Clock.Advance(TicketLifetime);

        // Four ways to have no valid ticket: none sent, an empty one, one that was not issued, and
        // one that has run out.
        foreach (var ticket in new[] { null, "", "forged", ana.Login.Ticket })
        {
            Assert.Null(Handle(Call.Of(checkVersion, ticket)).Error);
            Assert.Equal(ErrorCode.NotLoggedIn, Handle(Call.Of(new GetTimeRequest(), ticket)).Error?.Code);
            // CheckServerVersion and GetHarnTag both travel as ExecuteCloudScript, so the
            // exemption from the ticket has to hang on the function named inside the request and
            // not on the operation.
            var getTag = ExecuteCloudScriptRequest.Of(new Script.GetHarnTag());
            Assert.Equal(ErrorCode.NotLoggedIn, Handle(Call.Of(getTag, ticket)).Error?.Code);
        }
    }

    /// <summary>
    /// Some rows pair a good entry with a bad one, such as Hat "new" beside a null or an empty key.
    /// They show that a request is judged in full before any of it is stored.
    /// </summary>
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
        // The old value is what a partial write would overwrite: were Hat stored before the bad
        // neighbour was found, the last line would see "new".
        ana.Save("Hat", "old");

        Assert.Equal(expected, Handle(new Call(operation, ana.Login.Ticket, body)).Error?.Code);
        Assert.Equal([new("Hat", "old")], ana.Data);
    }

    /// <summary>
    /// The escapes stand in raw string literals, so the JSON reader decodes them and not the C#
    /// compiler. A key is quoted back with its line break or direction mark turned into "?", and a
    /// long one is cut: "a?line that runs on and on, far longer t" is 40 characters, followed by an
    /// ellipsis. Positions count from 1, so a lone "{" goes wrong at byte 2, just past its end.
    /// </summary>
    [Theory]
    [InlineData("UpdateUserData", "{", "it is not JSON: it goes wrong at line 1, byte 2")]
    [InlineData("UpdateUserData", "null", "it must be an object")]
    [InlineData("UpdateUserData", "[]", "it must be an object")]
    [InlineData("UpdateUserData", "{}", "it lacks Data")]
    [InlineData("UpdateUserData", """{"Data":7}""", "Data must be an object")]
    [InlineData("UpdateUserData", """{"Data":{"Hat":1}}""", "Data.Hat must be a text")]
    [InlineData("UpdateUserData", """{"Data":{"odd key":[]}}""", "Data.odd key must be a text")]
    [InlineData(
        "UpdateUserData",
        """{"Data":{"a\nline that runs on and on, far longer than a name":[]}}""",
        "Data.a?line that runs on and on, far longer t… must be a text"
    )]
    [InlineData("UpdateUserData", """{"Data":{},"Data":{}}""", "it names Data twice")]
    [InlineData("UpdateUserData", """{"Data":{"a']b":[]}}""", "Data.a']b must be a text")]
    [InlineData("UpdateUserData", """{"Data":{"\u202Eevil":[]}}""", "Data.?evil must be a text")]
    [InlineData("GetTitleData", """{"Keys":["a",7]}""", "Keys[1] must be a text")]
    [InlineData("UpdateUserData", """{"Data":{"\ud800":"x"}}""", "it holds a \\u escape that is not a whole letter")]
    [InlineData("AddUsernamePassword", """{"Username":"x"}""", "it lacks Email, Password")]
    [InlineData("ExecuteCloudScript", """{"FunctionName":"AddLike","Arguments":7}""", "Arguments must be an object")]
    [InlineData(
        "ExecuteCloudScript",
        """{"FunctionName":"AddLike","Arguments":{"PlayerID":[1]}}""",
        "Arguments.PlayerID must be a text"
    )]
    [InlineData(
        "ExecuteCloudScript",
        """{"FunctionName":"UpdatePlayerGoals","Arguments":{"Goals":1e99,"UpdatedVersion":true}}""",
        "Arguments.Goals must be a whole number in its range"
    )]
    [InlineData(
        "GetLeaderboard",
        """{"StatisticName":"GoalsFR","MaxResultsCount":true}""",
        "MaxResultsCount must be a whole number in its range"
    )]
    public void AMalformedRequestIsToldInItsOwnWordsAndTheReadersGoToTheLog(string operation, string body, string fault)
    {
        var ana = Login("ana");
        var error = Handle(new Call(operation, ana.Login.Ticket, body)).Error!;

        // The whole message is compared, so a change of wording in the service has to be made in
        // the rows above too.
        Assert.Equal((ErrorCode.InvalidRequest, $"The request is malformed: {fault}."), (error.Code, error.Message));
        Assert.Single(Logged, line => line.StartsWith($"{operation} was refused: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AFloodOfMalformedRequestsWritesAFewShortLinesToTheLog()
    {
        // A key of his runs to a long line, and to a line of his own, in the reader's words were they written whole.
        var key = new string('k', 50_000) + "\\nUpdateUserData was stored";
        // Three dollar signs make {{{key}}} the placeholder and leave the single braces to the
        // JSON. The key holds a backslash and an n, which become a real line break once the JSON
        // is decoded.
        var malformed = new Call("UpdateUserData", Login("ana").Login.Ticket, $$$"""{"Data":{"{{{key}}}":7}}""");
        // The clock stands still in this loop, so all 1000 refusals fall within one minute of the
        // log's allowance. Each call is still answered in full; just the log is held back.
        for (var call = 0; call < 1000; call++)
            Assert.Equal(ErrorCode.InvalidRequest, Handle(malformed).Error?.Code);

        Assert.Equal(BackendService.LogLinesPerMinute, Logged.Count);
        Assert.All(Logged, line => Assert.True(line.Length < 400 && !line.Contains('\n'), line));
        // With a new minute the next refusal writes two lines: first the tally of those held back,
        // 1000 less the allowance, and then its own. Hence the tally is second from the end.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Handle(malformed);
        Assert.StartsWith($"{1000 - BackendService.LogLinesPerMinute} more lines were not written", Logged[^2]);
        Assert.StartsWith("UpdateUserData was refused: ", Logged[^1]);
    }

    /// <summary>
    /// Each row breaks one limit and keeps within the other: eleven keys of one letter, then one
    /// key of 200,000 letters. The codes differ, so a client can tell too many keys from too large
    /// a request.
    /// </summary>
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
        // Ana calls on herself once and bo calls twice, so three calls of each kind must leave a
        // count of 1.
        foreach (var player in new[] { ana, bo, bo })
        {
            player.Run(new Script.AddLike(ana.Id));
            player.Run(new Script.AddProfileView(ana.Id));
        }
        Assert.NotNull(bo.Run(new Script.AddLike("NOBODY")).Error);
        Assert.NotNull(bo.Run(new Script.AddProfileView("NOBODY")).Error);
        // The counters can't be set through a plain data write. The last line compares the whole
        // of ana's data, so neither the forged Likes nor an LbPrize entry may show up there.
        ana.Save("Likes", "999");
        ana.Save("LbPrize", "999");

        Assert.Equal([new("Likes", "1"), new("ProfileViews", "1")], ana.Data);
    }

    [Fact]
    public void AViewerCountsOnceADay()
    {
        var (ana, bo, cy) = (Login("ana"), Login("bo"), Login("cy"));
        // A repeated view is answered without an error and simply not counted, so a client need
        // not keep track of whom it has looked at. After 2000 views by bo and one by cy the count
        // is 2.
        for (var view = 0; view < 2000; view++)
            Assert.Null(bo.Run(new Script.AddProfileView(ana.Id)).Error);
        cy.Run(new Script.AddProfileView(ana.Id));
        Assert.Equal("2", ana.Data["ProfileViews"]);

        // A day later bo counts again, once for his two views, which brings ana to 3. His view of
        // cy counts apart, as a repeat is judged by viewer and profile together.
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
        // One player asks for all 200, so a tag can't be derived from the account alone.
        var tags = Enumerable.Range(0, 200).Select(_ => ana.Run(new Script.GetHarnTag()).Result!).ToList();

        Assert.Distinct(tags);
        // The display names in these tests put "#" before the tag, so a tag with a separator or a
        // space in it could be split in the wrong place.
        Assert.All(tags, tag => Assert.Matches("^[A-Z0-9]+$", tag));
        // No two tags look alike: no letter of theirs folds onto another.
        Assert.All(tags, tag => Assert.Equal(tag, LookAlikes.Key(tag)));
    }

    [Fact]
    public void TheSharedAccountOnlyHandsOutTags()
    {
        var ana = Login("ana");
        // This login goes through Handle with no ticket, as a client's first call does, and the
        // answer is wrapped in a player by hand.
        var login = Wire.Read<LoginAnswer>(
            Handle(Call.Of(new LoginWithCustomIDRequest("title", "bootstrap"), null)).Body!
        );
        var shared = new TestPlayer(login, Handle);
        // Taken before the attempts, so that a goal which was posted in spite of its refusal would
        // show in the comparison below.
        var before = Boards(ana);

        Assert.Matches("^[A-Z0-9]{8}$", shared.Run(new Script.GetHarnTag()).Result);
        // The attempts are delegates so that each runs inside Assert.All, which tries them all and
        // reports every one that fails, not just the first.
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

    /// <summary>
    /// The rows cover several tricks: another's tag last, in the middle, or followed by more text;
    /// signs that look like "#"; and characters that are invisible, combining or reverse the
    /// direction of the text. Some end in mallory's own valid tag, which must not excuse what
    /// stands before it.
    /// </summary>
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
    [InlineData("Victim\uFF03VICTIM23")]
    [InlineData("Victim\uFE5FVICTIM23")]
    [InlineData("Victim\u266FVICTIM23")]
    [InlineData("Victim\u22D5VICTIM23")]
    [InlineData("Victim\u2317VICTIM23")]
    [InlineData("Victim\u29E3VICTIM23")]
    [InlineData("Victim\u2A68VICTIM23")]
    [InlineData("Victim\u2A69VICTIM23")]
    [InlineData("Victim\u2AF5VICTIM23")]
    [InlineData("Victim\u01C2VICTIM23")]
    [InlineData("Victim\uFF03\u200DVICTIM23")]
    [InlineData("Vic\u266FVICTIM23#MINE2345")]
    [InlineData("Victim#VICTIM23.")]
    [InlineData("Victim#VICTIM23x")]
    [InlineData("Victim#VICTIM23 the one and only")]
    [InlineData("Vic#VICTIM23.#MINE2345")]
    public void ANameCannotPassForAnotherPlayersOrHideItself(string name)
    {
        var (victim, mallory) = (Login("victim"), Login("mallory"));
        victim.Ask(new AddUsernamePasswordRequest("VICTIM23", "victim23@players.invalid", "a"));
        mallory.Ask(new AddUsernamePasswordRequest("MINE2345", "mine2345@players.invalid", "b"));
        // A score puts mallory on the leaderboard, which is where the name he shows is read back
        // below.
        mallory.Score(1);

        // The code is left open, as the rows may be refused for different reasons. What counts is
        // that there is an error and that the name stays as it was.
        Assert.NotNull(mallory.ErrorOf(new UpdateUserTitleDisplayNameRequest(name)));
        Assert.Equal("mallory#TAG", mallory.Around().Entries.Single().DisplayName);
        Assert.Equal(
            ErrorCode.AlreadyExists,
            Login("eve").ErrorOf(new AddUsernamePasswordRequest("victim23", "victim23@players.invalid", "c"))
        );
    }

    [Fact]
    public void AHandedOutTagIsTakenOnlyByTheInstallationThatItWasHandedTo()
    {
        var mallory = Login("mallory");
        // The bootstrap login fetches a tag before the career that will own it exists, so for now
        // the tag is handed out but belongs to no account.
        var tag = LoginAs("bootstrap").Run(new Script.GetHarnTag()).Result!;
        var taking = new AddUsernamePasswordRequest(tag, $"{tag}@players.invalid", "m");
        var before = Contents();

        // The tag is refused to a stranger already at this stage, before anyone has registered it,
        // and the refusal leaves no trace in the stored contents.
        Assert.Equal(ErrorCode.AlreadyExists, mallory.ErrorOf(taking));
        Assert.Equal(before, Contents());
        // As the game logs in a new career: its device id, and the tag.
        var owner = LoginAs("0f3a9c5e7b1d2f4a6c8e0b2d4f6a8c1e" + tag);
        before = Contents();
        // Lower case makes no difference to the refusal. Showing the tag in a display name is
        // refused too, with Forbidden where taking it gives AlreadyExists.
        Assert.Equal(ErrorCode.AlreadyExists, mallory.ErrorOf(taking with { Username = tag.ToLowerInvariant() }));
        Assert.Equal(ErrorCode.Forbidden, mallory.ErrorOf(new UpdateUserTitleDisplayNameRequest($"Sam#{tag}")));
        Assert.Equal(before, Contents());

        owner.Ask(taking with { Password = "o" });
        owner.Ask(new UpdateUserTitleDisplayNameRequest($"Sam#{tag}"));
        // The same installation asks for its tag in the other title as well, with a password of
        // its own. Mallory's refusal in the first title has to hold after that.
        var testing = LoginAs("0f3a9c5e7b1d2f4a6c8e0b2d4f6a8c1e" + tag, "testing");
        testing.Ask(taking with { Password = "t" });
        Assert.Equal(ErrorCode.AlreadyExists, mallory.ErrorOf(taking));
    }

    /// <summary>
    /// A tag handed out to a player's installation is his to show, though a stranger takes a user name that it begins
    /// with; a user name that the stranger chose to begin with another's tag is not.
    /// </summary>
    [Fact]
    public void OnlyAHandedOutTagCoversAShorterTagThatItBeginsWith()
    {
        var tag = LoginAs("bootstrap").Run(new Script.GetHarnTag()).Result!;
        var owner = LoginAs("0f3a9c5e7b1d2f4a6c8e0b2d4f6a8c1e" + tag);
        var mallory = Login("mallory");
        // The first six letters of the tag's eight: for a tag ABCDEFGH mallory takes ABCDEF. The
        // owner's "Sam#ABCDEFGH" then begins with mallory's user name after the "#", and must pass
        // all the same because the tag was handed out.
        mallory.Ask(new AddUsernamePasswordRequest(tag[..6], "m@players.invalid", "m"));
        Login("victim").Ask(new AddUsernamePasswordRequest("VICTIM23", "v@players.invalid", "v"));
        owner.Ask(new AddUsernamePasswordRequest(tag, $"{tag}@players.invalid", "o"));

        owner.Ask(new UpdateUserTitleDisplayNameRequest($"Sam#{tag}"));
        var eve = Login("eve");
        // VICTIM23X was chosen and not handed out. Taking it as a user name goes through, but
        // showing it is Forbidden, since "Eve#VICTIM23X" reads as the victim's tag with a letter
        // after it.
        eve.Ask(new AddUsernamePasswordRequest("VICTIM23X", "e@players.invalid", "e"));
        var before = Contents();
        Assert.Equal(ErrorCode.Forbidden, eve.ErrorOf(new UpdateUserTitleDisplayNameRequest("Eve#VICTIM23X")));
        Assert.Equal(before, Contents());
    }

    /// <summary>A victim's tag, and another's in the same look: Cyrillic, Greek, full-width, an accent and the like.</summary>
    [Theory]
    [InlineData("ABCDEFGH", "АВСDЕFGН")]
    [InlineData("ABCDEFGH", "ΑΒCDΕFGΗ")]
    [InlineData("ABCDEFGH", "ＡＢＣＤＥＦＧＨ")]
    [InlineData("ABCDEFGH", "ABCDЕFGH")]
    [InlineData("ABCDEFGH", "ABCDÉFGH")]
    [InlineData("ABCDEFGH", "abcdéfgh")]
    [InlineData("ABCDEFGH", "авсdеfgн")]
    [InlineData("ABCDEFGH", "ᴀʙᴄᴅᴇꜰɢʜ")]
    [InlineData("ABCDEFGH", "𝐀𝐁𝐂𝐃𝐄𝐅𝐆𝐇")]
    [InlineData("ABCDEFGH", "A B C D E F G H")]
    [InlineData("KMPTXY36", "ＫМРТХΥЗб")]
    [InlineData("KMPTXY36", "ᏦᎷᏢᎢχүзб")]
    [InlineData("HNSW2345", "հηѕѡ②③④⑤")]
    [InlineData("VICTIM23", "V1CT1M23")]
    [InlineData("VICTIM23", "vістιм²³")]
    [InlineData("VICTIM23", "ＶＩＣＴＩＭ２３")]
    [InlineData("R0B0T234", "RΟBοT234")]
    [InlineData("ABCDEFGH", "𝔸𝔹ℂ𝔻𝔼𝔽𝔾ℍ")]
    [InlineData("ABCDEFGH", "ᎪᏴᏟᎠᎬFᏀᎻ")]
    [InlineData("ABCDEFGH", "ꓮꓐꓚꓓꓰꓝꓖꓧ")]
    [InlineData("P0PA2345", "ⲢⲞⲢ𐊠2345")]
    public void ATagThatLooksLikeAnothersIsHis(string victims, string lookAlike)
    {
        // Three accounts keep the two checks apart: victim holds the tag, mallory tries to show
        // its look-alike and eve tries to register it. V1CT1M23, with ones for the letter I,
        // counts as VICTIM23, and spaces between the letters make no difference either.
        var (victim, mallory, eve) = (Login("victim"), Login("mallory"), Login("eve"));
        victim.Ask(new AddUsernamePasswordRequest(victims, "v@players.invalid", "v"));
        mallory.Score(1);
        // Taken after the set-up and compared after both refusals, so neither attempt may change
        // what is stored.
        var before = Contents();

        Assert.Equal(
            ErrorCode.Forbidden,
            mallory.ErrorOf(new UpdateUserTitleDisplayNameRequest($"Victim#{lookAlike}"))
        );
        Assert.Equal(ErrorCode.AlreadyExists, eve.ErrorOf(new AddUsernamePasswordRequest(lookAlike, "e@x", "e")));
        Assert.Equal(before, Contents());
        Assert.Equal("mallory#TAG", mallory.Around().Entries.Single().DisplayName);
    }

    /// <summary>
    /// These mark where the folding of look-alikes has to stop. Against the victim's ABCDEFGH, a K
    /// for the last H, a 6 for the G, and the seven letters ABCDEFG are tags of their own.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGK", "Victim#ABCDEFGK")]
    [InlineData("ABCDEF6H", "Zoë Ünal#ABCDEF6H")]
    [InlineData("ИВАН", "Иван Петров#ИВАН")]
    [InlineData("ΔΙΠΛΟ", "Γιώργος#ΔΙΠΛΟ")]
    [InlineData("ABCDEFG", "Ａｎａ#ABCDEFG")]
    public void AnHonestTagNextToAnothersPasses(string own, string name)
    {
        var (victim, mallory) = (Login("victim"), Login("mallory"));
        victim.Ask(new AddUsernamePasswordRequest("ABCDEFGH", "v@players.invalid", "v"));
        mallory.Ask(new AddUsernamePasswordRequest(own, "m@players.invalid", "m"));
        mallory.Score(1);

        mallory.Ask(new UpdateUserTitleDisplayNameRequest(name));
        // The name comes back as it was typed, accents, Greek and full-width letters included:
        // folding serves the comparison and doesn't alter what is shown.
        Assert.Equal(name, mallory.Around().Entries.Single().DisplayName);
    }

    [Fact]
    public void AFileOfAnEarlierServerKeepsItsPasswordsComparesItsTagsAsTheyLookAndTakesAccountsAndGoals()
    {
        var victim = Login("victim");
        victim.Ask(new AddUsernamePasswordRequest("ABCDEFGH", "v@players.invalid", "v"));
        // The service has to let go of the file before its tables are altered from outside.
        Service.Dispose();
        // Kept to show that the upgrade leaves the hash alone; a hash made anew could not match,
        // as the server no longer has the password.
        var password = Scalar("SELECT password_hash FROM accounts WHERE username = 'ABCDEFGH'");
        // Takes the schema back to one without the look-alike keys, the handed-out tags, the
        // made_from column and the board changes. The index goes first, because SQLite refuses to
        // drop a column that an index uses.
        Scalar(
            """
            DROP INDEX usernames; ALTER TABLE accounts DROP COLUMN username_key; DROP TABLE handed_tags;
            ALTER TABLE accounts DROP COLUMN made_from; DROP TABLE board_changes;
            """
        );

        Restart();
        // Looking the row up by username_key also proves that the column is back and was filled
        // for an account that was already in the file.
        Assert.Equal(password, Scalar("SELECT password_hash FROM accounts WHERE username_key = 'ABCDEFGH'"));
        // Accounts are made in it, and goals posted to it, as in a new one.
        var eve = Login("eve");
        Assert.Null(eve.Score(3).Error);
        Assert.Equal(3, eve.Around().Entries.Single().StatValue);
        Assert.Equal(ErrorCode.AlreadyExists, eve.ErrorOf(new AddUsernamePasswordRequest("\u0410BCDEFGH", "e@x", "e")));
        Assert.Equal(ErrorCode.Forbidden, eve.ErrorOf(new UpdateUserTitleDisplayNameRequest("Eve#ABCD\u0415FGH")));
    }

    [Fact]
    public void AServerStartsWithoutMakingAgainTheKeysThatItHasUnlessTheLookAlikesHaveChanged()
    {
        Login("victim").Ask(new AddUsernamePasswordRequest("ABCDEFGH", "v@players.invalid", "v"));
        Service.Dispose();
        // A marker that no folding of ABCDEFGH would yield. If it outlives the restart, the keys
        // were not made again.
        Scalar("UPDATE accounts SET username_key = 'AS IT WAS'");

        Restart();
        Assert.Equal("AS IT WAS", Scalar("SELECT username_key FROM accounts WHERE username = 'ABCDEFGH'"));
        Service.Dispose();
        // A stored fingerprint that differs from the one of the current table is what makes the
        // server build the keys anew, so this restart replaces the marker with ABCDEFGH.
        Scalar("UPDATE look_alikes SET fingerprint = 'of an older table'");
        Restart();
        Assert.Equal("ABCDEFGH", Scalar("SELECT username_key FROM accounts WHERE username = 'ABCDEFGH'"));
    }

    /// <summary>
    /// Runs SQL on a connection of its own, past the service, and returns the first column of the
    /// first row, or null when there is none. Pooling is off so that closing the connection
    /// releases the file. Statements that change the file are run here after Service.Dispose();
    /// plain reads also run beside a live service.
    /// </summary>
    object? Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    [Fact]
    public void ANameOfAThousandLettersIsRefused()
    {
        var ana = Login("ana");
        ana.Score(1);
        // The name is 1,004 characters long and is turned away as InvalidRequest, not as
        // Forbidden, so the length is what decides.
        Assert.Equal(
            ErrorCode.InvalidRequest,
            ana.ErrorOf(new UpdateUserTitleDisplayNameRequest(new string('A', 1_000) + "#TAG"))
        );
        Assert.Equal("ana#TAG", ana.Around().Entries.Single().DisplayName);
    }

    /// <summary>
    /// The counterpart of ANameCannotPassForAnotherPlayersOrHideItself: tightening that check must
    /// not break these. A joiner inside an emoji passes although a name of nothing but invisible
    /// characters does not, and a "#" may stand within the name itself.
    /// </summary>
    [Theory]
    [InlineData("Victim#MINE2345")]
    [InlineData("#9 Jr#MINE2345")]
    [InlineData("سامي#MINE2345")]
    [InlineData("Ana \uD83D\uDC69\u200D\uD83D\uDD25#MINE2345")]
    [InlineData("Ana#")]
    [InlineData("C# fan#MINE2345")]
    [InlineData("\u266F9 Jr#MINE2345")]
    [InlineData("Ana#MINE2345.")]
    [InlineData("Ana#MINE2345#VICTIM")]
    [InlineData("Ana#MINE2345#34#1205")]
    public void HonestNamesPass(string name)
    {
        var mallory = Login("mallory");
        // Mallory's own tag, which most of the rows carry. VICTIM23 is registered as well, yet the
        // row that ends in "#VICTIM" passes, because that is shorter than the victim's tag.
        mallory.Ask(new AddUsernamePasswordRequest("MINE2345", "mine2345@players.invalid", "b"));
        Login("victim").Ask(new AddUsernamePasswordRequest("VICTIM23", "victim23@players.invalid", "a"));
        // A stranger's user names of a letter or two, far shorter than any tag handed out, which begin those words.
        foreach (var initials in new[] { "9", "F", "3", "M", "12" })
            Login($"eve{initials}").Ask(new AddUsernamePasswordRequest(initials, $"{initials}@players.invalid", "e"));
        mallory.Score(1);
        mallory.Ask(new UpdateUserTitleDisplayNameRequest(name));
        Assert.Equal(name, mallory.Around().Entries.Single().DisplayName);
    }

    [Fact]
    public void AUserNameRefusedWithoutThePasswordCostsNoHash()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        var hashes = 0;
        var hash = Service.PasswordHash;
        // Wraps the real hash to count its runs. The count is raised with Interlocked because the
        // service may hash on another thread.
        Service.PasswordHash = password =>
        {
            Interlocked.Increment(ref hashes);
            return hash(password);
        };
        ana.Ask(new AddUsernamePasswordRequest("ANA23456", "ana23456@players.invalid", "a"));
        var before = Contents();

        // Three refusals that can be decided without a password: ana has a user name already, the
        // name is taken in another case, and the e-mail address is empty. The count of 1 is that
        // of ana's first, successful request.
        Assert.Equal(ErrorCode.AlreadyExists, ana.ErrorOf(new AddUsernamePasswordRequest("OTHER234", "o@x", "a")));
        Assert.Equal(ErrorCode.AlreadyExists, bo.ErrorOf(new AddUsernamePasswordRequest("ana23456", "o@x", "b")));
        Assert.Equal(ErrorCode.InvalidRequest, bo.ErrorOf(new AddUsernamePasswordRequest("BO234567", "", "b")));
        Assert.Equal(1, hashes);
        Assert.Equal(before, Contents());
    }

    [Fact]
    public void OthersAreServedWhileAPasswordIsHashed()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        // The semaphore tells the test that the hash has begun; the event then holds it there.
        // Without the first, bo's save might run before the hash and prove nothing.
        using var hashing = new SemaphoreSlim(0);
        using var release = new ManualResetEventSlim();
        var hash = Service.PasswordHash;
        Service.PasswordHash = password =>
        {
            hashing.Release();
            release.Wait();
            return hash(password);
        };
        try
        {
            var naming = Task.Run(() => ana.ErrorOf(new AddUsernamePasswordRequest("ANA23456", "a@x", "a")));
            Assert.True(hashing.Wait(TimeSpan.FromSeconds(10)));
            // If the hash ran while the service held its turn to write, this save could not finish
            // until the release and would run into the timeout.
            Assert.True(Task.Run(() => bo.Save("Hat", "new")).Wait(TimeSpan.FromSeconds(5)));
            release.Set();
            Assert.Null(naming.Result);
        }
        finally
        {
            // Setting the event again does no harm. After a failed assertion it is what frees the
            // hashing thread, which would otherwise wait for good.
            release.Set();
        }
    }

    /// <summary>A login is checked, as a download's is before it takes its turn, while a write holds the writer.</summary>
    [Fact]
    public void ALoginIsCheckedWhileAWriteIsUnderWay()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The hook blocks inside the commit, so bo's write is under way and unfinished while the
        // check runs.
        Service.Committing = () =>
        {
            writing.Set();
            release.Wait();
        };
        try
        {
            var saving = Task.Run(() => bo.Save("Hat", "new"));
            Assert.True(writing.Wait(TimeSpan.FromSeconds(10)));
            // The blocked write has already entered the delegate and stays there. Clearing the
            // hook now spares later commits from the same wait.
            Service.Committing = null;
            // As a download's look at its owner's login before it takes a turn.
            var now = Clock.GetUtcNow().UtcDateTime;
            Task<(string? Login, Reply? Refused)> Check(string ticket) => Service.LoginOfAsync(ticket, now);
            // One ticket is ana's and the other, 64 letters F, belongs to nobody. Both are looked
            // up, so that the unknown one is seen not to wait either.
            var checking = Task.Run(() => Task.WhenAll(Check(ana.Login.Ticket), Check(new string('F', 64))));

            Assert.True(checking.Wait(TimeSpan.FromSeconds(5)), "The check waited for the write.");
            // A good ticket gives the login and no refusal. An unknown one gives neither, so the
            // caller has to read a null login as "not logged in" and can't rely on a refusal.
            Assert.Equal(
                ((string?)ana.Id, (Reply?)null, (string?)null, (Reply?)null),
                (
                    checking.Result[0].Login,
                    checking.Result[0].Refused,
                    checking.Result[1].Login,
                    checking.Result[1].Refused
                )
            );
            release.Set();
            Assert.True(saving.Wait(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            Service.Committing = null;
            release.Set();
        }
    }

    [Fact]
    public void ManyNewAccountsHashAFewPasswordsAtATimeWhileOthersAreServed()
    {
        // Three times as many players as may hash at once, so that two thirds have to queue. They
        // log in before the hook is set.
        var players = Enumerable.Range(0, 3 * BackendService.HashesAtOnce).Select(n => Login($"new{n}")).ToList();
        var (hashing, most, calls) = (0, 0, 0);
        using var release = new ManualResetEventSlim();
        var hash = Service.PasswordHash;
        Service.PasswordHash = password =>
        {
            Interlocked.Increment(ref calls);
            var now = Interlocked.Increment(ref hashing);
            // Keeps the highest number seen inside the hook at one time, which is checked against
            // the limit further down.
            InterlockedMax(ref most, now);
            release.Wait();
            Interlocked.Decrement(ref hashing);
            return hash(password);
        };
        try
        {
            var naming = players
                .Select(
                    (player, n) => Task.Run(() => player.ErrorOf(new AddUsernamePasswordRequest($"NEW{n}", "n@x", "n")))
                )
                .ToList();
            // Waits until every place is taken and held, so that the next player's request must
            // join the queue.
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref hashing) == BackendService.HashesAtOnce, 10_000));
            var waiting = Login("last");
            naming.Add(Task.Run(() => waiting.ErrorOf(new AddUsernamePasswordRequest("LAST2345", "l@x", "l"))));
            // Gives a hash beyond the limit time to start and show up in the peak, and lets the
            // last player's request reach the queue before he asks again.
            Thread.Sleep(200);
            Assert.True(Task.Run(() => Login("bo").Save("Hat", "new")).Wait(TimeSpan.FromSeconds(5)));
            Assert.Equal(BackendService.HashesAtOnce, Volatile.Read(ref most));
            // One whose name waits its turn asks again: he is refused at once, and queues no second hash.
            var again = Task.Run(() => waiting.ErrorOf(new AddUsernamePasswordRequest("AGAIN234", "a@x", "a")));
            Assert.True(again.Wait(TimeSpan.FromSeconds(5)));
            Assert.Equal(ErrorCode.AlreadyExists, again.Result);
            release.Set();
            Assert.All(naming, task => Assert.Null(task.Result));
            // One hash for each queued name, three times the limit plus the last player's. The
            // repeated request adds none.
            Assert.Equal(naming.Count, calls);
        }
        finally
        {
            release.Set();
        }

        static void InterlockedMax(ref int most, int value)
        {
            // Raises most to value with compare-and-swap, reading again whenever another thread
            // got in between. If threads with 2 and 3 both saw 1 and the 3 lands first, the one
            // with 2 fails to swap, sees 3 and stops.
            for (var seen = most; value > seen; seen = most)
                if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                    return;
        }
    }

    /// <summary>
    /// A stranger's accounts, made at a few addresses, ask for their names each from an address of its own, and a new
    /// player asks after them all: his waits for the hash under way, and not for one of each address that they ask from.
    /// </summary>
    [Fact]
    public void ANewPlayersNameWaitsForNoTurnOfEachAddressThatAStrangersAccountsAskFrom()
    {
        // With a single place, the order in which the passwords reach the hook is the order of the
        // queue's turns.
        Service.HashingAtOnce = 1;
        var now = Clock.GetUtcNow().UtcDateTime;
        // Logs a player in from the given address, so the account counts as made there. AskingFrom
        // keeps that login but sends the later calls from another address.
        TestPlayer MadeAt(string address, string name) =>
            new(name, "title", call => Service.Handle(call, now, System.Net.IPAddress.Parse(address)));
        TestPlayer AskingFrom(string address, TestPlayer player) =>
            new(player.Login, call => Service.Handle(call, now, System.Net.IPAddress.Parse(address)));
        // Fifteen accounts come from three making addresses, five at each by number % 3, but each
        // asks from an address of its own.
        var strangers = Enumerable
            .Range(0, 15)
            .Select(number => AskingFrom($"198.51.100.{number}", MadeAt($"203.0.113.{number % 3}", $"eve{number}")))
            .ToList();
        var player = MadeAt("192.0.2.7", "ana");
        using var release = new ManualResetEventSlim();
        var hashed = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var hash = Service.PasswordHash;
        Service.PasswordHash = password =>
        {
            hashed.Enqueue(password);
            release.Wait();
            return hash(password);
        };
        try
        {
            // The password is the same as the name, so the recorded passwords tell whose hash ran
            // when.
            Task<ErrorCode?> Name(TestPlayer who, string name) =>
                Task.Run(() => who.ErrorOf(new AddUsernamePasswordRequest(name, $"{name}@players.invalid", name)));
            List<Task<ErrorCode?>> naming = [Name(strangers[0], "EVE0")];
            // The steps are taken one by one to fix the order: EVE0 holds the only place, then the
            // other 14 are seen waiting, and then ana joins as the fifteenth.
            Assert.True(SpinWait.SpinUntil(() => !hashed.IsEmpty, 10_000));
            // The index starts from 0 again after Skip(1), hence the 1 added to get EVE1 to EVE14.
            naming.AddRange(strangers.Skip(1).Select((stranger, number) => Name(stranger, $"EVE{number + 1}")));
            Assert.True(SpinWait.SpinUntil(() => Service.WaitingToHash == strangers.Count - 1, 10_000));
            naming.Add(Name(player, "ANA"));
            Assert.True(SpinWait.SpinUntil(() => Service.WaitingToHash == strangers.Count, 10_000));
            release.Set();

            Assert.All(naming, task => Assert.Null(task.Result));
            // Index 1 is right behind EVE0, which was under way already: ana, though last to ask,
            // goes ahead of all 14 waiting. Turns shared out by the asking address would put
            // strangers before her.
            Assert.Equal(1, hashed.ToList().IndexOf("ANA"));
        }
        finally
        {
            release.Set();
        }
    }

    /// <summary>
    /// While a request hashes its password, another account's request for the same name that lands first wins, and the
    /// first is refused; a second request of the same account is refused at once, and hashes nothing.
    /// </summary>
    [Theory]
    [InlineData("bo", "SAME2345")]
    [InlineData("ana", "ANB23456")]
    public void ANameIsGivenOnceThoughTwoAskAtOnce(string other, string otherName)
    {
        var ana = Login("ana");
        var sameAccount = other == "ana";
        var second = sameAccount ? ana : Login(other);
        // Two hashes at once, as on a machine of eight processors: one of a few would hash the other's only after.
        Service.HashingAtOnce = 2;
        using var hashing = new SemaphoreSlim(0);
        using var release = new ManualResetEventSlim();
        var (hash, calls) = (Service.PasswordHash, 0);
        Service.PasswordHash = password =>
        {
            // Only the first call is held. A second one runs straight through, so the other
            // account can finish while ana's hash is still under way.
            if (Interlocked.Increment(ref calls) == 1)
            {
                hashing.Release();
                release.Wait();
            }
            return hash(password);
        };
        try
        {
            var first = Task.Run(() => ana.ErrorOf(new AddUsernamePasswordRequest("SAME2345", "s@x", "a")));
            Assert.True(hashing.Wait(TimeSpan.FromSeconds(10)));
            var meanwhile = Task.Run(() => second.ErrorOf(new AddUsernamePasswordRequest(otherName, "o@x", "b")));
            Assert.True(meanwhile.Wait(TimeSpan.FromSeconds(5)));
            // For bo the request succeeds and the count reaches 2; for ana's own second request it
            // is refused with the count still at 1, so it was turned away before hashing.
            Assert.Equal(
                (sameAccount ? ErrorCode.AlreadyExists : null, sameAccount ? 1 : 2),
                (meanwhile.Result, calls)
            );
            release.Set();
            // The name is checked again after the hash: ana's first request fails if bo took the
            // name in the meantime, though it was free when she asked.
            Assert.Equal(sameAccount ? null : ErrorCode.AlreadyExists, first.Result);
        }
        finally
        {
            release.Set();
        }

        var eve = Login("eve");
        Assert.Equal(ErrorCode.AlreadyExists, eve.ErrorOf(new AddUsernamePasswordRequest("SAME2345", "e@x", "c")));
        // ANB23456 was refused to ana and so is free for eve, whereas in the other row otherName
        // is SAME2345, which bo holds.
        Assert.Equal(sameAccount, eve.ErrorOf(new AddUsernamePasswordRequest(otherName, "e@x", "c")) is null);
        // A request that lost the race must not use up the account's one user name: ana may still
        // take another if bo won, and may not if her own went through.
        Assert.Equal(!sameAccount, ana.ErrorOf(new AddUsernamePasswordRequest("ANA23456", "a@x", "a")) is null);
    }

    [Fact]
    public void AUserNameThatCouldNotBeStoredMayBeAskedForAgain()
    {
        var ana = Login("ana");
        var naming = new AddUsernamePasswordRequest("ANA23456", "ana23456@players.invalid", "a");
        // The failure strikes at the commit, after the name has been accepted. A claim left behind
        // by it would make the second attempt AlreadyExists.
        Service.Committing = () => throw new IOException("The disk is full.");
        Assert.Equal(ErrorCode.StorageFailed, ana.ErrorOf(naming));
        Service.Committing = null;

        Assert.Null(ana.ErrorOf(naming));
        Assert.Equal(ErrorCode.AlreadyExists, Login("bo").ErrorOf(naming with { Password = "b" }));
    }

    /// <summary>
    /// Thirty players behind one address each begin three careers in a day, play each to ten seasons, and look at a
    /// hundred profiles: a fraction of what the address may store in a day.
    /// </summary>
    [Fact]
    public void WhatANatOfThirtyPlayersStoresInADayFitsWithRoomToSpare()
    {
        var nat = System.Net.IPAddress.Parse("203.0.113.30");
        var careers = Enumerable.Range(0, 90).Select(number => Login($"career{number}")).ToList();
        // 43 keys with 1341 + 42 × 43 = 3147 letters in their values. Each ñ takes two bytes in
        // UTF-8, so a limit counted in bytes sees 6294.
        var profile = Enumerable
            .Range(0, 43)
            .ToDictionary(key => $"Key{key}", key => new string('ñ', key == 0 ? 1341 : 43));
        // Passes the shared address with each request, so all the writes below count against one
        // address.
        ErrorCode? Send<T>(TestPlayer player, Request<T> request)
            where T : class =>
            Service.Handle(Call.Of(request, player.Login.Ticket), Clock.GetUtcNow().UtcDateTime, nat).Error?.Code;

        // A write may carry MaxKeys keys at most, so each profile goes out in as many batches as
        // it needs.
        foreach (var career in careers)
        foreach (var batch in profile.Chunk(UpdateUserDataRequest.MaxKeys))
            Assert.Null(Send(career, new UpdateUserDataRequest(batch.ToDictionary())));
        foreach (var career in careers.Take(30))
        foreach (var other in careers.Skip(30).Concat(careers.Take(30)).Where(other => other != career).Take(100))
            Assert.Null(Send(career, ExecuteCloudScriptRequest.Of(new Script.AddProfileView(other.Id))));
        // The last career is among those looked at, so it has gained a ProfileViews entry, which
        // is left out before its data is compared with what was sent.
        Assert.Equal(profile, careers[^1].Data.Where(pair => pair.Key != "ProfileViews").ToDictionary());
    }

    [Fact]
    public void TheFileHoldsNoSecret()
    {
        var ana = Login("ana");
        ana.Ask(new AddUsernamePasswordRequest("TAG", "tag@players.invalid", "open-sesame"));
        Service.Dispose();

        // Latin-1 turns each byte into one character, so binary content can't spoil the decoding
        // and any ASCII text in the file can be found.
        var file = Encoding.Latin1.GetString(File.ReadAllBytes(DatabaseFile));
        // The e-mail address is stored in the clear and serves as the control: finding it shows
        // that the search works, without which the absences below would mean nothing.
        Assert.Contains("tag@players.invalid", file);
        Assert.All(["open-sesame", "device-ana", ana.Login.Ticket], secret => Assert.DoesNotContain(secret, file));
    }

    [Fact]
    public void ABackupServesItsOwnerAlone()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        // A backup for an unknown account is reported by false and not by an exception.
        Assert.False(Service.StoreBackup("NOBODY", [1]));
        Assert.True(Service.StoreBackup(ana.Id, [1, 2, 3]));

        var download = new DownloadFileRequest(
            ana.Ask(new GetFilesRequest(ana.Login.Entity)).Metadata.Single().Value.DownloadUrl
        );
        Assert.Equal([1, 2, 3], ana.Ask(download).Bytes);
        // The RESTORE code answers with text only for a player who has a backup; bo gets an empty
        // string for it, not an error.
        Assert.Equal("BackUpRestore,0", ana.Run(new Script.GetGiftCode("RESTORE")).Result);

        Assert.Empty(bo.Ask(new GetFilesRequest(bo.Login.Entity)).Metadata);
        Assert.Equal("", bo.Run(new Script.GetGiftCode("RESTORE")).Result);
        Assert.Equal(ErrorCode.Forbidden, bo.ErrorOf(new GetFilesRequest(ana.Login.Entity)));
        // Bo sends the very download request that worked for ana, so knowing the address of a
        // backup is not enough: the ticket's owner is checked too.
        Assert.Equal(ErrorCode.Forbidden, bo.ErrorOf(download));
    }
}

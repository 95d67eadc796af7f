using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Tests.Service;

/// <summary>Reads of the boards, answered beside the one writer while he changes them.</summary>
public sealed class ReadsBesideTheWriterTests : ServiceTest
{
    /// <summary>
    /// A reader asks for every page of the board and every player's place at the moment when a post has changed the
    /// board and is not yet kept: he sees the board as it was kept, whole, on every page. Once the post is kept everyone
    /// sees it; when it could not be kept, nobody ever does, and the next post counts as it should.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReaderSeesOnlyWhatWasKept(bool kept)
    {
        var players = new[] { "ana", "bo", "cy" }.ToDictionary(name => name, name => Login(name));
        var (ana, bo, cy) = (players["ana"], players["bo"], players["cy"]);
        ana.Score(10);
        bo.Score(5);
        cy.Score(3);
        var version = ana.Around().Version;
        var before = Seen(players);
        string? meanwhile = null;
        var writing = 0;
        Service.Committing = () =>
        {
            // The readers' own requests pass this way too.
            if (Interlocked.Exchange(ref writing, 1) == 1)
                return;
            meanwhile = Task.Run(() => Seen(players)).Result;
            if (!kept)
                throw new IOException("The disk is full.");
        };
        var posted = cy.ErrorOf(ExecuteCloudScriptRequest.Of(Goals(8, version)));
        Service.Committing = null;

        Assert.Equal("0 ana 10, 1 bo 5, 2 cy 3 | 1 bo 5, 2 cy 3 | 2 cy 3 | ana 0 10, bo 1 5, cy 2 3", before);
        Assert.Equal((before, kept ? null : ErrorCode.StorageFailed), (meanwhile, posted));
        if (kept)
            Assert.Equal(
                "0 cy 11, 1 ana 10, 2 bo 5 | 1 ana 10, 2 bo 5 | 2 bo 5 | ana 1 10, bo 2 5, cy 0 11",
                Seen(players)
            );
        else
        {
            Assert.Equal(before, Seen(players));
            Assert.Null(bo.Score(6, version: version).Error);
            Assert.Equal(
                "0 bo 11, 1 ana 10, 2 cy 3 | 1 ana 10, 2 cy 3 | 2 cy 3 | ana 1 10, bo 0 11, cy 2 3",
                Seen(players)
            );
        }
    }

    /// <summary>
    /// A reader whose view of the file began before many posts were kept finds his places among those kept since, and
    /// his answer is that of his view; one whose view is older than all of them reads again, on the file as it is then.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1)]
    [InlineData(100, 100, 2)]
    public async Task AReaderWhoseViewIsOldAnswersAsItOrReadsAgain(int postsMeanwhile, int place, int reads)
    {
        using var db = new Database(Path.Combine(Folder, "boards.db"));
        var ranks = new Ranks(db);
        void Post(string player, int goals) =>
            db.InTransaction(() =>
            {
                ranks.Add("title", League, 1, player, goals);
                return 0;
            });
        Post("ana", 5);
        using var viewBegun = new ManualResetEventSlim();
        using var postsKept = new ManualResetEventSlim();
        var tries = 0;

        var reading = Task.Run(() =>
            db.ReadingAsync(() =>
            {
                db.Number($"SELECT count(*) FROM scores");
                if (++tries == 1)
                {
                    viewBegun.Set();
                    postsKept.Wait();
                }
                // How many stand before one of 7 goals who came last.
                return ranks.PlaceOf("title", League, 1, 7, long.MaxValue);
            })
        );
        Assert.True(viewBegun.Wait(TimeSpan.FromSeconds(10)));
        for (var post = 0; post < postsMeanwhile; post++)
            Post($"p{post}", 10);
        postsKept.Set();

        Assert.Equal((place, reads), (await reading, tries));
    }

    static Script Goals(int goals, int version) =>
        new Script.AddGoalsToPlayerNewLeagues(goals, League, version, 4, "Android");

    /// <summary>Every page of the board from each place, and each player's own place, by name.</summary>
    static string Seen(Dictionary<string, TestPlayer> players)
    {
        var names = players.ToDictionary(pair => pair.Value.Id, pair => pair.Key);
        var reader = players.Values.First();
        var pages = Enumerable
            .Range(0, players.Count)
            .Select(start =>
                string.Join(
                    ", ",
                    reader
                        .Ask(new GetLeaderboardRequest(League, players.Count - start, start))
                        .Entries.Select(entry => $"{entry.Position} {names[entry.PlayerId]} {entry.StatValue}")
                )
            );
        var places = players.Select(pair =>
            pair.Value.Around().Entries.FirstOrDefault(entry => entry.PlayerId == pair.Value.Id) is { } own
                ? $"{pair.Key} {own.Position} {own.StatValue}"
                : $"{pair.Key} missing"
        );
        return string.Join(" | ", pages.Append(string.Join(", ", places)));
    }
}

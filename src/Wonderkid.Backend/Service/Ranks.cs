using System.Collections.Immutable;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>
/// The places of every board that has been asked for, kept beside the file and read from it the first time that each
/// is wanted, so that nobody's place costs a count of the players above him. A reader sees the places that match the
/// file as he reads it, and only what was kept: the writer makes his changes to the places apart, and they stand for
/// everyone once his transaction is kept, or are dropped with it. Each change that is kept gives the places a new
/// number, which the file keeps in the same transaction; so a reader tells from the number in his own view of the file
/// which places are his, among the last few kept.
/// </summary>
sealed class Ranks
{
    /// <summary>
    /// The places kept after so many of the last changes, for readers whose view of the file began before the newest:
    /// one whose view is older still reads again, as he can when he has read only a little of it.
    /// </summary>
    const int PastPlaces = 64;

    /// <summary>The boards as they stood once a change was kept, under the number that the file gave it.</summary>
    sealed record Places(long Number, ImmutableDictionary<(string Title, string League, int Version), Ranking> Boards);

    readonly Database db;
    readonly Lock gate = new();

    /// <summary>The last places kept, newest last. Only with the lock.</summary>
    readonly LinkedList<Places> kept = [];

    /// <summary>The writer's places, as his transaction under way has made them; null until it changes any.</summary>
    Places? changing;

    public Ranks(Database db)
    {
        this.db = db;
        kept.AddLast(new Places(FileNumber(), ImmutableDictionary<(string, string, int), Ranking>.Empty));
        db.Committed += () =>
        {
            lock (gate)
            {
                if (changing is null)
                    return;
                kept.AddLast(changing);
                if (kept.Count > PastPlaces)
                    kept.RemoveFirst();
                changing = null;
            }
        };
        db.RolledBack += () =>
        {
            lock (gate)
                changing = null;
        };
    }

    /// <summary>Reads every board of the week from the file, as a server does when it starts, so that no request waits for one.</summary>
    public void ReadWeek(int version)
    {
        var titles = db.Rows($"SELECT DISTINCT title FROM scores WHERE version = {version}", row => row.GetString(0));
        foreach (var title in titles)
        foreach (var league in LeagueCodes.All)
            Of(title, league, version);
    }

    /// <summary>How many entries of the board stand before that one, whether or not it is on the board.</summary>
    public int PlaceOf(string title, string league, int version, int goals, long arrival) =>
        Of(title, league, version).PlaceOf(goals, arrival);

    /// <summary>The entry at that place of the board, counted from 0; null past its end.</summary>
    public (int Goals, long Arrival)? At(string title, string league, int version, int place) =>
        Of(title, league, version).At(place);

    /// <summary>
    /// Adds the goals to the player's entry on the board, in the file and in the writer's places. Replacing the row
    /// gives it a new arrival number, which settles ties.
    /// </summary>
    public void Add(string title, string league, int version, string player, int goals)
    {
        var was = db.Rows(
                $"SELECT goals, arrival FROM scores WHERE player = {player} AND league = {league} AND version = {version}",
                row => (Goals: row.GetInt32(0), Arrival: row.GetInt64(1))
            )
            .Cast<(int Goals, long Arrival)?>()
            .FirstOrDefault();
        var total = (was?.Goals ?? 0) + goals;
        // The board is read before the row changes, so that its places count the change once.
        var board = Of(title, league, version);
        db.Execute($"REPLACE INTO scores VALUES (NULL, {title}, {league}, {version}, {player}, {total})");
        if (was is var (oldGoals, oldArrival))
            board = board.Without(oldGoals, oldArrival);
        board = board.With(total, db.Number($"SELECT last_insert_rowid()")!.Value);
        Change(boards => boards.SetItem((title, league, version), board));
    }

    /// <summary>Forgets the boards of the weeks before that one, whose entries are being removed from the file.</summary>
    public void ForgetBefore(int version) =>
        Change(boards => boards.RemoveRange(boards.Keys.Where(key => key.Version < version)));

    /// <summary>
    /// The board as this thread sees it: the writer's, as his transaction has made it; a reader's, as the file that he
    /// reads stood when it was kept. Read from the file the first time.
    /// </summary>
    Ranking Of(string title, string league, int version)
    {
        var key = (title, league, version);
        if (!db.IsReading)
        {
            if (Writers().Boards.TryGetValue(key, out var board))
                return board;
            board = Read(key);
            Change(boards => boards.SetItem(key, board));
            return board;
        }
        var number = FileNumber();
        Places? places;
        lock (gate)
            places = changing?.Number == number ? changing : kept.LastOrDefault(past => past.Number == number);
        // Kept so long before, and changed so often since, that its places are gone: he reads the file again as it is now.
        if (places is null)
            throw new Database.ReadAgain();
        if (places.Boards.TryGetValue(key, out var his))
            return his;
        his = Read(key);
        // The board read as the newest places stand, and as the writer's under way have not changed them: so it is
        // everyone's.
        lock (gate)
            if (changing is null && kept.Last!.Value is var newest && newest.Number == number)
                kept.Last.Value = newest with { Boards = newest.Boards.SetItem(key, his) };
        return his;
    }

    /// <summary>The writer's places: those of his transaction under way, or the last kept.</summary>
    Places Writers()
    {
        lock (gate)
            return changing ?? kept.Last!.Value;
    }

    /// <summary>
    /// Makes the change to the writer's places, which stand for the readers once his transaction is kept; the first
    /// change of a transaction numbers them anew in the file. Out of any transaction, as the server starts, the file is
    /// as kept, and so are they.
    /// </summary>
    void Change(
        Func<
            ImmutableDictionary<(string Title, string League, int Version), Ranking>,
            ImmutableDictionary<(string Title, string League, int Version), Ranking>
        > change
    )
    {
        if (!db.IsWriting)
        {
            lock (gate)
                kept.Last!.Value = kept.Last.Value with { Boards = change(kept.Last.Value.Boards) };
            return;
        }
        var number = changing is null
            ? db.Number($"UPDATE board_changes SET number = number + 1 RETURNING number")
            : null;
        lock (gate)
        {
            var places = changing ?? kept.Last!.Value with { Number = number!.Value };
            changing = places with { Boards = change(places.Boards) };
        }
    }

    /// <summary>The number of the places that match this thread's view of the file.</summary>
    long FileNumber() => db.Number($"SELECT number FROM board_changes") ?? 0;

    /// <summary>The board as this thread's view of the file has it.</summary>
    Ranking Read((string Title, string League, int Version) key) =>
        Ranking.InOrder(
            db.Rows(
                $"""
                SELECT goals, arrival FROM scores WHERE title = {key.Title} AND league = {key.League}
                AND version = {key.Version} ORDER BY goals DESC, arrival
                """,
                row => (row.GetInt32(0), row.GetInt64(1))
            )
        );
}

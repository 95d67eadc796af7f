using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>
/// The places of every board that has been asked for, kept beside the file and read from it the first time that each
/// is wanted, so that nobody's place costs a count of the players above him. A change made in a transaction that is
/// then rolled back is undone here too. The writer and the readers beside it share it, one at a time.
/// </summary>
sealed class Ranks
{
    readonly Database db;
    readonly Dictionary<(string Title, string League, int Version), Ranking> boards = [];
    readonly List<Action> undo = [];
    readonly Lock gate = new();

    public Ranks(Database db)
    {
        this.db = db;
        db.Committed += () =>
        {
            lock (gate)
                undo.Clear();
        };
        db.RolledBack += () =>
        {
            lock (gate)
            {
                for (var index = undo.Count - 1; index >= 0; index--)
                    undo[index]();
                undo.Clear();
            }
        };
    }

    /// <summary>Reads every board of the week from the file, as a server does when it starts, so that no request waits for one.</summary>
    public void ReadWeek(int version)
    {
        var titles = db.Rows($"SELECT DISTINCT title FROM scores WHERE version = {version}", row => row.GetString(0));
        lock (gate)
            foreach (var title in titles)
            foreach (var league in LeagueCodes.All)
                Of(title, league, version);
    }

    /// <summary>How many entries of the board stand before that one, whether or not it is on the board.</summary>
    public int PlaceOf(string title, string league, int version, int goals, long arrival)
    {
        lock (gate)
            return Of(title, league, version).PlaceOf(goals, arrival);
    }

    /// <summary>The entry at that place of the board, counted from 0; null past its end.</summary>
    public (int Goals, long Arrival)? At(string title, string league, int version, int place)
    {
        lock (gate)
            return Of(title, league, version).At(place);
    }

    /// <summary>Reads the board from the file, if it has not been, before a change to it is made there.</summary>
    void Keep(string title, string league, int version)
    {
        lock (gate)
            Of(title, league, version);
    }

    /// <summary>
    /// Adds the goals to the player's entry on the board, in the file and in its places at once. Replacing the row gives
    /// it a new arrival number, which settles ties.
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
        Keep(title, league, version);
        db.Execute($"REPLACE INTO scores VALUES (NULL, {title}, {league}, {version}, {player}, {total})");
        Replaced(title, league, version, was, (total, db.Number($"SELECT last_insert_rowid()")!.Value));
    }

    /// <summary>
    /// The player's entry on the board has gone from what it was, if anything, to what it is; the board was kept before
    /// the change was made in the file.
    /// </summary>
    void Replaced(
        string title,
        string league,
        int version,
        (int Goals, long Arrival)? was,
        (int Goals, long Arrival) now
    )
    {
        lock (gate)
            Replace(Of(title, league, version), was, now);
    }

    void Replace(Ranking board, (int Goals, long Arrival)? was, (int Goals, long Arrival) now)
    {
        if (was is var (oldGoals, oldArrival))
            board.Remove(oldGoals, oldArrival);
        board.Add(now.Goals, now.Arrival);
        undo.Add(() =>
        {
            board.Remove(now.Goals, now.Arrival);
            if (was is var (goals, arrival))
                board.Add(goals, arrival);
        });
    }

    /// <summary>Forgets the boards of the weeks before that one, whose entries are being removed from the file.</summary>
    public void ForgetBefore(int version)
    {
        lock (gate)
            foreach (var key in boards.Keys.Where(key => key.Version < version).ToList())
                boards.Remove(key);
    }

    /// <summary>
    /// The board; read from the file the first time, as the transaction under way has left it, or a reader's. The lock is
    /// held.
    /// </summary>
    Ranking Of(string title, string league, int version)
    {
        if (boards.TryGetValue((title, league, version), out var board))
            return board;
        board = new Ranking();
        foreach (
            var (goals, arrival) in db.Rows(
                $"""
                SELECT goals, arrival FROM scores WHERE title = {title} AND league = {league} AND version = {version}
                ORDER BY goals DESC, arrival
                """,
                row => (row.GetInt32(0), row.GetInt64(1))
            )
        )
            board.Append(goals, arrival);
        boards[(title, league, version)] = board;
        // Read inside a transaction that may yet be rolled back: then it is read again.
        if (db.IsWriting)
            undo.Add(() => boards.Remove((title, league, version)));
        return board;
    }
}

using System.Globalization;
using System.Text;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>What is kept for each player by name: public texts, statistics and event counts.</summary>
sealed class PlayerData(Database db, Accounts accounts, Growth growth)
{
    /// <summary>What a new row costs the file besides its texts: its header, and its place in the table and its index.</summary>
    public const int RowBytes = 64;

    // A career of ten seasons keeps 43 keys of 3,148 characters in all, the longest (its trophies) 1,341.
    const int MaxValueLength = 16_384;
    const int MaxDataLength = 65_536;
    const int MaxNamesPerPlayer = 200;

    public KeyValues Read(Caller caller, GetUserDataRequest request)
    {
        var player = request.PlayerId is "" ? caller.PlayerId : request.PlayerId;
        Refusal.Unless(accounts.Knows(caller, player), "There is no such player.", ErrorCode.NotFound);
        var rows = db.Rows(
            $"SELECT key, value FROM user_data WHERE player = {player} ORDER BY key",
            row => KeyValuePair.Create(row.GetString(0), row.GetString(1))
        );
        // A set, since a request may name thousands of keys, and each is looked up under the lock.
        var wanted = request.Keys?.ToHashSet(StringComparer.Ordinal);
        return new KeyValues(rows.Where(pair => wanted?.Contains(pair.Key) ?? true).ToDictionary());
    }

    public void Update(Caller caller, UpdateUserDataRequest request)
    {
        Refusal.Unless(
            request.Data.Count <= UpdateUserDataRequest.MaxKeys,
            $"A request may write {UpdateUserDataRequest.MaxKeys} keys."
        );
        var added = 0L;
        foreach (var (key, value) in request.Data.Where(pair => !ServiceKeys.Contains(pair.Key)))
        {
            Refusal.Unless(value is not null, "A value must be a text.");
            Refusal.Unless(value!.Length <= MaxValueLength, "A value is too long.", ErrorCode.RequestTooLarge);
            // A key is kept twice, in the row and in its index.
            added += Get(caller.PlayerId, Refusal.UnlessName(key, "A key")) is { } old
                ? Bytes(value) - Bytes(old)
                : RowBytes + 2 * Bytes(key) + Bytes(value);
            Set(caller.PlayerId, key, value);
        }
        CheckQuota($"SELECT count(*) FROM user_data WHERE player = {caller.PlayerId}");
        var length = db.Number(
            $"SELECT coalesce(sum(length(key) + length(value)), 0) FROM user_data WHERE player = {caller.PlayerId}"
        );
        Refusal.Unless(length <= MaxDataLength, "The account is full.", ErrorCode.RequestTooLarge);
        Grow(caller, added);
    }

    public void UpdateStatistics(Caller caller, UpdatePlayerStatisticsRequest request)
    {
        var added = 0L;
        foreach (var (name, value) in request.Statistics)
        {
            Refusal.UnlessName(name, "A statistic's name");
            Refusal.Unless(!LeagueCodes.All.Contains(name), "League goals cannot be set.", ErrorCode.Forbidden);
            if (!db.Any($"SELECT 1 FROM statistics WHERE player = {caller.PlayerId} AND name = {name}"))
                added += RowBytes + 2 * Bytes(name);
            db.Execute($"REPLACE INTO statistics VALUES ({caller.PlayerId}, {name}, {value})");
        }
        CheckQuota($"SELECT count(*) FROM statistics WHERE player = {caller.PlayerId}");
        Grow(caller, added);
    }

    public void CountEvent(Caller caller, WriteTitleEventRequest request)
    {
        var name = Refusal.UnlessName(request.EventName, "The event's name");
        var known = db.Any($"SELECT 1 FROM title_events WHERE player = {caller.PlayerId} AND name = {name}");
        db.Execute(
            $"INSERT INTO title_events VALUES ({caller.PlayerId}, {name}, 1) ON CONFLICT DO UPDATE SET count = count + 1"
        );
        CheckQuota($"SELECT count(*) FROM title_events WHERE player = {caller.PlayerId}");
        Grow(caller, known ? 0 : RowBytes + 2 * Bytes(name));
    }

    /// <summary>Counts what the caller's address adds to the file, or refuses the request when it may add no more today.</summary>
    public void Grow(Caller caller, long bytes) => growth.Charge(caller.From, caller.Now, bytes);

    /// <summary>A new row of two texts, as a player and another or his post's id, which its index keeps again.</summary>
    public static long PairBytes(string player, string other) => RowBytes + 2 * (Bytes(player) + Bytes(other));

    /// <summary>What a text takes in the file.</summary>
    public static int Bytes(string text) => Encoding.UTF8.GetByteCount(text);

    public string? Get(string player, string key) =>
        db.Text($"SELECT value FROM user_data WHERE player = {player} AND key = {key}");

    /// <summary>The league that the player's goals of last week earned him, which only the service sets.</summary>
    public string LeagueOf(string player) => Get(player, ServiceKeys.CurrentLeague) ?? LeagueCodes.All[0];

    public int GetNumber(string player, string key) =>
        int.TryParse(Get(player, key), CultureInfo.InvariantCulture, out var number) ? number : 0;

    public void Set(string player, string key, string value) =>
        db.Execute($"REPLACE INTO user_data VALUES ({player}, {key}, {value})");

    public void Add(string player, string key, int amount) =>
        Set(player, key, (GetNumber(player, key) + amount).ToString(CultureInfo.InvariantCulture));

    public void Remove(string player, string key) =>
        db.Execute($"DELETE FROM user_data WHERE player = {player} AND key = {key}");

    void CheckQuota(FormattableString count) =>
        Refusal.Unless(db.Number(count) <= MaxNamesPerPlayer, "The account is full.", ErrorCode.RequestTooLarge);
}

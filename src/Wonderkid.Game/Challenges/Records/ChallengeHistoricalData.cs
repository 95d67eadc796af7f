using System.Globalization;

namespace Wonderkid.Game.Challenges.Records;

/// <summary>The player's runs of each event: they decide what is free, what is used up and which prize comes next.</summary>
public sealed class ChallengeHistoricalData
{
    public sealed record ChallengeRecording(
        string DeltaID,
        int NumWin,
        int NumLoses,
        bool OnlyPlayOneTime,
        DateTime LastTimePlayed,
        DateTime EndChallengeDate
    );

    readonly OrderedDictionary<string, ChallengeRecording> records = [];

    /// <summary>The events that the history named as played once when it was read; a later save changes nothing here.</summary>
    readonly HashSet<string> usedUp = [];

    /// <summary>A record that cannot be read is passed over.</summary>
    public ChallengeHistoricalData(string? stored = null)
    {
        foreach (var node in Json.TryParse(stored, out var root) ? root.Items : [])
            if (node["IDChallenge"].TextOrNull is { } id && DateOf(node["DisableDate"]) is { } end)
            {
                records[id] = new(
                    node["DeltaID"].TextOrNull ?? NewRunID(),
                    node["NumWin"].Int,
                    node["NumLoses"].Int,
                    node["NotPlayAgain"].Bool,
                    DateOf(node["LastTimePlayed"]) ?? Clock.Now.Date,
                    end
                );
                if (records[id].OnlyPlayOneTime)
                    usedUp.Add(id);
            }
    }

    public ChallengeRecording this[string id] => records[id];

    public static bool IsSameDate(DateTime date1, DateTime date2) =>
        date1.Date == date2.Date && date1.Hour == date2.Hour;

    public bool HasChallenge(string id) => records.ContainsKey(id);

    /// <summary>Played once, by the history as it was read: the entry that has just been saved is still open.</summary>
    public bool IsUsedUp(string id) => usedUp.Contains(id);

    public bool IsFreeEvent(ChallengeData challenge) =>
        challenge.IsFirstPlayFree
        && !(
            HasChallenge(challenge.IdChallenge)
            && IsSameDate(this[challenge.IdChallenge].EndChallengeDate, challenge.EndChallengeDate)
        );

    /// <summary>Drops the events that are over, touches this one's record, and answers the text to store.</summary>
    /// <param name="won">Null while the run goes on.</param>
    public string GetSaveRecordingData(ChallengeData challenge, bool? won = null)
    {
        var soon = PlayFabManager.Instance.LocalServerTime.AddHours(1);
        foreach (var id in records.Keys.Where(id => records[id].EndChallengeDate < soon).ToList())
            records.Remove(id);
        var old = records.GetValueOrDefault(challenge.IdChallenge);
        records[challenge.IdChallenge] = new(
            old?.DeltaID ?? NewRunID(),
            old?.NumWin + (won is true ? 1 : 0) ?? 0,
            old?.NumLoses + (won is false ? 1 : 0) ?? 0,
            challenge.IsOnlyOneTimePlay,
            Clock.Now.Date,
            challenge.EndChallengeDate
        );
        return Written();
    }

    /// <summary>The text that the backend keeps: one object for each event, with no blank between them.</summary>
    public string Written() => $"[{string.Join(",", records.Select(pair => Write(pair.Key, pair.Value)))}]";

    static Json Write(string id, ChallengeRecording record) =>
        new()
        {
            ["IDChallenge"] = id,
            ["NotPlayAgain"] = $"{record.OnlyPlayOneTime}",
            ["DeltaID"] = record.DeltaID,
            ["NumWin"] = $"{record.NumWin}",
            ["NumLoses"] = $"{record.NumLoses}",
            ["LastTimePlayed"] = record.LastTimePlayed,
            ["DisableDate"] = record.EndChallengeDate,
        };

    static string NewRunID() => Guid.NewGuid().ToString();

    static DateTime? DateOf(Json node) =>
        DateTime.TryParse(node.Text, CultureInfo.InvariantCulture, out var date) ? date : null;
}

/*
 * Answers reads of player data from memory while they are fresh and otherwise asks the backend,
 * with one request per player under way at a time. Read either answers, joins the waiting readers
 * or calls Request, whose answer is stored before the readers pass through Read again. For the own
 * player, writes still queued or sent since the last request are laid over the stored answer.
 */
using Wonderkid.Backend.Api;
using Answer = System.Action<System.Collections.Generic.IReadOnlyDictionary<string, string>>;

namespace Wonderkid.Game.Online.UserData;

/// <summary>Asks for a player's data at most once in 120 s, and lays the career's own later writes over its own.</summary>
sealed class GetUserDataResultCache(BackendClient client, CareerAccount account)
{
    const double FreshSeconds = 120;
    const string Own = "";

    /// <summary>
    /// StartTime is when the answer arrived, not when it was asked for.
    /// </summary>
    readonly Dictionary<string, (double StartTime, IReadOnlyDictionary<string, string> Data)> results = [];
    readonly Dictionary<string, List<Reader>> requesting = [];
    readonly Dictionary<string, string> savedSinceRequest = [];

    sealed record Reader(Answer OnAnswer, Action<BackendError>? OnError);

    public void Read(string playerId, Answer onAnswer, Action<BackendError>? onError) =>
        Read(playerId == account.PlayerId ? Own : playerId, new Reader(onAnswer, onError));

    /// <summary>
    /// SaveCache calls this as keys leave its queue, so a value is still found here once Queued no
    /// longer holds it.
    /// </summary>
    public void RememberSaved(IReadOnlyDictionary<string, string> data)
    {
        foreach (var (key, value) in data)
            savedSinceRequest[key] = value;
    }

    void Read(string player, Reader reader)
    {
        if (requesting.TryGetValue(player, out var waiting))
            waiting.Add(reader);
        else if (results.TryGetValue(player, out var result) && Time.Elapsed - result.StartTime <= FreshSeconds)
            reader.OnAnswer(player == Own ? WithOwnWrites(result.Data) : result.Data);
        else
            Request(player, reader);
    }

    void Request(string player, Reader reader)
    {
        // Registered before sending, so that reads arriving meanwhile wait instead of sending
        // their own request.
        requesting[player] = [];

        // Requests are served in order, so this answer will hold every earlier write.
        if (player == Own)
            savedSinceRequest.Clear();
        client.Send(
            new GetUserDataRequest(player),
            answer =>
            {
                results[player] = (Time.Elapsed, answer.Data);
                ReadAgain(player, [reader, .. StopRequesting(player)]);
            },
            error =>
            {
                // Only the reader that asked gets the error. If B and C were waiting, B now sends
                // a new request and C waits for that one.
                ReadAgain(player, StopRequesting(player));
                reader.OnError?.Invoke(error);
            }
        );
    }

    List<Reader> StopRequesting(string player) => requesting.Remove(player, out var waiting) ? waiting : [];

    void ReadAgain(string player, List<Reader> readers) =>
        readers.ForEach(reader => Log.Guard(nameof(GetUserDataResultCache), () => Read(player, reader)));

    Dictionary<string, string> WithOwnWrites(IReadOnlyDictionary<string, string> answer)
    {
        var data = answer.ToDictionary();
        // Queued values come last because they are newer than those already sent. The copy above
        // keeps the stored answer unchanged.
        foreach (var (key, value) in savedSinceRequest.Concat(account.Saves.Queued))
            if (!ServiceKeys.Contains(key))
                data[key] = value;
        return data;
    }
}

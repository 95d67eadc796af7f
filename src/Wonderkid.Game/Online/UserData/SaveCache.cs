using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.UserData;

/// <summary>One career's save queue: keys gather for 20 s, then travel in requests of ten at most.</summary>
sealed class SaveCache(PlayFabManager backend, CareerAccount account)
{
    const float BatchSeconds = 20;
    const int MaxKeys = UpdateUserDataRequest.MaxKeys;

    // A key stays here until its request goes out, so reads and the last flush see the rest of a split batch too.
    readonly OrderedDictionary<string, string> cacheData = [];
    bool isCounting;

    public IReadOnlyDictionary<string, string> Queued => cacheData;

    public void Save(IEnumerable<KeyValuePair<string, string>> data)
    {
        Merge(data);
        StartCounting();
    }

    public void SaveNow(IReadOnlyDictionary<string, string> data)
    {
        Merge(data);
        SendBatch([.. data.Keys]);
    }

    /// <summary>For quitting and for leaving the career: nothing waits for a timer or an answer.</summary>
    public void SendEverything()
    {
        if (account.PlayerId != "")
            foreach (var keys in cacheData.Keys.ToList().Chunk(MaxKeys))
                Send(keys, onSaved: null);
    }

    void Merge(IEnumerable<KeyValuePair<string, string>> data)
    {
        foreach (var (key, value) in data)
            cacheData[key] = value;
    }

    void StartCounting()
    {
        if (!isCounting)
            backend.StartTask(SaveBatchOnce());
    }

    IEnumerable<Wait> SaveBatchOnce()
    {
        isCounting = true;
        yield return Wait.Seconds(BatchSeconds);
        while (!account.Login.IsSettled)
            yield return Wait.Frame;
        isCounting = false;
        if (cacheData.Count > 0)
            SendBatch([.. cacheData.Keys]);
    }

    void SendBatch(string[] keys)
    {
        if (!backend.RequireConnection("Unable to saveUser Data. User not connected"))
            Take(keys);
        else if (keys.Length <= MaxKeys)
            Send(keys, _ => backend.OnSaveDataInPlayfabCallback?.Invoke());
        else
            SendInParts(keys);
    }

    /// <summary>Sends ten keys after ten. The last ten or fewer travel with the next batch.</summary>
    void SendInParts(string[] keys)
    {
        StartCounting();
        if (keys.Length > MaxKeys)
            Send(keys[..MaxKeys], _ => SendInParts(keys[MaxKeys..]));
    }

    void Send(string[] keys, Action<Done>? onSaved)
    {
        if (Take(keys) is not { Count: > 0 } data)
            return;
        account.UserData.RememberSaved(data);
        backend.Client.Send(
            new UpdateUserDataRequest(data),
            onSaved,
            error =>
            {
                OnlineLog.Failure("Got error setting user data", error);
                backend.OnSaveDataErrorCallback?.Invoke(error);
            }
        );
    }

    Dictionary<string, string> Take(string[] keys)
    {
        Dictionary<string, string> taken = [];
        foreach (var key in keys)
            if (cacheData.Remove(key, out var value))
                taken[key] = value;
        return taken;
    }
}

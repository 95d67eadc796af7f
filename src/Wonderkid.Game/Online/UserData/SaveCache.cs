using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.UserData;

/// <summary>
/// One career's save queue: keys gather for 20 s, then travel in requests of ten at most. A save that the service
/// refuses for a while, or that does not reach it, goes back into the queue, unless a newer value of its key has been
/// queued since, and travels again with a later batch, no sooner than the service asked; one refused for good is only
/// logged. When the player leaves the career, its queue goes on with the career's ticket until each save is taken or
/// refused for good.
/// </summary>
sealed class SaveCache(PlayFabManager backend, CareerAccount account)
{
    const float BatchSeconds = 20;
    const int MaxKeys = UpdateUserDataRequest.MaxKeys;

    // A key stays here until its request goes out, so reads and the last flush see the rest of a split batch too.
    readonly OrderedDictionary<string, string> cacheData = [];

    // When each key's value was last queued, so that a refused value goes back only while it is still the newest.
    readonly Dictionary<string, long> queuedAt = [];
    long queuings;

    // No batch goes before this time: the service said to try again then.
    DateTime heldUntil;
    bool isCounting;

    // Set when the player has left the career: the ticket of its account, which its saves still go with.
    bool hasLeft;
    string? leftWith;
    int underWay;

    // The queue of the career entered again, which takes on what this one has not sent.
    SaveCache? successor;

    public int CareerId => account.CareerId;

    /// <summary>Left, and nothing is queued that may still go, nor under way.</summary>
    public bool IsDone => hasLeft && underWay == 0 && (cacheData.Count == 0 || leftWith is null);

    public IReadOnlyDictionary<string, string> Queued => cacheData;

    public void Save(IEnumerable<KeyValuePair<string, string>> data)
    {
        Merge(data);
        StartCounting();
    }

    /// <summary>Sends at once, as its caller waits for the answer; what is refused for a while rides with a later batch.</summary>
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

    /// <summary>
    /// The player leaves the career: everything goes at once with its account's ticket, and what is refused for a
    /// while goes again from <see cref="SendWhenDue"/>, as no timer of the career runs any more.
    /// </summary>
    public void Leave(string? ticket)
    {
        (hasLeft, leftWith) = (true, ticket);
        SendEverything();
    }

    /// <summary>
    /// The player is back in the career that he left: what its queue still holds goes with the new one's, unless the new
    /// one has had a value of its key, which is newer; and so does what is refused for a while from now on.
    /// </summary>
    public void HandOver(SaveCache next)
    {
        successor = next;
        var held = cacheData.ToList();
        cacheData.Clear();
        next.TakeOn(held);
    }

    void TakeOn(IEnumerable<KeyValuePair<string, string>> older)
    {
        var isNew = older.Where(pair => !queuedAt.ContainsKey(pair.Key)).ToList();
        if (isNew.Count == 0)
            return;
        Merge(isNew);
        StartCounting();
    }

    /// <summary>Once left: sends again what was refused for a while, once the refusal holds no more.</summary>
    public void SendWhenDue()
    {
        if (hasLeft && underWay == 0 && cacheData.Count > 0 && Clock.UtcNow >= heldUntil)
            SendEverything();
    }

    /// <summary>After a login: what waited for one goes with the next batch.</summary>
    public void Resume()
    {
        if (cacheData.Count > 0)
            StartCounting();
    }

    void Merge(IEnumerable<KeyValuePair<string, string>> data)
    {
        foreach (var (key, value) in data)
        {
            cacheData[key] = value;
            queuedAt[key] = ++queuings;
        }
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
        while (!account.Login.IsSettled || Clock.UtcNow < heldUntil)
            yield return Wait.Frame;
        isCounting = false;
        if (cacheData.Count > 0)
            SendBatch([.. cacheData.Keys]);
    }

    /// <summary>Without a login yet the keys stay queued, and go with the first batch after one.</summary>
    void SendBatch(string[] keys)
    {
        if (!backend.RequireConnection("Unable to saveUser Data. User not connected"))
            return;
        if (keys.Length <= MaxKeys)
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
        var taken = data.Keys.ToDictionary(key => key, key => queuedAt[key]);
        account.UserData.RememberSaved(data);
        underWay++;
        Action<Done> onTaken = done =>
        {
            underWay--;
            if (!hasLeft)
                onSaved?.Invoke(done);
        };
        Action<BackendError> onError = error =>
        {
            underWay--;
            OnlineLog.Failure("Got error setting user data", error);
            if (error.IsForAWhile())
                PutBack(data, taken, error);
            // The screens are another career's now.
            if (!hasLeft)
                backend.OnSaveDataErrorCallback?.Invoke(error);
        };
        // Its answer is awaited even once the player has left the career, so that a save refused for a while then
        // goes again.
        if (hasLeft)
            backend.Client.SendAs(leftWith, new UpdateUserDataRequest(data), onTaken, onError, outlivesAccount: true);
        else
            backend.Client.Send(new UpdateUserDataRequest(data), onTaken, onError, outlivesAccount: true);
    }

    /// <summary>Queues the refused values again whose keys have had no newer one since, for a batch once the refusal holds no more.</summary>
    void PutBack(Dictionary<string, string> data, Dictionary<string, long> taken, BackendError error)
    {
        // A left career's queue has no batch timer: a refusal that names no wait holds it as long as a batch.
        var seconds = error.RetryAfterSeconds ?? (hasLeft ? BatchSeconds : 0);
        if (Clock.UtcNow.AddSeconds(seconds) > heldUntil)
            heldUntil = Clock.UtcNow.AddSeconds(seconds);
        var back = data.Where(pair => queuedAt[pair.Key] == taken[pair.Key] && !cacheData.ContainsKey(pair.Key))
            .ToList();
        if (successor is not null)
            successor.TakeOn(back);
        else
        {
            foreach (var (key, value) in back)
                cacheData[key] = value;
            if (back.Count > 0 && !hasLeft)
                StartCounting();
        }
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

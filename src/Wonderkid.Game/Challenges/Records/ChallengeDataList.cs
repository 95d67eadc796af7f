namespace Wonderkid.Game.Challenges.Records;

/// <summary>The events that the backend publishes, in the order of their headers, and the settings that come with them.</summary>
public sealed record ChallengeDataList(IReadOnlyList<ChallengeData> Events, int MinLevelLimit, bool IsEnabledEvents)
{
    /// <summary>A recurring event's id is its series, this mark and the number of the edition.</summary>
    const char EditionMark = '@';

    public static readonly ChallengeDataList Empty = new([], 0, false);

    /// <summary>The latest start among the events that have begun.</summary>
    public DateTime GetBeginDateOfChallengeMostFar() =>
        Events.Where(e => e.IsBeginEvent).Select(e => e.BeginChallengeDate).DefaultIfEmpty().Max();

    /// <summary>An event that no header names is dropped.</summary>
    /// <exception cref="FormatException">Any one element cannot be read.</exception>
    public static ChallengeDataList Read(string? text)
    {
        if (!Json.TryParse(text, out var root) || root.Items is [])
            throw new FormatException("There isn't Challenge Data in PlayFab.");
        var events = root.Items.Skip(1).Select(node => new ChallengeData(node)).ToList();
        var listed = root[0]["EventHeaders"].Items.SelectMany(header => header["IdChallenge"].Texts);
        return new(
            [.. listed.SelectMany(id => events.Where(e => e.IdChallenge == id).Take(1))],
            root[0]["MinLevelLimit"].Int,
            root[0]["IsEnabledEvents"].Bool
        );
    }

    /// <summary>Finds a past edition too, so that an entry can be collected however late.</summary>
    public ChallengeData? Find(string id) =>
        Events.FirstOrDefault(e => e.IdChallenge == id)
        ?? Events
            .FirstOrDefault(e => id.Contains(EditionMark) && SeriesOf(e.IdChallenge) == SeriesOf(id))
            ?.PastEdition(id);

    /// <summary>The entered event first, whatever its dates, and then what can still be played.</summary>
    public ChallengeDataList Offered(ChallengeData? entered, ChallengeHistoricalData history)
    {
        var open = Events.Where(e => e != entered && e.IsEnableEvent && !history.IsUsedUp(e.IdChallenge));
        return this with { Events = [.. entered is null ? open : open.Prepend(entered)] };
    }

    static string SeriesOf(string id) => id.Split(EditionMark)[0];
}

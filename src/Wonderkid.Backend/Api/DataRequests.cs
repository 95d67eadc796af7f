namespace Wonderkid.Backend.Api;

/// <param name="Keys">Null asks for all. Keys that do not exist are left out of the answer.</param>
public sealed record GetTitleDataRequest(IReadOnlyList<string>? Keys = null) : Request<KeyValues>;

/// <param name="PlayerId">Any player; empty for the caller.</param>
public sealed record GetUserDataRequest(string PlayerId, IReadOnlyList<string>? Keys = null) : Request<KeyValues>;

public sealed record KeyValues(IReadOnlyDictionary<string, string> Data);

/// <summary>Writes the caller's data, which every player may read.</summary>
public sealed record UpdateUserDataRequest(IReadOnlyDictionary<string, string> Data) : Request<Done>
{
    public const int MaxKeys = 10;
}

/// <summary>The user-data keys that only the service writes. A player's own values for them are ignored.</summary>
public static class ServiceKeys
{
    public const string Likes = "Likes";
    public const string ProfileViews = "ProfileViews";
    public const string PrizeLeague = "LbName";
    public const string Prize = "LbPrize";

    /// <summary>The league that the player's goals of last week earned him; "GoalsFR" when missing.</summary>
    public const string CurrentLeague = "CurrentLeague";

    public static bool Contains(string key) => key is Likes or ProfileViews or PrizeLeague or Prize or CurrentLeague;
}

public sealed record GetTitleNewsRequest(int Count = 10) : Request<TitleNews>;

public sealed record TitleNews(IReadOnlyList<NewsItem> News);

public sealed record NewsItem(string NewsId, string Title, string Body, DateTime Timestamp);

public sealed record WriteTitleEventRequest(string EventName) : Request<Done>;

/// <summary>Lists the caller's own backups.</summary>
public sealed record GetFilesRequest(EntityKey Entity) : Request<FileList>;

public sealed record FileList(IReadOnlyDictionary<string, FileMetadata> Metadata);

/// <param name="DownloadUrl">To be handed to <see cref="DownloadFileRequest"/>; it serves its owner only.</param>
public sealed record FileMetadata(string DownloadUrl, long Size);

public sealed record DownloadFileRequest(string DownloadUrl) : Request<FileContent>;

public sealed record FileContent(byte[] Bytes);

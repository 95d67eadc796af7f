using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Messages.Newspaper;

/// <summary>The headlines of the paper's ticker, from the backend or from the game's own list, and the no-network notice.</summary>
public sealed class HighlightsMNG : Singleton<HighlightsMNG>
{
    const string Separator = "          ||         ";
    const string FileName = "data/Highlights.txt";

    /// <summary>The entry with this English text stands for all the headlines together.</summary>
    const string TopSeasonEntry = "Top Previous Season - ";

    /// <summary>How many of the last papers' headlines the next one avoids, where the list is long enough.</summary>
    const int RecentlyShown = 6;

    List<Json>? highlightsList;
    string fullHighlights = "";
    bool newsReady;
    GenericPopupConfigurer? noNetWorkPopup;
    TimedTask? quietRetry;

    public event Action<string>? OnNewsReadyCallback;

    /// <summary>The names of last week's best three.</summary>
    public static string[] TopSeason { get; set; } = ["", "", ""];

    /// <summary>
    /// Never one of the last few that this career's papers showed, and never the same one twice running: the career
    /// keeps them, so that a restart between two papers does not bring the same one back.
    /// </summary>
    public string GetRandomHighlight()
    {
        if (highlightsList is null or [])
            LoadFromFile();
        if (highlightsList is null or [])
            return "";
        var count = highlightsList.Count;
        var avoided = Math.Min(Math.Max(1, count / 2), Math.Min(RecentlyShown, count - 1));
        var recent = Recent().Where(index => index < count).TakeLast(avoided).ToList();
        List<int> open = [.. Enumerable.Range(0, count).Where(index => !recent.Contains(index))];
        var chosen = Chance.Pick(open);
        Prefs.SetString(
            PlayerPrefKeys.LAST_HIGHLIGHTS,
            string.Join(",", recent.Append(chosen).TakeLast(RecentlyShown))
        );
        var entry = highlightsList[chosen];
        return TextOf(entry, "English") == TopSeasonEntry
            ? fullHighlights.Replace(Separator, "")
            : TextOf(entry, Localization.Language) ?? "";
    }

    public string GetFullHighlights() => fullHighlights;

    public void OnBackToMainNavigation()
    {
        if (newsReady)
            Announce();
    }

    public void LoadFromFile() => Adopt(Content.Text(FileName).Split('\n', StringSplitOptions.RemoveEmptyEntries), "");

    public void OnGetNews(TitleNews result)
    {
        Adopt(result.News.Select(item => item.Body), $"1 {TopSeason[0]}, 2 {TopSeason[1]}, 3 {TopSeason[2]}");
        if (highlightsList is [])
            LoadFromFile();
        Announce();
    }

    public void OnGetNewsError()
    {
        if (highlightsList is null)
            LoadFromFile();
        Announce();
    }

    public void LoginSucces()
    {
        var backend = PlayFabManager.Instance;
        backend.OnGetNewsCallback = OnGetNews;
        backend.OnGetNewsErrorCallback = OnGetNewsError;
        // Last week's best three first, to go with each of the operators' headlines.
        backend.GetLeaguesTop100(backend.FillTitleNews);
        if (CloseNotice())
            LoadingScreen.HideLS();
    }

    public void LoginFail()
    {
        LoadingScreen.HideLS();
        if (PlayFabManager.Instance.Client.CannotStore)
        {
            // A full disk is no lost connection: the save-failure notice has told him, and the login comes back
            // by itself once there is room.
            if (quietRetry?.IsRunning != true)
                quietRetry = PlayFabManager.Instance.TryToLogin();
        }
        else if (!noNetWorkPopup.IsAlive())
        {
            // Too many logins from his connection, as from a crowded network: no fault of his own network.
            var backend = PlayFabManager.Instance;
            var refused = backend.IsLoginRefused;
            noNetWorkPopup = VTPopUpMNG.Instance.ShowPopUpWarningOk(
                refused
                    ? backend.LoginRefusedNotice
                    : Localization.Get("连接失败，无法连接到服务器，\n请检查您设备的网络连接！"),
                Localization.Get(refused ? "提示" : "无网络连接"),
                Localization.Get("重试"),
                _ => Retry()
            );
        }
        OnGetNewsError();
    }

    protected override void Start()
    {
        var backend = PlayFabManager.Instance;
        backend.OnLoginSuccessCallback += LoginSucces;
        backend.OnLoginFailCallback += LoginFail;
        backend.OnDisconectedCallback += LoginFail;
    }

    /// <summary>The indices of the last headlines shown, the latest last. A career saved before it kept them has none.</summary>
    static IEnumerable<int> Recent() =>
        Prefs
            .GetString(PlayerPrefKeys.LAST_HIGHLIGHTS)
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(text => int.TryParse(text, out var index) ? index : -1)
            .Where(index => index >= 0);

    // The game's own headlines name a localisation key, under the language "Key", in place of their texts.
    static string? TextOf(Json entry, string language)
    {
        if (In(language) is { } text)
            return text;
        return In(Json.TextKey) is { } key ? Localization.TextOf(key, language) : null;

        string? In(string name) => entry.Items.FirstOrDefault(version => version["LANG"].Text == name)?["TEXT"].Text;
    }

    void Adopt(IEnumerable<string> entries, string ending)
    {
        highlightsList = [.. entries.Select(entry => Json.TryParse(entry, out var json) ? json : Json.Missing)];
        fullHighlights = string.Concat(
            highlightsList
                .Select(entry => TextOf(entry, Localization.Language))
                .OfType<string>()
                .Select(text => Separator + text + ending)
        );
    }

    void Announce()
    {
        newsReady = true;
        OnNewsReadyCallback?.Invoke(fullHighlights);
    }

    // His answer closes the notice on screen; one that a login takes away goes by itself.
    void Retry()
    {
        PlayFabManager.Instance.TryToLogin();
        LoadingScreen.ShowLS();
        if (noNetWorkPopup.IsAlive() && VTPopUpMNG.Instance.currentPopup == noNetWorkPopup.Node)
            VTPopUpMNG.Instance.DismissPopUp();
    }

    /// <summary>Answers whether a notice had been raised. It may still be waiting behind another dialog, which must stay.</summary>
    bool CloseNotice()
    {
        if (!noNetWorkPopup.IsAlive())
            return false;
        VTPopUpMNG.Instance.Withdraw(noNetWorkPopup.Node);
        return true;
    }
}

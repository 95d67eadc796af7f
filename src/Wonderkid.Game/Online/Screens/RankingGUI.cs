/*
 * Runs the weekly ranking panel from opening to closing. Open subscribes to the backend's
 * callbacks, then a chain of answers fills the page: ShowGlobalRankings asks for the player's own
 * standing, FillGlobalHeader writes it and picks his league, SetLeagueSelected asks for that
 * league's top places, and FillData lays them out with the prize lines. The friends' tab is handed
 * to FriendsGUI on the same node. Two pieces of state guard the chain: currentTab, by which late
 * answers are dropped, and the loading sprite's Active, which doubles as the busy flag. A lost
 * connection or a failed fetch ends in a notice, and reconnecting opens the same tab again.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Screens;

/// <summary>The weekly ranking: the player's own line, the top hundred of each league, and last week's prize.</summary>
public sealed class RankingGUI : Singleton<RankingGUI>
{
    public enum RankingTabs
    {
        None,
        Players,
        Friends,
    }

    internal const int BoardLength = 100;
    const int PodiumPlaces = 3;

    readonly PlayFabManager backend = PlayFabManager.Instance;
    /// <summary>
    /// Null until FillGlobalHeader first calls SetLeagueSelected. The board's prize lines need it,
    /// and they are built only after that call.
    /// </summary>
    LeagueInfo? selectedLeague;

    /// <summary>Built when it is first needed.</summary>
    public RankingView View => field ??= Build();
    public RankingTabs currentTab { get; private set; }
    /// <summary>
    /// The spinning sprite itself is the flag, so a path that ends a fetch without hiding it would
    /// leave the tabs and the ranking button refusing clicks.
    /// </summary>
    public bool IsFetchingData => View.Loading.Active;

    /// <summary>
    /// Not null because Create puts both components on one node.
    /// </summary>
    FriendsGUI Friends => Node.GetComponent<FriendsGUI>()!;
    static RankingLeaguesMNG Leagues => RankingLeaguesMNG.Instance;
    /// <summary>
    /// Looks only at the league key. The award's contents are under a second key, and
    /// ForgetPendingPrize deletes the two together.
    /// </summary>
    static bool HasPendingPrize => Prefs.GetString(PlayerPrefKeys.PENDING_RANKING_LEAGUE_REWARD) != "";

    public static Widget Create() => new("RankingGUI") { new RankingGUI(), new FriendsGUI() };

    /// <summary>Keeps the home page's ranking badge in step with the pending prize and the podium of a week that has ended.</summary>
    public static void CheckNotification() =>
        Menu_Production_LS.Current?.MainNavigationGUI.SetRankingNotification(HasPendingPrize || PodiumGUI.IsWaiting);

    /// <summary>
    /// A click while the players' tab is already open, or while a fetch runs, does not load again.
    /// The podium is asked for after the panel is opened, so that it comes over the ranking.
    /// </summary>
    public void OnClickRanking()
    {
        if (ChallengeFlagsLockerButtons.IsLockedInterface())
            return;
        ChallengeFlagsLockerButtons.LockChallengeButton();
        if (!IsFetchingData && currentTab != RankingTabs.Players)
            Open(RankingTabs.Players);
        if (PodiumGUI.IsWaiting)
            PodiumGUI.OnSeasonEnded();
    }

    public void OnClickClose()
    {
        // The callbacks go first, so that a late answer cannot fill a closed panel. The loading
        // flag and currentTab are reset too, since either would make OnClickRanking skip the next
        // opening.
        UnSubscribe();
        Friends.Close();
        View.Board.Fill([]);
        SetLoadingStatus(false);
        (currentTab, View.Active) = (RankingTabs.None, false);
    }

    public void SetLoadingStatus(bool loading) => View.Loading.Active = loading;

    protected override void OnDestroy() => UnSubscribe();

    RankingView Build()
    {
        var view = Node.Add(new RankingView());
        view.Back.OnClick.Add(OnClickClose);
        // Relies on the enum's order matching the tabs': index 0 gives Players and index 1 gives
        // Friends.
        view.Tabs.Changed += index => OnClickTab(RankingTabs.Players + index);
        view.Leagues.Changed += index => SetLeagueSelected(Leagues.GetLeaguesArray()[index]);
        view.PrizeInfo.OnClick.Add(ShowRankingPrizes);
        view.Collect.OnClick.Add(OnClickCollectPrize);
        view.AddFriend.OnClick.Add(Friends.ShowAddFriendPopUp);
        return view;
    }

    void Open(RankingTabs tab)
    {
        // Removing the handlers first keeps a second opening or a change of tab from subscribing
        // them twice, which would fill the page twice for one answer.
        UnSubscribe();
        backend.OnLeaderboardTopsResultCallback += FillData;
        backend.OnLeaderboardAroundPlayerResultCallback += FillGlobalHeader;
        backend.OnGetLeaderboardFailCallback += OnLeaderBoardFailure;
        backend.OnFriendsLeaderboardFailureCallback += OnLeaderBoardFailure;
        backend.OnDisconectedCallback += OnConnectionLost;
        // Must come before the connection check below, because OnConnectionLost does nothing while
        // the view is inactive.
        View.Active = true;
        SwitchTab(tab);
        if (!backend.Connected || !Leagues.Initialized())
            OnConnectionLost();
        else if (tab == RankingTabs.Friends)
            Friends.Show();
        else
        {
            SetLoadingStatus(true);
            backend.CheckLeaderBoardsEnabled(ShowGlobalRankings, OnConnectionLost);
        }
    }

    void UnSubscribe()
    {
        backend.OnLeaderboardTopsResultCallback -= FillData;
        backend.OnLeaderboardAroundPlayerResultCallback -= FillGlobalHeader;
        backend.OnGetLeaderboardFailCallback -= OnLeaderBoardFailure;
        backend.OnFriendsLeaderboardFailureCallback -= OnLeaderBoardFailure;
        backend.OnDisconectedCallback -= OnConnectionLost;
        // Added by OnConnectionLost, not by Open, but removed here so that closing or reopening
        // also ends the wait for a connection.
        backend.OnReconnectedCallback -= OnReconnected;
    }

    /// <summary>
    /// A refused click puts the highlight back on the other of the two tabs: a refused Players
    /// click selects index 1, Friends.
    /// </summary>
    void OnClickTab(RankingTabs tab)
    {
        if (!IsFetchingData && backend.Connected)
            Open(tab);
        else
            View.Tabs.Selected = tab == RankingTabs.Players ? 1 : 0;
    }

    /// <summary>
    /// Besides choosing the half, this undoes what ShowNotice left behind: the notice is hidden,
    /// both halves get their Flex of 1 back and the board is active again.
    /// </summary>
    void SwitchTab(RankingTabs tab)
    {
        (currentTab, View.Tabs.Selected, View.Notice.Active) = (tab, tab - RankingTabs.Players, false);
        // The players' half comes up with its data.
        (View.Players.Active, View.Friends.Active) = (false, tab == RankingTabs.Friends);
        (View.Players.Flex, View.Friends.Flex, View.Board.Active) = (1, 1, true);
    }

    /// <summary>Shows why the boards cannot be had, under a drawing of it, with a heading where there is one.</summary>
    void ShowNotice(string picture, string? titleKey, string key)
    {
        SetLoadingStatus(false);
        // A tab that had its heading filled keeps it, his own line or his id, and the notice takes its list's place.
        var players = View.Players.Active;
        // An id text of one character or none counts as not filled yet, and the friends' half is
        // then hidden with its list.
        var friends = View.Friends.Active && View.OwnId.Text.Length > 1;
        (View.Players.Active, View.Friends.Active, View.Notice.Active) = (players, friends, true);
        View.Notice.Show(picture, titleKey, key);
        // The word on a lost connection comes with the no-network dialog in the middle of the screen: the drawing and
        // its words stand at the foot of their card, under the dialog, where they still read.
        View.Notice.Spread = titleKey is null ? Spread.Center : Spread.End;
        (View.Players.Flex, View.Friends.Flex, View.Board.Active, View.FriendBoard.Active) = (0, 0, false, false);
    }

    void ShowGlobalRankings(bool enabled)
    {
        // The check's callback is not among those UnSubscribe removes, so it can still answer
        // after the panel is closed or the tab changed.
        if (currentTab != RankingTabs.Players)
            return;
        if (enabled)
            backend.GetLeaderboardsAroundPlayerByStat(PlayerMNG.Instance.RankingLeague, 1);
        else
            ShowNotice(Icons.Repair, null, "K_Ranking_Maintenance");
    }

    void FillGlobalHeader(IReadOnlyList<LeaderboardEntry> around)
    {
        if (currentTab != RankingTabs.Players)
            return;
        var leagues = Leagues.GetLeaguesArray();
        // A negative index, for a league code that is not in the table, becomes 0, the first
        // league.
        var league = leagues[Math.Max(0, Leagues.GetLeagueIndex(PlayerMNG.Instance.RankingLeague))];
        (View.OwnName.Text, View.OwnLeague.Text) = (PlayerMNG.Instance.Nombre, league.LeagueName);
        // The service lists a player who has not scored this week too, for his name; he has no place on the board yet.
        (View.OwnGoals.Text, View.OwnPlace.Text) = around is [{ StatValue: > 0 } own, ..]
            ? ($"{own.StatValue}", $"{own.Position + 1}")
            : ("0", "---");
        (View.OwnLeagueIcon.SpriteName, View.Collect.Active, View.Players.Active) = (
            league.LeagueIcon,
            HasPendingPrize,
            true
        );

        // The tabs are rebuilt at each filling, or reopening the panel would append a second set.
        // Names count from one, so index 0 is Tab_League_01.
        View.Leagues.DestroyChildren();
        foreach (var (index, each) in leagues.Index())
            View.Leagues.Add(new Tab($"Tab_League_0{index + 1}", null, each.LeagueIcon) { KeepsIconColor = true });
        // Has to precede SetLeagueSelected, which during a fetch keeps the earlier league and asks
        // for nothing; at the first filling there is no earlier league.
        SetLoadingStatus(false);
        SetLeagueSelected(league);
    }

    /// <summary>
    /// Serves both the league tabs and FillGlobalHeader. During a fetch the chosen league stays and
    /// the highlight is set back to it, so the board's rows and the prize lines belong to the same
    /// league when the answer comes.
    /// </summary>
    void SetLeagueSelected(LeagueInfo league)
    {
        var fetching = IsFetchingData;
        selectedLeague = fetching ? selectedLeague! : league;
        View.Leagues.Selected = Leagues.GetLeagueIndex(selectedLeague.LeagueCode);
        if (fetching)
            return;
        // The lowest league has no previous one and gets the "below" text, the highest has no next
        // one and gets the "from" text. With PreviousGoals 50 and NextGoals 120, $from becomes 50
        // and $to becomes 120; a text lacking one of the marks is unaffected by that replacement.
        View.LeagueName.Text = league.LeagueName;
        View.LeagueRange.Text = Localization
            .Get(
                league.PreviousLeague == "" ? "K_Ranking_RangeBelow"
                : league.NextLeague == "" ? "K_Ranking_RangeFrom"
                : "K_Ranking_Range"
            )
            .Replace("$from", $"{league.PreviousGoals}")
            .Replace("$to", $"{league.NextGoals}");
        View.Board.Fill([]);
        View.NobodyYet.Active = false;
        View.NobodyYet.Show(league.LeagueIcon, "K_Ranking_Empty", "K_Ranking_EmptyHow");
        // Raised before the request, so that tab clicks are refused until FillData or a failure
        // lowers it.
        SetLoadingStatus(true);
        backend.GetLeaderboardsTopsByStat(league.LeagueCode, BoardLength);
    }

    void FillData(IReadOnlyList<LeaderboardEntry> entries)
    {
        // The list fixes one widget for each prize. Without it every later pass over PrizeLines
        // would build new widgets, and Distinct below could not recognise a repeated line.
        var prizes = PrizeLines().ToList();
        var podium = new Row("Container_Rewards_Top3", Spread.Evenly) { Height = 80 };
        podium.AddRange(prizes.Take(PodiumPlaces).Select(prize => prize.Line));
        List<Widget?> rows = [podium];
        foreach (var entry in entries)
        {
            // Position counts from zero, so a prize for places 4 to 10 goes above the entry at
            // position 3. When no prize starts at this place the default tuple has a null Line,
            // which OfType drops. Two entries at one position find the same line, and Distinct
            // keeps it once.
            rows.Add(prizes.Skip(PodiumPlaces).FirstOrDefault(prize => prize.FirstPlace == entry.Position + 1).Line);
            rows.Add(PlayerRankingData.For(entry));
        }
        View.Board.Fill(rows.OfType<Widget>().Distinct());
        View.NobodyYet.Active = entries is [];
        SetLoadingStatus(false);

        if (Prefs.GetInt(PlayerPrefKeys.TUTORIAL_RANKING) == 1)
            return;
        // Stored before the tutorial is shown, so the next board filled does not start it again.
        Prefs.SetInt(PlayerPrefKeys.TUTORIAL_RANKING, 1);
        TutorialManager.Instance.ShowRankingTutorial();
    }

    /// <summary>
    /// PrizeRanges holds the last place of each prize, and the range before it gives the first.
    /// Ranges 1, 2, 3, 10 pair up as 0–1, 1–2, 2–3 and 3–10, so the fourth prize covers places 4 to
    /// 10. Zip stops at the shortest list, which drops the surplus element Prepend makes.
    /// </summary>
    IEnumerable<(int FirstPlace, Widget Line)> PrizeLines() =>
        from prize in selectedLeague!.PrizeRanges.Prepend(0).Zip(selectedLeague.PrizeRanges, selectedLeague.PrizeList)
        select (prize.First + 1, (Widget)RankingView.PrizeLine(prize.First + 1, prize.Second, prize.Third));

    void ShowRankingPrizes()
    {
        var dialog = Node.Add(
            new Dialog("Panel_Info_Ranking_Prizes", "K_Ranking_Prizes")
            {
                Close = { Active = true },
                Buttons = { Active = false },
            }
        );
        // PrizeLines is lazy and builds fresh widgets here, so restyling them leaves the board's
        // own lines alone. The cast holds because RankingView.PrizeLine returns a Row.
        foreach (var line in PrizeLines().Select(prize => (Row)prize.Line))
        {
            (line.Spread, line.Plate, line.Padding) = (Spread.Between, Theme.DarkRowPlate, (Theme.WideGap, 16));
            dialog.Body.Add(line);
        }
        dialog.Close.OnClick.Add(dialog.Destroy);
        dialog.Scrim.OnClick.Add(dialog.Destroy);
    }

    void OnClickCollectPrize()
    {
        var award = LeaderboardsAward.Parse(Prefs.GetString(PlayerPrefKeys.PENDING_RANKING_LEAGUE_REWARD_DATA));
        // Hidden before the request so that a second tap cannot ask for the same award while the
        // first is under way.
        View.Collect.Active = false;
        LoadingScreen.ShowLS(1.5f);
        PlayFabClientAPI.ExecuteCloudScript(
            new Script.GetSeasonAward(award.gold, award.name),
            answer =>
            {
                // The coins are given only if the script reported no error; an award of 500 is
                // passed as "Coins,500". The pending prize is forgotten either way once there is
                // an answer, whereas a failed request keeps it and brings the button back.
                if (answer.Error is null)
                    backend.GetGift($"Coins,{award.gold}", false);
                ForgetPendingPrize();
                LoadingScreen.HideLS();
            },
            error =>
            {
                OnlineLog.Failure("The prize cannot be collected:", error);
                View.Collect.Active = true;
                LoadingScreen.HideLS();
            }
        );
    }

    internal static void ForgetPendingPrize()
    {
        Prefs.Delete(PlayerPrefKeys.PENDING_RANKING_LEAGUE_REWARD);
        Prefs.Delete(PlayerPrefKeys.PENDING_RANKING_LEAGUE_REWARD_DATA);
        // Collected on the podium over the ranking, it is no longer there to collect below.
        Current?.View.Collect.Active = false;
        // Comes after the deletions, since the badge is worked out from the stored key.
        CheckNotification();
    }

    /// <summary>
    /// Every leaderboard failure is presented as a lost connection, which also sets up the
    /// reopening on reconnect.
    /// </summary>
    void OnLeaderBoardFailure(BackendError error)
    {
        OnlineLog.Warning($"Error cargando LeaderBoard de PLayFab: {error.Message}");
        OnConnectionLost();
    }

    void OnConnectionLost()
    {
        if (!View.Active)
            return;
        Friends.Close();
        ShowNotice(Icons.Globe, "K_Disconnected", "K_NoInternetConnection");
        // Lets the tab checks drop answers still on their way, and lets OnClickRanking open the
        // panel again. The tab to return to is still known from View.Tabs.Selected.
        currentTab = RankingTabs.None;
        // Removing before adding leaves one handler even when the loss is reported several times.
        backend.OnReconnectedCallback -= OnReconnected;
        backend.OnReconnectedCallback += OnReconnected;
    }

    void OnReconnected() => Open(RankingTabs.Players + View.Tabs.Selected);
}

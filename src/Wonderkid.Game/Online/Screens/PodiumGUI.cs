/*
 * Decides when the podium of an ended week comes up, fills it and lets the player collect his
 * prize. NoteSeasonEnd stores his result; OnSeasonEnded recalls it and calls ShowPodiumGUI, which
 * adds a hidden view and asks for the leagues' best players. FillPodiumData then fills the
 * winners' places and the player's own result, and FinishLoading reveals the view. The static
 * season values must be set before that answer arrives, since ShowOwnResult reads them.
 */
using System.Globalization;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Screens;

/// <summary>The podium of the week that has ended, and the player's own result in it.</summary>
public sealed class PodiumGUI : Screen<PodiumView>
{
    /// <summary>
    /// Used both to write and to read the stored date, so changing it makes dates already stored
    /// unreadable.
    /// </summary>
    const string DateFormat = "MM/dd/yyyy";

    /// <summary>
    /// Winners' records still to come; the one that brings it to zero reveals the podium.
    /// </summary>
    int recordsAwaited;

    public static bool DEBUG_LAUNCH_PODIUM_DIALOG { get; set; }

    /// <summary>Clearing it skips the next podium.</summary>
    public static bool LoadPodium { get; set; } = true;
    public static int LastSeasonGoals { get; set; }
    public static string LastSeasonLeague { get; set; } = "";
    public static string NextSeasonLeague { get; set; } = "";

    static PlayFabManager Backend => PlayFabManager.Instance;
    static RankingLeaguesMNG Leagues => RankingLeaguesMNG.Instance;
    static bool ReadyToShow =>
        VTGameManager.Instance.IsMenu() && Menu_Production_LS.Current?.MainNavigationGUI is { IsShown: true };

    public static void OpenDialogIfEndSeason() =>
        Backend.CheckServerTime(valid =>
        {
            if (!valid)
                return;
            var stored = Prefs.GetString(PlayerPrefKeys.PODIUM_TIME_LAST_CONNECTION);
            // With no readable date, as on a first run, the server's date is stored and no podium
            // is shown.
            if (!DateTime.TryParseExact(stored, DateFormat, CultureInfo.InvariantCulture, default, out var last))
                Prefs.SetString(
                    PlayerPrefKeys.PODIUM_TIME_LAST_CONNECTION,
                    Backend.LocalServerTime.ToString(DateFormat, CultureInfo.InvariantCulture)
                );
            else if (PlayFabManager.IsSeasonEnded(last, Backend.LocalServerTime))
                ShowPodiumGUI();
        });

    /// <summary>A week has ended that the player took part in: its podium waits for his next look at the ranking.</summary>
    public static bool IsWaiting => Prefs.GetInt(PlayerPrefKeys.RANKING_SEASON_CHANGED) == 1;

    /// <summary>Keeps the player's part in the week that has ended, for its podium to show.</summary>
    public static void NoteSeasonEnd(string league, int goals, string nextLeague)
    {
        (LastSeasonLeague, LastSeasonGoals, NextSeasonLeague) = (league, goals, nextLeague);
        // Kept as league, goals and next league, such as "A,12,B". RecallLastSeason accepts
        // exactly three parts, so a league code must not contain a comma.
        Prefs.SetString(
            PlayerPrefKeys.PODIUM_LAST_SEASON,
            string.Join(',', league, goals.ToString(CultureInfo.InvariantCulture), nextLeague)
        );
        // IsWaiting reads this mark, which stays until OnSeasonEnded has brought the podium up.
        Prefs.SetInt(PlayerPrefKeys.RANKING_SEASON_CHANGED, 1);
        RankingGUI.CheckNotification();
    }

    public static void OnSeasonEnded()
    {
        if (!Leagues.Initialized())
            Leagues.GetLeagues();
        Backend.GetSeasonChanges(_ =>
        {
            // The answer comes later, when the player may have left the menu. Returning here keeps
            // the marks, so the podium still waits.
            if (!ReadyToShow)
                return;
            RecallLastSeason();
            // A podium passed over still waits for the next look at the ranking.
            if (!ShowPodiumGUI())
                return;
            // Deleted after the podium has come up, not before, or a refused one would be lost.
            Prefs.Delete(PlayerPrefKeys.RANKING_SEASON_CHANGED);
            Prefs.Delete(PlayerPrefKeys.PODIUM_LAST_SEASON);
            RankingGUI.CheckNotification();
        });
    }

    /// <summary>The week noted before the game was last closed.</summary>
    static void RecallLastSeason()
    {
        // Text that is missing or lacks three parts leaves the season values as they were.
        if (Prefs.GetString(PlayerPrefKeys.PODIUM_LAST_SEASON).Split(',') is [var league, var goals, var next])
            (LastSeasonLeague, LastSeasonGoals, NextSeasonLeague) = (
                league,
                int.TryParse(goals, CultureInfo.InvariantCulture, out var count) ? count : 0,
                next
            );
    }

    /// <summary>Answers whether it came up: an offer opened from the home page, the guide or a lost connection passes over it.</summary>
    public static bool ShowPodiumGUI()
    {
        if (!LoadPodium || TutorialManager.Instance.PlayingTutorial || !Backend.Connected)
        {
            // Restored on any refusal, so clearing LoadPodium skips one podium and not the ones
            // after it.
            LoadPodium = true;
            return false;
        }
        var podium = Scenes.Loaded[^1].Root.Add(new PodiumView()).Attach(new PodiumGUI());
        LoadingScreen.ShowLS(ServerClock.Timeout);
        Backend.GetLeaguesTop100(podium.FillPodiumData);
        return true;
    }

    void FillPodiumData(string answer)
    {
        Json.TryParse(answer, out var tops);
        // Cuts a league's text into entries and stops at the first empty or "null" one:
        // "Ann,12,ID7;Bo,9,ID8;null" gives two.
        string[] Top(string league) =>
            [.. tops[league].Text.Split(';').TakeWhile(entry => entry is not ("" or "null"))];

        // Takes the last league in the array that has any winners. If none has, there is no record
        // to wait for and loading ends at once.
        if (Leagues.GetLeaguesArray().LastOrDefault(league => Top(league.LeagueCode) is not []) is { } best)
        {
            View.League.SpriteName = best.LeagueIcon;
            // Zip stops at the shortest of places, winners and prizes, so two winners fill two
            // steps and leave the third bare.
            var winners = View.Places.Zip(Top(best.LeagueCode), best.PrizeList).ToList();
            // Set before the requests go out, because every record that arrives takes one off: 2,
            // 1, then 0.
            recordsAwaited = winners.Count;
            winners.ForEach(winner => FillPlace(winner.First, winner.Second, winner.Third));
        }
        else
            FinishLoading();
        // Uses the league the player was in, which may differ from the one on the podium.
        ShowOwnResult(Top(LastSeasonLeague));
    }

    void FillPlace(PodiumPlace place, string entry, int prize)
    {
        // The name, the goals and the id, with the commas of the name already made spaces.
        var fields = entry.Split(',');
        // Fields are counted from the end: in "Ann,12,ID7" the last is the id and the one before
        // it the goals. An entry with a single field reads as 0 goals.
        var (id, name) = (fields[^1], BoardName.ReadFinalPlace(entry)?.Name ?? "");
        (place.Winner.Text, place.Prize.Value) = (name, prize);
        place.Goals.Value = int.TryParse(fields.ElementAtOrDefault(fields.Length - 2), out var goals) ? goals : 0;
        place.Goals.Alpha = place.Prize.Alpha = 1;
        place.Like.OnClick.Add(() =>
        {
            Likes.Give(id, name);
            place.Like.Active = false;
        });
        // The like button and figure wait for the record. A failed request reveals the podium at
        // once, without waiting for the others.
        Backend.GetPlayerData(
            id,
            record =>
            {
                (place.Like.Active, place.Figure.Alpha) = (Likes.CanLike(id, name), 1);
                place.Figure.ShowStreet(record ?? new());
                if (--recordsAwaited == 0)
                    FinishLoading();
            },
            FinishLoading
        );
    }

    void ShowOwnResult(string[] top)
    {
        var league = Leagues.LeaguesDictionary.GetValueOrDefault(LastSeasonLeague);
        var promoted = NextSeasonLeague == league?.NextLeague;
        var move =
            promoted ? "K_IncreaseLeague"
            : NextSeasonLeague == league?.PreviousLeague ? "K_DecreaseLeague"
            : "K_KeepLeague";
        View.Summary.Text = Localization
            .Get("K_Podium_Goals")
            .Replace("$goals", $"{LastSeasonGoals}")
            .Replace("$playername", PlayerMNG.Instance.Nombre);
        (View.LeagueInfo.Key, View.NextLeagueName.Text) = (move, Leagues.GetleagueName(NextSeasonLeague));
        (View.NextLeague.SpriteName, View.Promotion.Active) = (Leagues.GetLeagueIcon(NextSeasonLeague), promoted);

        // FindIndex gives -1 for a player not in the list, so place 0 means unplaced. The comma
        // makes the whole id match: ",B7" is not found at the end of "Ann,12,AB7".
        var place = Array.FindIndex(top, entry => entry.EndsWith($",{Backend.m_playFabId}")) + 1;
        View.Prize.Active = place > 0 && league is not null;
        // With a prize the button collects it; without one it just closes the podium.
        View.Accept.OnClick.Add(View.Prize.Active ? OnClickCollectPrize : View.Destroy);
        if (!View.Prize.Active)
            return;
        (View.Place.Text, View.Accept.Label.Key) = ($"#{place}", "K_Ranking_Collect");
        // Each range is the last place its prize covers, in rising order. With ranges 1, 3, 10 and
        // prizes 500, 200, 50, place 2 wins 200; place 11 finds no range and shows 0.
        View.PrizeAmount.Value = league!
            .PrizeRanges.Zip(league.PrizeList)
            .FirstOrDefault(prize => prize.First >= place)
            .Second;
        // Noted before he collects, so the claim stays on record if the podium goes away first.
        Prefs.SetString(PlayerPrefKeys.PENDING_RANKING_LEAGUE_REWARD, LastSeasonLeague);
    }

    void FinishLoading()
    {
        LoadingScreen.HideLS();
        View.Active = true;
    }

    void OnClickCollectPrize()
    {
        LoadingScreen.ShowLS(1.5f);
        PlayFabClientAPI.ExecuteCloudScript(
            new Script.Top100ClaimReward(LastSeasonLeague),
            answer =>
            {
                // The league's prizes are coins, as the ranking's lines show them and its own collect button pays them.
                if (answer.Result is not (null or "-1"))
                    Backend.GetGift($"Coins,{answer.Result}", false);
                // Runs for any answer that arrives, including null or "-1", which pay nothing.
                RankingGUI.ForgetPendingPrize();
                View.Destroy();
                LoadingScreen.HideLS();
            },
            error =>
            {
                // The view is kept and the pending prize not forgotten, so he can press the button
                // again.
                LoadingScreen.HideLS();
                OnlineLog.Warning($"Fallo al tomar el premio: {error.Code}");
            }
        );
    }
}

/*
 * Fills the friends tab and handles adding a friend. Show clears the tab and starts Fill, which
 * asks for one board per league, waits for all the answers and then draws them together. Adding
 * runs from the pop-up to OnAddFriendPopUp, which listens to the backend until success or failure
 * arrives; both end in FinishAdding, and success loads the tab again. Close stops the loading and
 * the listening.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Screens;

/// <summary>The ranking's friends tab: the player's own id, adding a friend by his, and the friends' goals by league.</summary>
public sealed class FriendsGUI : Component
{
    const float BetweenRequests = 0.15f;

    /// <summary>Up to this many places on the card, the way to add a friend stands under it.</summary>
    const int FewFriends = 4;

    readonly PlayFabManager backend = PlayFabManager.Instance;

    RankingGUI Ranking => Node.GetComponent<RankingGUI>()!;
    RankingView View => Ranking.View;

    public void Show()
    {
        // Stops a Fill that is still running, so that two of them do not write to the same board.
        Close();
        View.OwnId.Text = $"#{backend.m_playFabId}";
        Ranking.SetLoadingStatus(true);
        StartTask(Fill());
    }

    public void Close()
    {
        StopAllTasks();
        UnSubscribeToFriendAdd();
        View.FriendBoard.Fill([]);
        View.FewFriends.Active = false;
    }

    public void ShowAddFriendPopUp() =>
        VTPopUpMNG.Instance.ShowInputPopUpOkAndCancel(
            Localization.Get("K_AddFriendPopUp"),
            "",
            Localization.Get("K_Ok"),
            Localization.Get("K_Cancel"),
            OnAddFriendPopUp
        );

    /// <summary>
    /// The backend's callbacks would otherwise keep hold of this component and call it after its
    /// end.
    /// </summary>
    protected override void OnDestroy() => UnSubscribeToFriendAdd();

    IEnumerable<Wait> Fill()
    {
        var leagues = RankingLeaguesMNG.Instance.GetLeaguesArray();
        // Answers are kept in the order they arrive, and the blocks are drawn in that order too.
        List<(LeagueInfo League, Leaderboard Board)> answers = [];
        foreach (var league in Enumerable.Reverse(leagues))
        {
            backend.GetFriendsLeaderboard(
                league.LeagueCode,
                RankingGUI.BoardLength,
                board => answers.Add((league, board))
            );
            yield return Wait.Seconds(BetweenRequests);
        }
        // A board without entries counts as an answer as well. With no leagues the wait ends at
        // once.
        yield return Wait.Until(() => answers.Count == leagues.Length);

        // Puts a league's header before its rows and leaves out leagues without entries.
        // PlayerRankingData.For gives null for an entry without a proper name, and OfType drops
        // it.
        var blocks =
            from answer in answers
            where answer.Board.Entries is not []
            from row in answer
                .Board.Entries.Select(PlayerRankingData.For)
                .OfType<Widget>()
                .Prepend(RankingView.LeagueHeader(answer.League))
            select row;
        View.FriendBoard.Fill(blocks);
        // Alone, or with only a few friends, the room under their card says how to bring more in.
        View.FewFriends.Active = View.FriendBoard.Rows.OfType<PlayerRankingData>().Count() <= FewFriends;
        // Judged by rows of any kind, headers included, while the count above takes players' lines
        // alone.
        View.FriendBoard.Active = View.FriendBoard.Rows.Any();
        Ranking.SetLoadingStatus(false);
    }

    void OnAddFriendPopUp(PopUp.PopUpButtons button, string id)
    {
        // Comes before the button is looked at, so cancelling closes the pop-up too.
        VTPopUpMNG.Instance.DismissPopUp();
        if (button != PopUp.PopUpButtons.BT_OK || !backend.Connected)
            return;
        // Clears handlers left by an attempt still unanswered; otherwise one answer would run them
        // twice.
        UnSubscribeToFriendAdd();
        backend.OnAddFriendSucessCallback += OnAddFriendSucess;
        backend.OnAddFriendFailCallback += OnAddFriendFailure;
        Ranking.SetLoadingStatus(true);
        backend.AddFriend(id);
    }

    void OnAddFriendSucess()
    {
        // Must come before Show, which turns the loading status on again for the new boards.
        FinishAdding("K_AddFriend_Success");
        Show();
    }

    void OnAddFriendFailure(BackendError error) => FinishAdding("K_AddFriend_Failure");

    void FinishAdding(string noticeKey)
    {
        UnSubscribeToFriendAdd();
        Ranking.SetLoadingStatus(false);
        VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get(noticeKey), true);
    }

    /// <summary>
    /// Removing a handler that is not there does nothing, so this may be called at any time.
    /// </summary>
    void UnSubscribeToFriendAdd()
    {
        backend.OnAddFriendSucessCallback -= OnAddFriendSucess;
        backend.OnAddFriendFailCallback -= OnAddFriendFailure;
    }
}

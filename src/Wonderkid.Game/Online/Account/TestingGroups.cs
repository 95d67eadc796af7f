/*
 * Decides whether a player belongs to the test and keeps the verdict in the preferences.
 * RequestPlayerABTestType chains two requests, first the account's creation date and then its
 * group, and OnGroup judges the two together. If either request fails, or the group is null, the
 * chain ends with a log line: the earlier mark stays and the callback is not called.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Account;

/// <summary>The A/B test in which some players' shop offers a larger gem bundle.</summary>
public static class TestingGroups
{
    /// <summary>
    /// Compared exactly, so "c" would not match.
    /// </summary>
    static readonly string[] GroupsInTesting = ["C", "D"];

    extension(PlayFabManager backend)
    {
        /// <summary>The testers' override, for the whole device. Setting it marks the selected career too.</summary>
        public bool IsInsideTestingGroupQA
        {
            get => Prefs.GetInt(PlayerPrefKeys.QA_PLAYER_IS_IN_TESTING_GROUP) == 1;
            set
            {
                // Clearing the override also clears a mark that the group had earned, until the
                // next RequestPlayerABTestType judges again.
                Prefs.SetInt(PlayerPrefKeys.QA_PLAYER_IS_IN_TESTING_GROUP, value ? 1 : 0);
                Prefs.SetInt(PlayerPrefKeys.PLAYER_IS_IN_TESTING_GROUP, value ? 1 : 0);
            }
        }

        /// <summary>Asks for the account's age and group, marks the career accordingly, and calls back.</summary>
        public void RequestPlayerABTestType(Action? callback = null) =>
            backend.RequestPlayerFirstLogin(created =>
                PlayFabClientAPI.ExecuteCloudScript(
                    new Script.GetPlayerABType(),
                    answer => OnGroup(backend, answer.Result, created, callback),
                    OnlineLog.Failure("Error when getting Player AB Test type")
                )
            );

        public void RequestPlayerFirstLogin(Action<DateTime> callbackFirstLogin) =>
            PlayFabClientAPI.Send(
                new GetAccountInfoRequest(),
                info => callbackFirstLogin(info.Created),
                OnlineLog.Failure("Error getting the account's date:")
            );

        // The override wins over group and date. Otherwise both must fit: group "C" created at the
        // very moment of TestingUserBegins is in, a second earlier is out, and group "A" is out
        // whatever its date.
        public bool IsPlayerInATestingGroup(DateTime DatePlayerCreated) =>
            backend.IsInsideTestingGroupQA
            || (GroupsInTesting.Contains(backend.ABTestType) && backend.TestingUserBegins <= DatePlayerCreated);

        public void MarkPlayerInTestingGroup(bool markOn)
        {
            Prefs.SetInt(PlayerPrefKeys.PLAYER_IS_IN_TESTING_GROUP, markOn ? 1 : 0);
            // Only marking on applies the test case; marking off changes the preference and undoes
            // nothing already applied.
            if (markOn)
                backend.HCForGroupTesting?.ApplyTestABCase(backend.IsInsideTestingGroupQA);
        }
    }

    static void OnGroup(PlayFabManager backend, string? group, DateTime created, Action? callback)
    {
        if (group is null)
        {
            OnlineLog.Warning("RequestPlayerABTestType ExecuteCloudScript RESULT NULL!!!");
            return;
        }
        // Stored before the judgement, which reads ABTestType; the other way round it would go by
        // the previous group.
        backend.ABTestType = group;
        backend.MarkPlayerInTestingGroup(backend.IsPlayerInATestingGroup(created));
        callback?.Invoke();
    }
}

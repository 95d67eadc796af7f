/*
 * Gives the end-of-season screens their common means: the panel held by EndCompeSeasonGUIHelper,
 * access to one another as components of the same node, and a way to run a slow step behind the
 * loading screen.
 */
namespace Wonderkid.Game.Screens.Career.SeasonEnd;

/// <summary>One of the screens that live in the shared end-of-season panel.</summary>
public abstract class SeasonEndScreen : Component
{
    const float CoverSeconds = 1;

    protected static Menu_Production_LS Menu => Menu_Production_LS.Instance;
    protected static ProgressionMNG Progression => ProgressionMNG.Instance;
    protected static DataManager World => DataManager.Instance;

    private protected SeasonEndPanel Panel => Sibling<EndCompeSeasonGUIHelper>().Panel;

    protected T Sibling<T>()
        where T : Component => Node.GetComponent<T>()!;

    protected void ClosePanel() => Sibling<EndCompeSeasonGUIHelper>().DestroyEndCompeSeasonPanel();

    /// <summary>Takes a slow step out of sight.</summary>
    protected void BehindLoadingScreen(Action step)
    {
        // The finished mark is removed before loading starts and set only when the step returns,
        // one second later at the earliest, so a step must complete its work before it returns.
        var loading = LoadingScreenHelper.Instance;
        loading.UnSetLoadFinished();
        StartTask(loading.Loading(null, 0, CoverSeconds));
        After(
            CoverSeconds,
            () =>
            {
                step();
                loading.SetLoadFinished();
            }
        );
    }

    protected static void CloseMarket()
    {
        Progression.LastMatchMidSeason = Progression.IsEndSeason = Progression.NewTeam = false;
        Progression.ClearNegotiationData();
    }
}

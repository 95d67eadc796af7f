namespace Wonderkid.Game.Screens.Career.SeasonEnd;

/// <summary>Shows how the user's side finished a competition, and hands over the winner's box.</summary>
public sealed class EndCompetitionGUI : SeasonEndScreen
{
    public int ID { get; private set; }

    public static string GetPositionSign(int position) =>
        Localization.Get(
            position switch
            {
                1 or 21 => "K_First",
                2 or 22 => "K_Second",
                3 or 23 => "K_Third",
                _ => "K_Ordinal",
            }
        );

    /// <summary>Whether the language writes words before a place's number as well, "#" standing for the number.</summary>
    public static bool NeedPrefixChange() => Localization.Get("K_Ordinal").Contains('#');

    /// <summary>
    /// A place as the language writes it: the number and its ending ("17th", "17.", "17º"), or the words around it
    /// where the ending writes "#" for the number ("第#名", "第17名").
    /// </summary>
    public static string Ordinal(int position) =>
        NeedPrefixChange()
            ? GetPositionSign(position).Replace("#", $"{position}")
            : $"{position}{GetPositionSign(position)}";

    public void Show(int id)
    {
        ID = id;
        var phase = World.Competiciones[id];
        var result = PhaseResult.Of(phase, phase.UserSideID);
        Panel
            .Open(new EndCompetitionView(phase, World.Equipos[phase.UserSideID], result))
            .Continue.OnClick.Add(OnButtonContinue);
        if (result.Won is true)
            SoundMNG.Instance.SoundWinCompetition();
        else if (result.Won is false)
            SoundMNG.Instance.SoundLooseCompetition();
    }

    public void OnButtonContinue()
    {
        Sibling<ReviewCompetitionGUI>().Show(ID);
        var season = CompetitionManager.Season;
        if (
            World.SeasonsHistory.GetValueOrDefault(season.AñoActual)?.Find(entry => entry.CompetitionID == ID)
            is not { CompetitionWon: true }
        )
            return;
        var group = season.CompetitionGroups.GetValueOrDefault(World.Competiciones[ID].NameID);
        RewardsGUI.Instance.OpenCompetitionRewardBoxInstant(
            group?.CompetitionGroupType ?? CompetitionsGroup.GroupType.League,
            false,
            false
        );
    }
}

/*
 * Writes the paper's stories about the player's career and the clubs. Each check tests the state
 * of the season, the progression, the tutorial or the relations and returns a finished article, or
 * null when it has nothing to tell. The text comes from a fixed key or from an ArticleFamily, and
 * Write takes the placeholder values with it. Some checks alter state as they answer: the awards
 * are calculated and the transfer flag is cleared, so they are not plain queries.
 */
using static Wonderkid.Game.Competition.CustomTypes.PlayerAward;
using static Wonderkid.Game.Messages.Newspaper.Articles.MSG_NewsTypes;
using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Messages.Newspaper.Articles;

/// <summary>Signings, honours, rumours and life at the clubs.</summary>
sealed class CareerDesk(MatchReport match) : NewsDesk(match)
{
    /// <summary>
    /// GossipDesk uses the same limit for the girlfriend's love. The comparisons are strict, so
    /// exactly 25 is not sour.
    /// </summary>
    public const float SourRelation = 25;

    /// <summary>Of several, the last one is pictured.</summary>
    static readonly CustomTypes.PlayerAward[] Awards = [POTY_Young, POTY_National, POTY_World, POTY_League, POTY_Club];

    public MessageNewspaper? CheckNews_Tutorial() =>
        TutorialManager.Instance.IsPlaying(TutorialSteps.TutorialMatch)
            ? Write(NEWS_TUTORIALFIRSTNEWS, new("K_CNEWS_Tuto"))
            : null;

    public MessageNewspaper? CheckNews_TutorialWelcome() =>
        TutorialManager.Instance.IsPlaying(TutorialSteps.SelectTeam)
            ? Write(
                NEWS_TUTORIALWELCOME,
                new("K_CNEWS_TutoWelcome"),
                ("$clubname", NameOf(ProfileManager.Instance.CurrentProfile.TeamID))
            )
            : null;

    public MessageNewspaper? CheckNews_Debut() =>
        Season.PartidosAcumulados == 0 ? Write(NEWS_DEBUT, new("K_CNEWS_FirstDebut")) : null;

    public MessageNewspaper? CheckCompetitionWon()
    {
        if (
            !Progression.LastMatchCompetitionWon
            || !DataManager.Instance.Competiciones.TryGetValue(Progression.LastMatchCompetitionEnd, out var won)
        )
            return null;
        var article = Write(
            NEWS_COMPETITION_WON,
            new("K_CRESULTNEWS_COMPETITIONWINNERS"),
            ("$winningteam", NameOf(won.UserSideID)),
            ("$competition", won.DisplayName)
        );
        return article with { Img = UtilsGUI.CalculateCompetitionSprite(won) };
    }

    public MessageNewspaper? CheckPlayerAwards()
    {
        if (!Progression.IsEndSeason)
            return null;
        // Run before the year's awards are read below; a year without an entry then counts as no
        // award.
        Progression.CalculatePlayerAwards();
        // Intersect keeps the order of Awards and not that of the stored list, which settles the
        // picture taken from won[^1]: POTY_World and POTY_Club together show POTY_Club.
        var won = Awards
            .Intersect(DataManager.Instance.PlayerAwards.GetValueOrDefault(Season.AñoActual) ?? [])
            .ToList();
        if (won.Count == 0)
            return null;
        // One win uses the bare key and several use _Multiple, while the title is shared.
        const string key = "K_CNEWS_POTYWINNERMULTI";
        var article = Write(
            NEWS_PLAYER_AWARDS,
            new(won.Count == 1 ? key : $"{key}_Multiple", $"{key}_Title"),
            ("$num", won.Count)
        );
        return article with { Img = UtilsGUI.CalculateAwardSpriteName(won[^1]) };
    }

    public MessageNewspaper? CheckNews_Transfered()
    {
        if (!Progression.NewTeam)
            return null;
        // Cleared as the story is written, so one transfer is told once; a second call finds the
        // flag down and returns null.
        Progression.NewTeam = false;
        var (left, joined) = (Localization.Name(Progression.OldTeamName), NameOf(UserSides.ClubID));
        return Write(
            NEWS_TRANSFERRED,
            ArticleFamily.Transferred.Draw(),
            ("$clubname", left),
            ("$clubstadium", left),
            ("$offerclubname", joined),
            ("$offerclubstadium", joined),
            // What he signed for, which the contract pays and the career screen shows.
            ("$wage", Progression.Contract.CurrentSalary)
        );
    }

    public MessageNewspaper? CheckPossibleTransfer()
    {
        if (
            Progression.IsEndSeason
            || !Season.HasSiguienteCompeticionJugador()
            || Season.GetSiguienteCompeticionJugador() is not Liga league
        )
            return null;
        var week = Season.SemanaActualJugador;
        // The week before the mid-season window counts from the second year on, if the league's
        // last week reaches LongSeasonWeeks. A league that starts in week 3 with 38 rounds ends in
        // week 3 + 38 - 1 = 40.
        var windowIsNear =
            week == Temporada.MidSeasonWeek - 1
            && league.SemanaInicio + league.JornadasTotales - 1 >= Temporada.LongSeasonWeeks
            && Season.AñoActual > 1;
        // The last week in the player's calendar brings the rumour too, even in the first year.
        return windowIsNear || week == Season.CalendarioJugador.Keys.LastOrDefault()
            ? Write(NEWS_TRANSFER_RUMOUR, new("K_CMESSAGE_TRANSFERRUMOUR"))
            : null;
    }

    public MessageNewspaper? CheckNews_BadRelationships()
    {
        (bool IsSour, ArticleFamily Family, string Icon)[] quarrels =
        [
            (Relations.getFansValue() < SourRelation, ArticleFamily.Fans, "Icon_Social_Fans"),
            (Relations.getEquipoValue() < SourRelation, ArticleFamily.Team, "Icon_Social_Team"),
            (Relations.getEntrenadorValue() < SourRelation, ArticleFamily.Boss, "Icon_Social_Coach"),
            (PatrocinadoresMNG.Instance.LastCheckSponsorValue == -1, ArticleFamily.Sponsors, "Icon_Social_Sponsor"),
        ];
        // Quarrels are tried in the order of the array and not by how bad they are: fans at 20
        // come before a team at 5. Claim is asked only for a sour relation, and when it refuses,
        // the loop goes on to the next. A star match stops them all.
        foreach (var (isSour, family, icon) in quarrels)
            if (isSour && !Match.IsStar && Claim(family.Key))
                return Write(NEWS_BADRELATIONSHIP, family.Draw()) with { Img = icon };
        return null;
    }

    /// <summary>
    /// The list pattern turns away a missing or empty division, so Pick has a club to choose from.
    /// Claim comes after it, so no claim is made without one.
    /// </summary>
    public MessageNewspaper? CheckRandomNews() =>
        CompetitionManager.Instance.GetFirstDivision()?.EquiposCompeticion is [_, ..] clubs
        && Claim(ArticleFamily.RandomClub.Key)
            ? Write(NEWS_RESULT, ArticleFamily.RandomClub.Draw(), ("$clubname", NameOf(Chance.Pick(clubs))))
            : null;
}

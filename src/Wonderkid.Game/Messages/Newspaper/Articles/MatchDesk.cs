/*
 * Turns the match just played into at most one article per check, or null when there is no story.
 * Messages_Newspaper calls the checks in a fixed order and stops at the first article, so a check
 * here runs only when the ones before it gave none. The checks read the rating, result and fixture
 * from Match, and share the stored key of the last story through Claim and Record. Some also
 * change the career: they clear debut flags, settle a manipulation deal or force a substitution,
 * so calling one is not a mere query.
 */
using static Wonderkid.Game.Messages.Newspaper.Articles.MSG_NewsTypes;
using static Wonderkid.Game.Messages.Newspaper.Articles.NewspaperStatusPlayer;

namespace Wonderkid.Game.Messages.Newspaper.Articles;

/// <summary>Reports on the match just played.</summary>
sealed class MatchDesk(MatchReport match) : NewsDesk(match)
{
    /// <summary>
    /// Inclusive, counted in goals: 5-1 is shocking, 4-1 is not.
    /// </summary>
    const int ShockingMargin = 4;
    /// <summary>
    /// Inclusive: a star in season 2 is still a young one, in season 3 no longer.
    /// </summary>
    const int LastYoungSeason = 2;

    /// <summary>Losing with a rating below this costs him his place.</summary>
    const float PoorFormRating = 3;

    public MessageNewspaper? CheckNews_DebutEffectivity()
    {
        // Claim stands last because it records the key. Asked earlier, it would mark the story as
        // told for a match that is no debut.
        if (Match.Competition is not { } competition || !IsDebutIn(competition) || !Claim("K_CNEWS_DebutAverage"))
            return null;
        // Cleared only after IsDebutIn has read it. NewsPaperGUI leaves the other result out of
        // the footer while this flag is set.
        Progression.NewTeam = false;
        var family = Match.Status switch
        {
            Good => ArticleFamily.DebutGood,
            Normal => ArticleFamily.DebutNormal,
            _ => ArticleFamily.DebutBad,
        };
        return Verdict(NEWS_DEBUTEFFECTIVITY, family, Match.Status);
    }

    public MessageNewspaper? CheckNews_Starman()
    {
        if (!Match.IsStar)
            return null;
        var family = Season.AñoActual <= LastYoungSeason ? ArticleFamily.YoungStarman : ArticleFamily.Starman;
        // Recorded without asking whether it repeats, so two perfect matches running give two star
        // stories.
        Record(family.Key);
        return Write(NEWS_STARMAN, family.Draw());
    }

    public MessageNewspaper? CheckNews_DebutNationalTeam()
    {
        const string key = "K_CNEWS_NATIONALTEAM_DEBUT";
        if (!Progression.NewInNationalTeam || CheckRepeatedNews(key))
            return null;
        // The debut is spent here, before the rating is judged: a 5.5 prints nothing and the next
        // match is no longer a debut. When the key repeats, the return above leaves the flag set.
        Progression.NewInNationalTeam = false;
        var family = Match.Rating switch
        {
            >= 8 => ArticleFamily.DebutGood,
            >= 6 => ArticleFamily.DebutNormal,
            < 5 => ArticleFamily.DebutBad,
            _ => null,
        };
        if (family is null)
            return null;
        Record(key);
        return Write(NEWS_DEBUTNATIONAL, family.Draw());
    }

    public MessageNewspaper? CheckNews_Manipulation()
    {
        var deal = Director.Deal;
        if (!deal.Manipulation)
            return null;
        // Asked before the test below, so the deal is settled even when no article comes of it.
        var uncovered = deal.ManipulationResult(lost: Match.Result == MatchReport.Lost);
        if (Match.IsStar || !deal.ManipulationSucess)
            return null;
        const string title = "K_CNEWS_Scandal_Title";
        // An uncovered deal costs him with fans, team and coach. An investigation carries no
        // changes, yet Costing still raises the director's flag.
        return uncovered
            ? Costing(
                Write(NEWS_MANIPULATION, new("K_CNEWS_Manipulation", title)),
                (Relations.getFansName(), Disgrace(Relations.getFansValue())),
                (Relations.getEquipoName(), Disgrace(Relations.getEquipoValue())),
                (Relations.getEntrenadorName(), Disgrace(Relations.getEntrenadorValue()))
            )
            : Costing(Write(NEWS_MANIPULATION, new("K_CNEWS_Investigation", title)));

        // The percentage grows with the relation, so the best ones lose most: a value of 80 gives
        // -40, which NewsPaperGUI applies as 40 percent of 80, a loss of 32; a value of 20 gives
        // -10, a loss of 2.
        static int Disgrace(float value) => (int)MathF.Round(-0.5f * value);
    }

    public MessageNewspaper? CheckNews_Average() =>
        Match is { Status: Bad, Result: not MatchReport.Won } && Claim(ArticleFamily.AverageBad.Key)
            ? Write(NEWS_EFFECTIVITY, ArticleFamily.AverageBad.Draw())
            : null;

    /// <summary>
    /// The margin rules out a draw, so there is a winning and a losing team to name.
    /// </summary>
    public MessageNewspaper? CheckNews_ShockingResult() =>
        Match is { IsStar: false, Fixture: { } game }
        && Math.Abs(game.GolesLocal - game.GolesVisitante) >= ShockingMargin
        && Claim(ArticleFamily.Shock.Key)
            ? Write(
                NEWS_SHOCKINGRESULT,
                ArticleFamily.Shock.Draw(),
                ("$winningteam", NameOf(game.GetWinningTeam())),
                ("$losingteam", NameOf(game.GetLooserTeam())),
                ("$score1", game.GolesLocal),
                ("$score2", game.GolesVisitante)
            )
            : null;

    public MessageNewspaper? CheckNews_MatchEffectivity()
    {
        // Claimed first, since each path below returns an article.
        if (!Claim("K_CNEWS_AverageMatch"))
            return null;
        if (Match.Status == Good)
            return Verdict(NEWS_MATCHEFFECTIVITY, ArticleFamily.MatchGood, Good);
        // A bad rating without a defeat is softened to normal: a 4 in a draw lands here, and so
        // does an 8 in a draw, whose status is Normal.
        if (Match.Status == Normal || Match.Result != MatchReport.Lost)
            return Verdict(NEWS_MATCHEFFECTIVITY, ArticleFamily.MatchNormal, Normal);
        // Only defeats rated under 5 get this far. In the paper's chain CheckNews_Average takes
        // those first, so they arrive here when the last paper already ran its story. From 3 up he
        // is only criticised; a 2.9 also costs him his place.
        if (Match.Rating >= PoorFormRating)
            return Verdict(NEWS_MATCHEFFECTIVITY, ArticleFamily.AverageBad, Bad);
        PlayerMNG.Instance.forzarSustituto = true;
        return Verdict(NEWS_MATCHEFFECTIVITY, ArticleFamily.PoorForm, Bad);
    }

    /// <summary>
    /// True for the first match counted in the season, or for the first with a new team this
    /// season. Both look for a count of 1, so the match must be counted before the paper is
    /// written. A team without history is no debut.
    /// </summary>
    static bool IsDebutIn(CompeticionBase competition)
    {
        var data = DataManager.Instance;
        return Season.PartidosAcumulados == 1
            || Progression.NewTeam
                && data.TeamsHistoryStats.GetValueOrDefault(
                    (Season.AñoActual, data.Equipos[competition.UserSideID].Nombre)
                )
                    is { Matches: 1 };
    }

    /// <summary>
    /// The status is passed in, not read from Match, because the picture may be kinder than the
    /// rating, as for a bad match that was not lost.
    /// </summary>
    MessageNewspaper Verdict(MSG_NewsTypes type, ArticleFamily family, NewspaperStatusPlayer status) =>
        Write(type, family.Draw()) with
        {
            Img = status switch
            {
                Good => "Item_GoodRel",
                Normal => "Item_NormRel",
                _ => "Item_BadRel",
            },
        };
}

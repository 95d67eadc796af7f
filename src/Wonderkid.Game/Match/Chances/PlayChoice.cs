using static Wonderkid.Game.Play.MiniGameType;

namespace Wonderkid.Game.Match.Chances;

/// <summary>The kind and the level, from 0 to 3, at which a chance of the user is played.</summary>
readonly record struct PlayChoice(MiniGameType Kind, int Level)
{
    const int Hardest = 3;

    static float FreeKicks => HabilidadesMNG.Instance.GetFreekicks();

    public static PlayChoice For(PartidoMNG match, MiniGameType requested)
    {
        var isGoalChance = match.Chances.At(match.iMatchMinute) == Opportunity.Goal;
        PlayChoice play = new(
            requested,
            DrawLevel(PlayerMNG.Instance.Level, isGoalChance, match.Competicion is FaseEliminatoria)
        );
        if (match.Clock.Part >= MatchPart.FirstExtraHalf)
        {
            // Every chance of extra time is a shot, but a set piece that the commentary has just given is played as
            // it was called.
            if (requested is not (matchPenalti or matchCorner or matchTiroLibre))
                play = play with
                {
                    Kind =
                        Chance.Range(0, 11) >= 7 && FreeKicks >= Chance.Between(10, 49)
                            ? matchTiroLibre
                            : matchPorteria,
                };
        }
        else if (
            requested is matchPase or matchPorteria
            && match.PlayerTeamGoals >= match.Chances.playerCalculate
            && NextFixture.CareerMatches >= 10
        )
            play = play.BeyondThePlan(match);
        return play.Kind is matchPenalti or matchTiroLibre ? play with { Level = Math.Max(play.Level, 1) } : play;
    }

    /// <summary>Once his side has its planned goals, he gets only passes, or the hardest shots.</summary>
    PlayChoice BeyondThePlan(PartidoMNG match)
    {
        var draw = Chance.Range(0, 100);
        var kind = (match.PlayerTeamGoals + match.RivalTeamGoals, match.iEsfuerzo, draw) switch
        {
            (> 5, _, _) => draw > 80 || FreeKicks * 1.5f >= draw ? matchTiroLibre : matchPase,
            (_, 1, > 75) or (_, 2, > 70) => matchPorteria,
            (_, 1, >= 50) => matchTiroLibre,
            (_, 1, _) when FreeKicks > draw && OneIn(4) => matchTiroLibre,
            (_, 2, > 50) when FreeKicks > draw || OneIn(20) => matchTiroLibre,
            _ => matchPase,
        };
        return new(kind, kind == matchPase ? Level : Hardest);
    }

    // The higher the footballer's level, the more rarely a draw of one in that level eases the play.
    internal static int DrawLevel(int level, bool isGoalChance, bool isKnockout)
    {
        if (level <= 3)
            return NextFixture.CareerMatches < 16 || isGoalChance ? Chance.Range(0, 2)
                : isKnockout ? Eased(2)
                : Eased(OneIn(level) ? 2 : 1);
        // From level 4 on, a goal chance has a draw of its own in place of the usual one, and the last draws that
        // ease or harden a play come to it as to any other.
        if (level <= 7)
            return OneIn(level + 3) ? Eased(2)
                : isGoalChance ? (Chance.Range(0, level) < 3 ? Chance.Range(0, 2) : Chance.Between(1, 2))
                : Usual(2);
        return OneIn(4) ? Eased(Hardest)
            : OneIn(20) ? 1
            : OneIn(50) ? 0
            : OneIn(level + 3) ? Eased(Hardest)
            : isGoalChance ? Chance.Between(1, 2)
            : Usual(Hardest);

        int Eased(int from) => OneIn(level) ? from - 1 : from;

        int Usual(int top) =>
            !isKnockout ? Eased(Eased(top))
            : OneIn(3) ? Eased(2)
            : OneIn(level + 3) ? 2
            : Hardest;
    }

    static bool OneIn(int count) => Chance.Range(0, count) == 0;
}

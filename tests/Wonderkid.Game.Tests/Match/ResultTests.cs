using Wonderkid.Game.Match.Result;

namespace Wonderkid.Game.Tests.Match;

public class ResultTests
{
    [Fact]
    public void Experience_follows_the_score_of_this_match_alone() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.GoToMatch();
            game.PlayMatch(new SensiblePlayer(game));
            var match = PartidoMNG.Instance;
            var fixture = match.m_currentEncuentro!;

            // A draw right after a win, between sides of any strength, pays a draw's range.
            foreach (
                var (mine, theirs, least, most) in new[] { (2, 1, 5, 25), (1, 1, 5, 15), (0, 0, 5, 15), (1, 3, 1, 5) }
            )
            {
                (fixture.GolesLocal, fixture.GolesVisitante) = match.bPlayerIsLocal ? (mine, theirs) : (theirs, mine);
                var result = MatchRating.Of(match);
                Assert.Equal((int)float.Lerp(least, most, result.Rating / MatchRating.Perfect), result.Experience);
            }
        });

    [Fact]
    public void A_gain_is_refused_only_when_the_relation_of_the_side_that_played_is_full() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var relations = RelacionesMNG.Instance;
            relations.IncrementarRelacion(RelacionesMNG.COACH, VTValues.MAX_BASE_RELATION);
            relations.IncrementarRelacion(RelacionesMNG.NAT_COACH, -VTValues.MAX_BASE_RELATION);
            relations.IncrementarRelacion(RelacionesMNG.NAT_COACH, 30);

            Assert.Equal(
                (0f, 4f, -4f),
                (
                    MatchRating.AgainstStanding(2, RelacionesMNG.COACH),
                    MatchRating.AgainstStanding(2, RelacionesMNG.NAT_COACH),
                    MatchRating.AgainstStanding(-2, RelacionesMNG.COACH)
                )
            );
        });
}

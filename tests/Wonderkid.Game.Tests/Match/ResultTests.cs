using Wonderkid.Game.Match.Result;

namespace Wonderkid.Game.Tests.Match;

public class ResultTests
{
    /// <summary>
    /// Over every kind of play and every outcome: a goal is told as a goal of that kind, a miss or a pass whose attack
    /// came to nothing as a miss, and only a penalty or a free kick is called one, whatever came of it; every wording
    /// exists.
    /// </summary>
    [Fact]
    public void The_line_after_his_play_tells_what_came_of_it_and_of_what_kind_it_was()
    {
        var english = File.ReadLines(Content.FullPath("text/English/commentary.txt"))
            .Where(line => line.StartsWith("K_PARTIDO_"))
            .Select(line => line.Split(" = ")[0])
            .ToHashSet();
        string[] goals = ["SHOOTGOOD", "PENALTYGOOD", "FREEKICKGOOD"],
            misses = ["CHANCEMISSED", "PASSBAD", "PASSWASTED", "PENALTYBAD", "FREEKICKBAD", "CORNERBAD"];
        MiniGameType[] kinds =
        [
            MiniGameType.matchPenalti,
            MiniGameType.matchTiroLibre,
            MiniGameType.matchPase,
            MiniGameType.matchPorteria,
            MiniGameType.matchPorteriaVolea,
            MiniGameType.matchCorner,
        ];
        foreach (var kind in kinds)
        foreach (var outcome in Enum.GetValues<ResultTypes>())
        {
            var line = UserPlays.LineOf(kind, outcome);
            var said = $"{kind} {outcome}: {line?.Key}";
            var expected = outcome switch
            {
                ResultTypes.Gol or ResultTypes.Asistencia => goals,
                ResultTypes.Pase or ResultTypes.PaseLargo => [.. misses, "PASSGOOD"],
                >= ResultTypes.Enemigo and <= ResultTypes.Retry => misses,
                _ => null,
            };
            if (expected is null)
            {
                Assert.True(line is null, said);
                continue;
            }
            Assert.True(line is { } told && expected.Contains(told.Key), said);
            var key = line!.Value.Key;
            Assert.False(key.StartsWith("PENALTY") && kind != MiniGameType.matchPenalti, said);
            Assert.False(key.StartsWith("FREEKICK") && kind != MiniGameType.matchTiroLibre, said);
            // A penalty or a free kick that came back to a team-mate was his miss, not a pass: only a team-mate's goal
            // from it is told as any other.
            if (outcome != ResultTypes.Asistencia)
                Assert.True(
                    kind switch
                    {
                        MiniGameType.matchPenalti => key.StartsWith("PENALTY"),
                        MiniGameType.matchTiroLibre => key.StartsWith("FREEKICK"),
                        _ => true,
                    },
                    said
                );
            Assert.Equal(outcome is ResultTypes.Gol or ResultTypes.Asistencia, line.Value.Mark == LineMark.Goal);
            Assert.All(
                line.Value.Wordings.Length == 0 ? [""] : line.Value.Wordings.Select(number => $"{number}"),
                wording => Assert.Contains($"K_PARTIDO_{line.Value.Key}{wording}", english)
            );
            // A kick that went no team-mate's way was a shot: in a pass play its miss is a chance missed, and nothing
            // else is told otherwise.
            var shot = UserPlays.LineOf(kind, outcome, towardsMate: false)!.Value;
            var isMissedPass = kind == MiniGameType.matchPase && key == "PASSBAD";
            Assert.Equal(isMissedPass ? "CHANCEMISSED" : key, shot.Key);
        }
    }

    /// <summary>A set piece that a card or a script hands him is called as that set piece; open play is not.</summary>
    [Fact]
    public void A_set_piece_that_he_is_given_is_called_as_one()
    {
        Assert.Equal("K_PARTIDO_PENALTY", UserPlays.SetPieceCall(MiniGameType.matchPenalti));
        Assert.Equal("K_PARTIDO_FREEKICK", UserPlays.SetPieceCall(MiniGameType.matchTiroLibre));
        Assert.Equal("K_PARTIDO_CORNER", UserPlays.SetPieceCall(MiniGameType.matchCorner));
        Assert.Null(UserPlays.SetPieceCall(MiniGameType.matchPase));
        Assert.Null(UserPlays.SetPieceCall(MiniGameType.matchPorteria));
    }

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

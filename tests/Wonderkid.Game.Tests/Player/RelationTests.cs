/*
 * Checks which events RelacionesMNG raises for a change and how the relations are stored as JSON.
 * The first test counts the calls of three events while it applies a table of changes to the same
 * career. The second builds a record by hand and sends it through the serializer and back without
 * a running game.
 */
namespace Wonderkid.Game.Tests.Player;

public class RelationTests
{
    /// <summary>Each average that a change makes new is told once: the club's, then the national side's.</summary>
    [Fact]
    public void A_change_tells_of_both_averages_and_a_change_of_club_of_one() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var relations = RelacionesMNG.Instance;
            var (averages, fans, coach) = (0, 0, 0);
            relations.OnAnyRelationUpdated += () => averages++;
            relations.OnFansRelationUpdatedCallback += () => fans++;
            relations.OnCoachRelationUpdatedCallback += () => coach++;
            (Action Change, int Averages, int Fans, int Coach)[] changes =
            [
                (() => relations.IncrementarRelacion(RelacionesMNG.FANS, 5), 2, 1, 0),
                (() => relations.IncrementarRelacion("nobody", 5), 2, 0, 0),
                (() => relations.SetRelationshipsOnTeamChange(40), 1, 1, 1),
                (relations.LoadData, 2, 1, 1),
            ];
            // The counters go back to zero before each change, so a row shows its own calls only.
            // An unknown name such as "nobody" still tells both averages but neither fans nor
            // coach.
            foreach (var (change, expectedAverages, expectedFans, expectedCoach) in changes)
            {
                (averages, fans, coach) = (0, 0, 0);
                change();
                Assert.Equal((expectedAverages, expectedFans, expectedCoach), (averages, fans, coach));
            }
        });

    [Fact]
    public void The_relations_are_saved_in_their_order_and_come_back_whole()
    {
        var record = new RelationsRecord { Girlfriend = 2 };
        record.Values[RelacionesMNG.FANS] = 52.5f;
        var saved = JsonSerializer.SerializeRelaciones(record);
        // Compares the keys as a sequence, so a moved key fails as much as a missing one.
        Assert.Equal(
            [
                "entrenador",
                "equipo",
                "fans",
                "entrenadorSeleccion",
                "equipoSeleccion",
                "fansSeleccion",
                "novia",
                "noviaActual",
                "sponsors",
                "EntrenosMAX",
                "LastFixtureGirlfriendImprovedRelation",
            ],
            saved.Members.Select(member => member.Key)
        );
        // Goes through text and the parser, not straight from the object, as a stored file would.
        var read = JsonSerializer.DeserializeRelaciones(Json.Parse(saved.ToString()));
        // The 52.5 set above comes back as 52, so fractions do not survive saving.
        Assert.Equal((52f, 2), (read.Values[RelacionesMNG.FANS], read.Girlfriend));
    }
}

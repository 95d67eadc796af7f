/*
 * Translates a RelationsRecord to JSON and back through one table of key pairs, so that both
 * directions agree on the names. The girlfriend's number, the plays left and the week are handled
 * outside the table. Both methods are added to JsonSerializer as static extensions, which is how
 * RelacionesMNG calls them.
 */
using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Game.Player.Relations;

/// <summary>How the relations are saved. They come back as whole numbers.</summary>
public static class RelationsShape
{
    /// <summary>
    /// The left-hand strings are the keys in the save file and differ from the relation names;
    /// changing one cuts existing saves off from that value.
    /// </summary>
    static readonly (string Key, string Relation)[] Keys =
    [
        ("entrenador", COACH),
        ("equipo", TEAM),
        ("fans", FANS),
        ("entrenadorSeleccion", NAT_COACH),
        ("equipoSeleccion", NAT_TEAM),
        ("fansSeleccion", NAT_FANS),
        ("novia", GIRLFRIEND),
        ("sponsors", SPONSORS),
    ];

    extension(JsonSerializer)
    {
        public static Json SerializeRelaciones(RelationsRecord record)
        {
            // Which girlfriend he has stands next to how she feels.
            var json = new Json();
            foreach (var (key, relation) in Keys)
            {
                json[key] = record.Values[relation];
                if (relation == GIRLFRIEND)
                    json["noviaActual"] = record.Girlfriend;
            }
            json["EntrenosMAX"] = record.PlaysLeft;
            json["LastFixtureGirlfriendImprovedRelation"] = record.GirlfriendPleasedWeek;
            return json;
        }

        public static RelationsRecord DeserializeRelaciones(Json json)
        {
            var record = new RelationsRecord
            {
                Girlfriend = json["noviaActual"].Int,
                PlaysLeft = json["EntrenosMAX"].Int,
                GirlfriendPleasedWeek = json["LastFixtureGirlfriendImprovedRelation"].Int,
            };
            // The cast drops the fraction before the clamp, so 62.8 comes back as 62, and a value
            // above the relation's ceiling comes back as the ceiling.
            foreach (var (key, relation) in Keys)
                record.Values[relation] = Math.Clamp((int)json[key].Float, 0, RelationsRecord.CeilingOf(relation));
            return record;
        }
    }
}

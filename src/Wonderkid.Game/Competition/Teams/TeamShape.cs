/*
 * Turns a team into JSON and back, through two static extension members of JsonSerializer. Writing
 * puts down the shared fields and those of the concrete class; reading rebuilds the TeamSheet
 * first and then picks the class by the keys it finds. Both methods must agree on the key names.
 */
namespace Wonderkid.Game.Competition.Teams;

/// <summary>How a team is saved.</summary>
public static class TeamShape
{
    extension(JsonSerializer)
    {
        public static Json SerializeEquipo(EquipoBase team)
        {
            var json = new Json
            {
                ["ID"] = team.ID,
                ["Nombre"] = team.Nombre,
                ["TLA"] = team.TLA,
                ["Fuerza"] = team.Fuerza,
                ["TipoEquipacion"] = (int)team.TipoEquipacion,
                ["CompeticionesID"] = Json.Array(team.CompeticionesID),
            };
            // NacionID is written for clubs alone, and reading tells a club by it, so a national
            // team must not gain this key.
            if (team is Equipo club)
                json["NacionID"] = club.NacionID;
            if (team is Nacion nation)
            {
                json["Nacionalidad"] = nation.Nacionalidad;
                json["ContinenteID"] = nation.ContinenteID;
                json["IsoCode"] = nation.IsoCode;
            }
            json["ColorLocal1"] = team.ColorLocal1;
            json["ColorLocal2"] = team.ColorLocal2;
            json["ColorPantalon"] = team.ColorPantalon;
            json["ColorVisitante1"] = team.ColorVisitante1;
            json["ColorVisitante2"] = team.ColorVisitante2;
            json["EstadioLongitud"] = team.EstadioLongitud;
            json["EstadioLatitud"] = team.EstadioLatitud;
            return json;
        }

        public static EquipoBase DeserializeEquipo(Json json)
        {
            var sheet = new TeamSheet(
                json["ID"].Int,
                json["Nombre"].Text,
                json["TLA"].Text,
                json["Fuerza"].Int,
                new TeamStrip(
                    (CustomTypes.TipoEquipacion)json["TipoEquipacion"].Int,
                    json["ColorLocal1"].Color,
                    json["ColorLocal2"].Color,
                    json["ColorPantalon"].Color,
                    json["ColorVisitante1"].Color,
                    json["ColorVisitante2"].Color
                ),
                json["EstadioLongitud"].Double,
                json["EstadioLatitud"].Double
            );
            // No type tag is stored: a record with NacionID becomes an Equipo, and any other is
            // read as a Nacion.
            EquipoBase team = json.Has("NacionID")
                ? new Equipo(sheet, json["NacionID"].Int)
                : new Nacion(sheet, json["Nacionalidad"].Text, json["ContinenteID"].Int, json["IsoCode"].Text);
            // The list has no setter and starts empty, so the saved ids are added after
            // construction.
            team.CompeticionesID.AddRange(json["CompeticionesID"].Ints);
            return team;
        }
    }
}

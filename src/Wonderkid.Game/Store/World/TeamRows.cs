using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Store.World;

/// <summary>Turns rows of the clubs, nations and continents tables into their records.</summary>
static class TeamRows
{
    public static Equipo Club(TableRow row, bool isChallengeTeam)
    {
        var club = new Equipo(Sheet(row), nacionID: row.Int(12)) { IsChallengeTeam = isChallengeTeam };
        club.CompeticionesID.AddRange(new[] { row.Int(13), row.Int(14) }.Where(id => id != 0));
        return club;
    }

    public static Nacion Nation(TableRow row)
    {
        var nation = new Nacion(Sheet(row), nacionalidad: row[12], continenteID: row.Int(13), isoCode: row[14]);
        nation.CompeticionesID.AddRange(PhaseIds.NationEntries.GetValueOrDefault(nation.ContinenteID, []));
        return nation;
    }

    public static Continente Continent(TableRow row) =>
        new(row.Int(0), row[1], row[2], row[3], row[4], row[5], row.Int(6));

    public static TipoEquipacion GetTipoEquipacionFromId(int id) =>
        id switch
        {
            1 or 8 => TipoEquipacion.LineasHorizontales,
            2 => TipoEquipacion.RayasVerticales,
            3 or 4 => TipoEquipacion.LineaDiagonal,
            5 => TipoEquipacion.LineaCentralVertical,
            6 or 9 => TipoEquipacion.LineaCentralHorizontal,
            10 => TipoEquipacion.LisaMangasDistintas,
            13 => TipoEquipacion.Cuadros,
            _ => TipoEquipacion.Lisa,
        };

    static TeamSheet Sheet(TableRow row) =>
        new(
            ID: row.Int(0),
            Name: row[1],
            TLA: row[2],
            Strength: row.Int(3),
            Longitude: row.Double(4),
            Latitude: row.Double(5),
            Strip: new(
                GetTipoEquipacionFromId(row.Int(6)),
                row.Color(7),
                row.Color(8),
                row.Color(9),
                row.Color(10),
                row.Color(11)
            )
        );
}

/*
 * Adds nationality, continent and ISO code to the shared team data; the continent is given
 * directly here, where a club looks it up through its nation.
 */
namespace Wonderkid.Game.Competition.Teams;

/// <summary>A national team.</summary>
public sealed class Nacion(TeamSheet sheet, string nacionalidad, int continenteID, string isoCode) : EquipoBase(sheet)
{
    /// <summary>The nationality, as in "Spanish".</summary>
    public string Nacionalidad => nacionalidad;
    public string IsoCode => isoCode;

    public override int ContinenteID => continenteID;

    public override string ToString() =>
        $"[Nacion: {Summary}, Nacionalidad = {Nacionalidad}, ContinenteID = {ContinenteID}, ISOCode = {IsoCode}]";
}

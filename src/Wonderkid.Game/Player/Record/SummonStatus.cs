/*
 * Works out whether he starts, sits on the bench or is left out: energy first, then the coach's
 * relation against two thresholds. An international fixture also needs a call-up, and there the
 * lower of two verdicts counts.
 */
namespace Wonderkid.Game.Player.Record;

/// <summary>Whether the footballer is picked for a match.</summary>
public static class SummonStatus
{
    public const int NotCalled = 0;
    public const int Substitute = 1;
    public const int Starter = 2;

    public static int ForNextMatch(PlayerMNG player)
    {
        if (player.EnergyPieces < PlayerMNG.EnergyToPlay)
            return NotCalled;
        var relations = RelacionesMNG.Instance;
        var status = PickedBy(relations.getEntrenadorValue(), player.forzarSustituto);
        if (!NextFixture.IsInternational)
            return status;
        return player.ConvocadoSeleccion
            ? Math.Min(status, PickedBy(relations.getEntrenadorSeleccion(), player.forzarSustituto))
            : NotCalled;
    }

    /// <summary>
    /// Benching only turns a starter into a substitute; below the first threshold he stays out
    /// either way. The constants must keep rising in this order, since Math.Min compares them.
    /// </summary>
    static int PickedBy(float coach, bool benched) =>
        coach < VTValues.BOSS_RELATION_NOT_CONVOCATED ? NotCalled
        : coach < VTValues.BOSS_RELATION_REPLACEMENT || benched ? Substitute
        : Starter;
}

namespace Wonderkid.Game.Competition.Teams;

/// <summary>A club.</summary>
public sealed class Equipo(TeamSheet sheet, int nacionID) : EquipoBase(sheet)
{
    public int NacionID => nacionID;

    /// <summary>Met only in challenge events. The mark is not saved with a career.</summary>
    public bool IsChallengeTeam { get; set; }

    public override int ContinenteID => ((Nacion)DataManager.Instance.Equipos[NacionID]).ContinenteID;

    public override string ToString() => $"[Equipo: {Summary}, NacionID = {NacionID}]";
}

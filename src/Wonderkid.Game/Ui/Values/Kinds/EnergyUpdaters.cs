namespace Wonderkid.Game.Ui.Values.Kinds;

public sealed class EnergyPiecesUpdater() : PiecesBarUpdater("EnergyPiecesBar", ValueTopic.Energy)
{
    /// <summary>Pieces that are his already, and that its screen has yet to fly in.</summary>
    public int HeldBack { get; set; }

    public override float GetValue() => PlayerMNG.Instance.EnergyPieces - HeldBack;
}

public sealed class EnergyBarUpdater() : ProgressBarUpdater("EnergyBar", ValueTopic.Energy)
{
    public override float GetValue() => PlayerMNG.Instance.getEnergy();
}

namespace Wonderkid.Game.Ui.Values.Kinds;

public sealed class EnergyPiecesUpdater() : PiecesBarUpdater("EnergyPiecesBar", ValueTopic.Energy)
{
    public override float GetValue() => PlayerMNG.Instance.EnergyPieces;
}

public sealed class EnergyBarUpdater() : ProgressBarUpdater("EnergyBar", ValueTopic.Energy)
{
    public override float GetValue() => PlayerMNG.Instance.getEnergy();
}

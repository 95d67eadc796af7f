namespace Wonderkid.Game.Competition.Progression;

/// <summary>How the last negotiation with a club went. It is remembered only while the market is open.</summary>
public sealed class TransferNegotiationData
{
    public int CoachRelationShip { get; set; }
    public int Retries { get; set; }
}

namespace Wonderkid.Game.Minigames.Negotiation;

/// <summary>Lets the pointer carry the player's arm, which sinks back when it is let go.</summary>
sealed class ArmColliderController : Component<NegotiatingArm>, IDragHandler
{
    const float ResetSpeed = 700;
    const float Lowest = -ClubHand.Travel / 2;

    float grip;
    bool isHeld;

    /// <summary>Where the last drag left the hand, from 0 at the bottom to 1 at the top.</summary>
    public float Reach { get; private set; }

    public void Rest() => (Node.Level, Reach, isHeld) = (Lowest, 0, false);

    public bool BeginDrag(Drag drag)
    {
        (grip, isHeld) = (Node.Level - drag.Start.Y, true);
        return true;
    }

    public void ContinueDrag(Drag drag)
    {
        if (!Enabled || !isHeld)
            return;
        var level = drag.Position.Y + Math.Max(grip, 0);
        if (level < Lowest)
            grip = Node.Level - drag.Position.Y;
        Node.Level = Math.Clamp(level, Lowest, -Lowest);
        Reach = (Node.Level - Lowest) / ClubHand.Travel;
    }

    public void EndDrag(Drag drag) => isHeld = false;

    protected override void Update()
    {
        if (!isHeld)
            Node.Level = Math.Max(Lowest, Node.Level - ResetSpeed * Time.SeenDelta);
    }
}

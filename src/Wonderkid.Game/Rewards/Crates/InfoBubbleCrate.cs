namespace Wonderkid.Game.Rewards.Crates;

/// <summary>Makes its widget a bubble that shows off one item of a crate until the next click.</summary>
public sealed class InfoBubbleCrate : Component<Widget>
{
    PrizeTile? tile;

    public Crate? CurrentCrate { get; set; }

    protected override void OnEnable()
    {
        tile?.Destroy();
        if (CurrentCrate?.HighlightContent is var (itemClass, id) && Crate.PrizeOf(itemClass, id) is { } prize)
            tile = Node.Add(new PrizeTile(prize, height: Node.Height ?? 280).PopsIn());
        StartTask(CloseOnTap());
    }

    IEnumerable<Wait> CloseOnTap()
    {
        yield return Wait.Frame;
        yield return Wait.Tap;
        Node.Active = false;
    }
}

namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Keeps its widget drawn just in front of, or just behind, one of its siblings.</summary>
public sealed class RenderQueueModifier(RenderQueueModifier.RenderType type) : Component<Widget>
{
    public enum RenderType
    {
        FRONT,
        BACK,
    }

    public Widget? m_target { get; set; }

    protected override void LateUpdate()
    {
        if (m_target.IsAlive())
            Node.Depth = m_target.Depth + (type == RenderType.FRONT ? 1 : -1);
    }
}

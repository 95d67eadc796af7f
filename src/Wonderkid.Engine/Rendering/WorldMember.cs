namespace Wonderkid.Engine.Rendering;

/// <summary>A camera, a light or a renderer: something that the drawing finds while it runs.</summary>
public abstract class WorldMember<TKind> : Component<Spatial>
    where TKind : WorldMember<TKind>
{
    static readonly List<TKind> enabled = [];

    /// <summary>Those that run, in the order in which they were enabled.</summary>
    public static IEnumerable<TKind> Running => enabled.Where(member => member.IsRunning);

    /// <summary>Goes up each time one starts to run, so that a walk over all of them can tell that it has news.</summary>
    public static int Starts { get; protected set; }

    /// <summary>The studio that it stands in, or null in the main world.</summary>
    public Studio? Studio
    {
        get
        {
            Node? node = Node;
            while (node is not (null or Rendering.Studio))
                node = node.Parent;
            return (Studio?)node;
        }
    }

    protected internal override void OnEnable()
    {
        enabled.Add((TKind)this);
        Starts++;
    }

    protected internal override void OnDisable() => enabled.Remove((TKind)this);
}

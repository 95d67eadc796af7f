using System.Collections;

namespace Wonderkid.Engine.Scene;

/// <summary>
/// A named member of the scene tree. Build trees with collection initialisers; their components wake once the tree
/// hangs, active, in a loaded scene.
/// </summary>
public class Node(string name = "") : IEnumerable<Node>
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The loaded scene that the node hangs in, if any.</summary>
    public LoadedScene? Scene { get; private set; }

    /// <summary>True from the call of <see cref="Destroy()"/> on, on the node or on one above it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own switch. It takes effect only while every node above it is active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names from the scene's top down to this node, as <see cref="Scenes.Find(string)"/> takes them.</summary>
    public string Path => Parent is null ? (Scene is null ? Name : "") : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.OnChildrenChanged();
        }
    }

    /// <summary>Makes <paramref name="child"/> the last child, taking it from its old parent.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        if (child.IsDestroyed)
            throw new InvalidOperationException($"The destroyed node '{child.Name}' cannot be added to '{Path}'.");
        child.Unlink();
        child.Parent = this;
        children.Add(child);
        child.OnParentChanged();
        OnChildrenChanged();
        child.EnterScene(Scene);
        if (IsDestroyed)
            child.Destroy();
        child.RefreshActivity();
        return child;
    }

    /// <summary>Lets a collection initialiser list components among the children.</summary>
    public void Add(Component component) => Attach(component);

    public void AddRange(params IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            Add(node);
    }

    /// <summary>Attaches a component, which wakes at once if the node is active in a loaded scene.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.Bind(this);
        if (Scene is not null)
            Scenes.Register(component);
        component.RefreshActivity();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T wanted && !component.IsDestroyed)
                return wanted;
        return null;
    }

    /// <summary>The components of a kind on this node and below it, inactive ones included.</summary>
    public IEnumerable<T> GetComponentsBelow<T>()
        where T : class => Descendants().Prepend(this).SelectMany(node => node.components).OfType<T>();

    public T? GetComponentAbove<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentAbove<T>();

    /// <summary>The node at a relative path such as "Panel/Label_Title", active or not.</summary>
    public Node? Find(string path)
    {
        var (first, rest) = path.IndexOf('/') is >= 0 and var slash ? (path[..slash], path[(slash + 1)..]) : (path, "");
        foreach (var child in children)
            if (child.Name == first && (rest == "" ? child : child.Find(rest)) is { } found)
                return found;
        return null;
    }

    /// <summary>Like <see cref="Find"/>, for a node that must be there.</summary>
    public T Get<T>(string path)
        where T : Node =>
        Find(path) as T ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at '{Path}/{path}'.");

    public Node Get(string path) => Get<Node>(path);

    /// <summary>The first node of that name at any depth below this one.</summary>
    public Node? FindBelow(string name) => Descendants().FirstOrDefault(node => node.Name == name);

    /// <summary>Every node below this one, parents before their children.</summary>
    public IEnumerable<Node> Descendants()
    {
        var open = new Stack<Node>(Enumerable.Reverse(children));
        while (open.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                open.Push(node.children[i]);
        }
    }

    public bool IsBelow(Node ancestor) => Parent is { } parent && (parent == ancestor || parent.IsBelow(ancestor));

    /// <summary>
    /// Takes the node out of the tree at once, so that a list can be refilled in the same frame. The caller may finish
    /// what it is doing: the components are disabled and told of their end when the frame is over.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed && Parent is null)
            return;
        Unlink();
        foreach (var node in Descendants().Prepend(this))
        {
            node.IsDestroyed = true;
            node.ActiveInHierarchy = false;
            foreach (var component in node.components)
                component.Destroy();
        }
        Scenes.Bury(this);
    }

    /// <summary>
    /// Cuts a destroyed tree from below once its components have heard of it: each node forgets its parent and its
    /// scene, so that a reference still kept to one of them holds that node and its children, not the whole screen or
    /// scene.
    /// </summary>
    internal void FallApart()
    {
        Scene = null;
        foreach (var child in children)
        {
            child.FallApart();
            child.Parent = null;
        }
    }

    /// <summary>Destroys the node after some seconds of game time.</summary>
    public void Destroy(float delay) => Scheduler.Call(null, delay, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>A child was added, removed, moved, or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnParentChanged() { }

    /// <summary><see cref="ActiveInHierarchy"/> changed by a switch or a move.</summary>
    protected virtual void OnActivityChanged() { }

    internal void BecomeRootOf(LoadedScene scene)
    {
        EnterScene(scene);
        RefreshActivity();
    }

    internal void Remove(Component component) => components.Remove(component);

    void Unlink()
    {
        if (Parent is not { } parent)
            return;
        Parent = null;
        parent.children.Remove(this);
        parent.OnChildrenChanged();
    }

    void EnterScene(LoadedScene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        if (scene is not null)
            components.ForEach(Scenes.Register);
        foreach (var child in children)
            child.EnterScene(scene);
    }

    // The whole branch changes its state before any callback runs, so a waking component finds its children usable.
    void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        List<Node> changed = [];
        SpreadActivity(changed);
        foreach (var node in changed)
        {
            node.OnActivityChanged();
            for (var i = 0; i < node.components.Count; i++)
                node.components[i].RefreshActivity();
        }
    }

    bool ShouldBeActive => active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene is not null);

    void SpreadActivity(List<Node> changed)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        changed.Add(this);
        foreach (var child in children)
            child.SpreadActivity(changed);
    }

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Path;
}

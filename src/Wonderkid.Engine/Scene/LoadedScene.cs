namespace Wonderkid.Engine.Scene;

/// <summary>A tree of nodes that is loaded and unloaded as a whole.</summary>
public sealed record LoadedScene(string Name, Node Root);

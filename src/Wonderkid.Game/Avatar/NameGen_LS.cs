namespace Wonderkid.Game.Avatar;

/// <summary>The script of the scene that prints names and numbers on shirts. It stays loaded from the splash on.</summary>
public sealed class NameGen_LS : LevelScript<NameGen_LS>
{
    public static void Build(Node root) => root.Attach(new NameGen_LS());
}

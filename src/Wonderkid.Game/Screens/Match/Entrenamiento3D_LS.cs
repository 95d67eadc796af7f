namespace Wonderkid.Game.Screens.Match;

/// <summary>The script of the training ("entrenamiento") scene.</summary>
public sealed class Entrenamiento3D_LS : LevelScript<Entrenamiento3D_LS>
{
    public static void Build(Node root)
    {
        NotBuilt.Yet();
        root.Attach(new Entrenamiento3D_LS());
    }
}

namespace Wonderkid.Game.Play.Feedback;

/// <summary>What a bubble is about: the keeper, a team-mate, a rival, a goal, a miss, or offside.</summary>
public enum BocadilloType
{
    Portero,
    Amigo,
    Enemigo,
    Gol,
    Fuera,
    FueraJuego,
}

/// <summary>Shows the exclamations ("bocadillos") over the pitch. Good news rises in white; bad news drops in orange.</summary>
public sealed class BocadillosManager : Singleton<BocadillosManager>
{
    readonly Queue<Bocadillo> bubbles = [];

    public static string GetRandomKey(BocadilloType type)
    {
        var count = type switch
        {
            BocadilloType.Amigo => 12,
            BocadilloType.Gol => 6,
            BocadilloType.Fuera => 9,
            BocadilloType.FueraJuego => 1,
            _ => 2,
        };
        return $"K_Bocadillo_{type}{Chance.Cosmetic.Next(count) + 1}";
    }

    public void MostrarBocadillo(BocadilloType type, Vector3 point)
    {
        var bubble = bubbles.Dequeue();
        bubble.Show(Localization.Get(GetRandomKey(type)), type, point);
        bubbles.Enqueue(bubble);
    }

    public void HideAll()
    {
        foreach (var bubble in bubbles)
            bubble.Node.Active = false;
    }

    protected override void Awake()
    {
        for (var i = 0; i < 2; i++)
            bubbles.Enqueue(Node.Add(new Spatial("Bocadillo") { Active = false }).Attach(new Bocadillo()));
    }
}

namespace Wonderkid.Game.Shell;

/// <summary>The long-lived managers. They wake, start and subscribe in the order of this list.</summary>
static class PersistentScene
{
    public const string Name = "Global_Persistant";

    public static void Build(Node root)
    {
        // Shell

        // Interface

        // World

        // Footballer

        // Online

        // Match

        // Shop and rewards

        // Messages and guides
    }
}

namespace Wonderkid.Game.Avatar;

/// <summary>The scene in which a new footballer is made.</summary>
static class IntroScene
{
    public static void Build(Node root) => NotBuilt.Yet();
}

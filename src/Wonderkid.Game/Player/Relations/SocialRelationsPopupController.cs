namespace Wonderkid.Game.Player.Relations;

/// <summary>The pop-up on which a drink's relation points are spent.</summary>
public sealed class SocialRelationsPopupController
{
    public static void Open(int habAmount) => NotBuilt.Yet();
}

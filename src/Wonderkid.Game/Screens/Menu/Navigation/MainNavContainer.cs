namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>The pages of the main navigation, from left to right.</summary>
public enum MainNavContainer
{
    HOME = 1,
    TRAINING,
    SOCIAL,
    SHOP,
}

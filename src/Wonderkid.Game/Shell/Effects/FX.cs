namespace Wonderkid.Game.Shell.Effects;

/// <summary>The fly-in effects.</summary>
public static class FX
{
    public static void Clear() => NotBuilt.Yet();
}

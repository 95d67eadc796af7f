using System.Diagnostics.CodeAnalysis;

namespace Wonderkid.Engine.Scene;

/// <summary>Tests a kept reference: a destroyed node or component counts as absent.</summary>
public static class Lifetime
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}

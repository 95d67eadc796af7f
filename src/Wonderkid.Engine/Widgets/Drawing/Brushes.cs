/*
 * Makes the shaders and colour filters that plates and images paint with, and hands out the same
 * object again for equal values. Both public methods go through Keep, each with its own store. The
 * stores own what they return: callers must not dispose it, nor hold it past a later call, which
 * may dispose it.
 */
using SkiaSharp;

namespace Wonderkid.Engine.Widgets.Drawing;

/// <summary>Gradients and tints, kept from frame to frame.</summary>
static class Brushes
{
    /// <summary>Colour tweens make new ones all the time, so a full store is emptied.</summary>
    const int Capacity = 512;

    static readonly Dictionary<(Color Top, Color Bottom, float Height), SKShader> gradients = [];
    static readonly Dictionary<(Color Tint, bool Grey), SKColorFilter> tints = [];

    public static SKShader Gradient(Color top, Color bottom, float height) =>
        Keep(
            gradients,
            (Top: top, Bottom: bottom, Height: height),
            static key =>
                SKShader.CreateLinearGradient(
                    default,
                    new(0, key.Height),
                    [key.Top.ToSkia(), key.Bottom.ToSkia()],
                    SKShaderTileMode.Clamp
                )
        );

    /// <summary>
    /// White without grey changes nothing, so it needs no filter. Alpha is left out of the key, so
    /// a fading image reuses one filter; DrawImage puts the alpha in the paint.
    /// </summary>
    public static SKColorFilter? Tint(Color tint, bool grey) =>
        tint.Rgb == Vector3.One && !grey
            ? null
            : Keep(tints, (Tint: tint.WithAlpha(1), Grey: grey), static key => MakeTint(key.Tint, key.Grey));

    static SKColorFilter MakeTint(Color tint, bool grey)
    {
        // Four rows of five: each output channel's factors for red, green, blue and alpha, then an
        // offset.
        var matrix = new float[20];
        Vector3 brightness = new(0.299f, 0.587f, 0.114f);
        for (var to = 0; to < 3; to++)
        for (var from = 0; from < 3; from++)
            matrix[to * 5 + from] =
                tint.Rgb[to]
                * (
                    grey ? brightness[from]
                    : from == to ? 1
                    : 0
                );
        // Row 3, column 3 (3 * 5 + 3) passes alpha through; at zero, the image would vanish.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    static TBrush Keep<TKey, TBrush>(Dictionary<TKey, TBrush> store, TKey key, Func<TKey, TBrush> make)
        where TKey : notnull
        where TBrush : IDisposable
    {
        if (store.TryGetValue(key, out var brush))
            return brush;
        if (store.Count == Capacity)
        {
            foreach (var old in store.Values)
                old.Dispose();
            store.Clear();
        }
        return store[key] = make(key);
    }
}

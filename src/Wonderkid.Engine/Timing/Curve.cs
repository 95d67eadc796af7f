namespace Wonderkid.Engine.Timing;

/// <summary>A value keyed at rising times: straight between the keys, level beyond the first and the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    /// <summary>Eases out of each key and into the next.</summary>
    public bool Eased { get; init; }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            var t = (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
            return float.Lerp(keys[i - 1].Value, keys[i].Value, Eased ? t * t * (3 - 2 * t) : t);
        }
        return keys[^1].Value;
    }
}

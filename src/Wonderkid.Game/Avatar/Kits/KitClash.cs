using Pairing = Wonderkid.Game.Avatar.Kits.MaterialsMNG.CASE_SHIRT_COLOR_CHOOSE;

namespace Wonderkid.Game.Avatar.Kits;

/// <summary>The two shirts that a team can choose from.</summary>
public readonly record struct ShirtChoice(ShirtColors Home, ShirtColors Away);

/// <summary>Finds a pairing of kits in which two teams can be told apart.</summary>
public static class KitClash
{
    /// <summary>How far apart two shirts are, or <see cref="Clash"/> when that is below the margin.</summary>
    public delegate float DistanteBetweenParColorsDelegate(ShirtColors first, ShirtColors second, float margin);

    public const float Clash = float.MinValue;
    public const float Margin = 0.35f;

    // From the strictest test to the most lenient.
    static readonly DistanteBetweenParColorsDelegate[] Passes =
    [
        GetDistanteBetweenParColorsExtremeCase,
        GetDistanteBetweenParColorsShirtColorCase,
        GetDistanteBetweenParColorsBorderShirtColorCase,
    ];

    static readonly Pairing[] LeagueOrder = [(Pairing)1, (Pairing)0, (Pairing)3, (Pairing)2];
    static readonly Pairing[] EventOrder = [(Pairing)0, (Pairing)1, (Pairing)3, (Pairing)2];

    /// <summary>The first pairing that passes the strictest test that any passes. Events prefer both teams in home kits.</summary>
    public static Pairing ChooseColorShirt(ShirtChoice home, ShirtChoice away, bool isEvent)
    {
        foreach (var pass in Passes)
        foreach (var pairing in isEvent ? EventOrder : LeagueOrder)
        {
            var distance = pass(
                HomeSideChanges(pairing) ? home.Away : home.Home,
                AwaySideChanges(pairing) ? away.Away : away.Home,
                Margin
            );
            if (distance > (pairing == Pairing.HOME_COLOR_LOCAL_AND_AWAY_COLOR_LOCAL ? Margin : Clash))
                return pairing;
        }
        Debugger.LogWarning("TMP", "Todas las combinaciones posibles de camisetas son iguales.");
        return Pairing.HOME_COLOR_LOCAL_AND_AWAY_COLOR_LOCAL;
    }

    /// <summary>What the two teams wear in a pairing.</summary>
    public static (KitColors Home, KitColors Away) Kits(EquipoBase home, EquipoBase away, Pairing pairing) =>
        (
            HomeSideChanges(pairing) ? home.AwayKit : home.HomeKit,
            AwaySideChanges(pairing) ? away.AwayKit : away.HomeKit
        );

    /// <summary>Whether two kits can be told apart on the pitch: their shirts' main colours stand apart.</summary>
    public static bool StandApart(KitColors first, KitColors second) =>
        GetDistanteBetweenParColorsShirtColorCase(first.ShirtColors, second.ShirtColors, Margin) > Clash;

    public static bool HomeSideChanges(Pairing pairing) => ((int)pairing & 2) != 0;

    public static bool AwaySideChanges(Pairing pairing) => ((int)pairing & 1) != 0;

    /// <summary>Both colours of each shirt must stand apart from both of the other.</summary>
    public static float GetDistanteBetweenParColorsExtremeCase(ShirtColors first, ShirtColors second, float margin) =>
        Least(
            margin,
            (first.ColorA, second.ColorA),
            (first.ColorA, second.ColorB),
            (first.ColorB, second.ColorA),
            (first.ColorB, second.ColorB)
        );

    public static float GetDistanteBetweenParColorsShirtColorCase(
        ShirtColors first,
        ShirtColors second,
        float margin
    ) => Least(margin, (first.ColorA, second.ColorA));

    public static float GetDistanteBetweenParColorsBorderShirtColorCase(
        ShirtColors first,
        ShirtColors second,
        float margin
    ) => Least(margin, (first.ColorB, second.ColorB));

    /// <summary>Shades of one colour count as no distance at all.</summary>
    public static float GetDistanceBetweenColors(Color a, Color b) =>
        HasSimilarComponentsRGB(a, b, 2, 0.1f) ? 0 : GetEuclideanDistanceBetweenColors(a, b);

    public static float GetEuclideanDistanceBetweenColors(Color a, Color b) => Vector3.Distance(a.Rgb, b.Rgb);

    public static bool ColorSimilarity(Color a, Color b, float range) =>
        GetEuclideanDistanceBetweenColors(a, b) < range;

    /// <summary>Enough channels are within the tolerance; when just two are, the third must be within a half.</summary>
    public static bool HasSimilarComponentsRGB(Color a, Color b, int maxSimilarCompTolerance, float tolerance)
    {
        var gap = Vector3.Abs(a.Rgb - b.Rgb);
        float[] gaps = [gap.X, gap.Y, gap.Z];
        var similar = gaps.Count(channel => channel <= tolerance);
        return similar >= maxSimilarCompTolerance && (similar != 2 || gaps.Max() <= 0.5f);
    }

    static float Least(float margin, params (Color A, Color B)[] pairs) =>
        pairs.Min(pair => GetDistanceBetweenColors(pair.A, pair.B)) is var least && least >= margin ? least : Clash;
}

namespace Wonderkid.Game.Screens.Match.PreMatch;

/// <summary>The Mercator projection of the world map, from 80° south to 80° north.</summary>
public static class CoordinatesToPixels
{
    const float EdgeLatitude = 80;

    public static Vector2 MapSize { get; } = new(4084, 3086);

    /// <summary>From the map's top left corner, with y running south.</summary>
    public static Vector2 MapProject(float latitude, float longitude) =>
        MapSize * new Vector2((longitude + 180) / 360, (1 - mercY(latitude) / mercY(EdgeLatitude)) / 2);

    static float mercY(float latitude) => MathF.Log(MathF.Tan(MathF.PI / 4 + float.DegreesToRadians(latitude) / 2));
}

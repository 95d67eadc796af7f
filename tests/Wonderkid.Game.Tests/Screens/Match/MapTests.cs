using System.Numerics;

namespace Wonderkid.Game.Tests.Screens.Match;

public class MapTests
{
    [Theory]
    [InlineData(0, 0, 2042, 1543)]
    [InlineData(80, -180, 0, 0)]
    [InlineData(-80, 180, 4084, 3086)]
    [InlineData(51.48f, -0.19f, 2039.8f, 877)]
    public void The_map_is_a_mercator_projection_from_80_south_to_80_north(
        float latitude,
        float longitude,
        float x,
        float y
    )
    {
        var place = CoordinatesToPixels.MapProject(latitude, longitude);

        Assert.Equal(new Vector2(x, y), place, (a, b) => Vector2.Distance(a, b) < 1);
    }

    /// <summary>
    /// The map before a match shows land around every ground's pin, a nation's or a club's: a coast close by, or else
    /// its nation's own outline, which the map then draws around it.
    /// </summary>
    [Fact]
    public void Every_grounds_map_shows_the_land_around_its_pin()
    {
        var (teams, _) = WorldTables.Shipped.Build();
        var shown = teams.Values;
        var adrift = shown
            .Where(team =>
                !WorldMap.ShowsLandAround(
                    (float)team.EstadioLatitud,
                    (float)team.EstadioLongitud,
                    PreMatchMapGUI.NationOf(team)
                )
            )
            .Select(team => $"{team.ID} {team.Nombre} ({team.EstadioLatitud}, {team.EstadioLongitud})")
            .ToList();

        Assert.True(adrift.Count == 0, string.Join('\n', adrift));
    }
}

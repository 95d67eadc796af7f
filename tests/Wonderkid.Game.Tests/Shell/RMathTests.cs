/*
 * Holds both signed-angle helpers to one convention: seen from +Z, a turn towards +X is positive,
 * so (1, 0) gives 90 degrees.
 */
namespace Wonderkid.Game.Tests.Shell;

public class RMathTests
{
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, -90)]
    [InlineData(-1, 1, -45)]
    [InlineData(0, -1, 180)]
    public void Angles_to_the_right_are_positive(float x, float z, float degrees)
    {
        Assert.Equal(degrees, RMath.AngleSigned(Vector3.UnitZ, new(x, 0, z)), 3);
        Assert.Equal(degrees, RMath.SignedAngle(Vector3.UnitZ, new(x, 0, z), Vector3.UnitY), 3);
    }
}

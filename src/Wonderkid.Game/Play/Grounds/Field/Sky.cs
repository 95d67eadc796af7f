/*
 * Draws the sky as a dome of 24 sides round the middle of the pitch, one ring of vertices for each
 * colour band, with all domes sharing one material.
 */
namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>A dome that shades from the horizon up.</summary>
static class Sky
{
    const float Radius = 1300;
    const int Sides = 24;

    static readonly Material air = new("Sky")
    {
        Unlit = true,
        IgnoresFog = true,
        DoubleSided = true,
        Order = 2,
    };

    /// <summary>
    /// Needs at least two bands, in order of elevation, since each ring is joined to the next.
    /// </summary>
    public static Mesh Dome(params (float Elevation, Color Color)[] bands) =>
        new(mesh =>
            mesh.Grid(
                Sides,
                bands.Length - 1,
                (side, band) =>
                {
                    // The colour must be set before Add, which gives it to the new vertex.
                    mesh.Color = bands[band].Color;
                    var direction = Vector3.Transform(
                        Vector3.UnitZ,
                        Rotations.Euler(-bands[band].Elevation, 360f * side / Sides, 0)
                    );
                    return mesh.Add(Pitch.Centre + direction * Radius, -direction);
                }
            )
        );

    public static Spatial Of(Mesh dome) => new("Cielo") { new MeshRenderer(dome, air) };
}

namespace Wonderkid.Game.Play.Props;

/// <summary>Round shapes for the marks and targets of plays.</summary>
static class Shapes
{
    /// <summary>A see-through paint that lies on the grass, under the shadows.</summary>
    public static Material Paint(Color color)
    {
        var paint = SoftShapes.Tinted(null, color);
        (paint.Order, paint.IgnoresFog) = (-1, true);
        return paint;
    }

    /// <summary>A flat slice about -z, whose opacity runs from each radius to the next.</summary>
    public static void Sector(MeshBuilder mesh, float halfAngle, params (float Radius, float Alpha)[] bands) =>
        Sector(mesh, Color.White, halfAngle, bands);

    public static void Sector(
        MeshBuilder mesh,
        Color color,
        float halfAngle,
        params (float Radius, float Alpha)[] bands
    )
    {
        var slices = bands[^1].Radius < 1 ? 10 : 40;
        mesh.Grid(
            slices,
            bands.Length - 1,
            (slice, band) =>
            {
                mesh.Color = color.WithAlpha(bands[band].Alpha);
                var point = (-Vector3.UnitZ * bands[band].Radius).Turned(halfAngle * (2f * slice / slices - 1));
                return mesh.Add(point, Vector3.UnitY);
            }
        );
    }
}

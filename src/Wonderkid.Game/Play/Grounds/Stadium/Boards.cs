/*
 * Builds the ring of boards as one mesh with three material slots: sponsors, screens and casing.
 * BuildHalf lays the row behind the attacked goal and one side, and a half turn about the centre
 * gives the rest. Create joins the ring to a fresh screen material and the component that animates
 * it.
 */
namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>The advertising boards round the pitch. Every third one is a screen.</summary>
static class Boards
{
    const float Height = 4.5f;
    const float PanelLength = 27;

    static readonly Material sponsors = new("Sponsors")
    {
        MainTexture = BoardPictures.Sponsors,
        Unlit = true,
        IgnoresFog = true,
        Color = Color.White.Darker(0.08f),
    };
    static readonly Material casing = new("Casing") { Color = Color.Hex(0x0A1424), Unlit = true };
    static readonly Mesh ring = new(mesh =>
    {
        BuildHalf(mesh);
        mesh.Within(Pitch.OtherEnd, () => BuildHalf(mesh));
    });

    public static Spatial Create()
    {
        var slogans = BoardPictures.Slogans;
        // Made anew for each ring because the animation changes its texture and offset; the other
        // two materials are never altered here and can be shared.
        var screens = new Material("Carteles")
        {
            MainTexture = slogans.Game,
            Unlit = true,
            IgnoresFog = true,
        };
        return new("Carteles")
        {
            new MeshRenderer(ring, sponsors, screens, casing),
            new AnimacionCarteles(screens, slogans.Snap, slogans.Join, slogans.Game),
        };
    }

    static void BuildHalf(MeshBuilder mesh)
    {
        var (side, end) = (Pitch.HalfWidth + Pitch.RunOff, Pitch.GoalLine - Pitch.RunOff);
        BuildRow(mesh, new(side, 0, end), new(-side, 0, end));
        BuildRow(mesh, new(-side, 0, end), new(-side, 0, 2 * Pitch.Halfway - end));
    }

    static void BuildRow(MeshBuilder mesh, Vector3 left, Vector3 right)
    {
        // Panels stretch or shrink to fill the row: 350 units make 13 of about 26.9. A row shorter
        // than half a panel would round to none and divide by zero.
        var count = (int)MathF.Round(Vector3.Distance(left, right) / PanelLength);
        var (half, up) = ((right - left) / count / 2, Vector3.UnitY * Height / 2);
        for (var i = 0; i < count; i++)
        {
            var isScreen = i % 3 == 2;
            // Leaving the screens out of the count keeps the sponsors in turn: panels 0, 1, 3, 4
            // and 6 take rows 3, 4, 0, 1 and 2.
            var (row, rows) = isScreen
                ? (0, BoardPictures.StripFrames)
                : ((i - i / 3 + 3) % BoardPictures.SponsorCount, BoardPictures.SponsorCount);
            mesh.Slot = isScreen ? 1 : 0;
            mesh.Card(
                left + half * (2 * i + 1) + up,
                half,
                up,
                new(0.01f, (row + 0.06f) / rows),
                new(0.99f, (row + 0.94f) / rows)
            );
        }
        mesh.Slot = 2;
        // The cross product points away from the pitch. The casing is 0.96 thick and centred 0.6
        // back, so its front stays 0.12 behind the pictures.
        var behind = Vector3.Normalize(Vector3.Cross(half, up)) * 0.6f;
        mesh.Box((left + right) / 2 + behind + up, Vector3.Abs(right - left) + Vector3.Abs(behind * 1.6f) + up * 2.12f);
    }
}

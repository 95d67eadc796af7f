namespace Wonderkid.Game.Avatar.Body;

/// <summary>What is painted on the body. Skin is near white, to take a skin colour; the features go over it untinted.</summary>
static class SkinTextures
{
    static readonly Color Shade = new(0.55f, 0.3f, 0.25f);
    static readonly Color Ink = Color.Hex(0x24160F);

    /// <summary>Eyes, brows, mouth and briefs.</summary>
    public static readonly Texture Features = AtlasPainter.Texture("Features", 1024, PaintFeatures);

    /// <summary>The same, on the two figures that stand side by side before a match, kept without the largest copy.</summary>
    public static readonly Texture BesideFeatures = AtlasPainter.Texture(
        "Features",
        1024,
        PaintFeatures,
        AtlasPainter.BesideTexelsPerUnit
    );

    /// <summary>
    /// The same, on the figures of the pitch, which no picture shows as close as a figure in the menus: no picture of a
    /// career or of the tour samples its two largest levels on a window 960 pixels high, where they would differ.
    /// </summary>
    public static readonly Texture PitchFeatures = AtlasPainter.Texture(
        "PitchFeatures",
        1024,
        PaintFeatures,
        texelsPerUnitAtClosest: 1.4f
    );

    public static void PaintSkin(AtlasPainter p)
    {
        p.Fill(Color.White);
        p.Front(
            Anatomy.Head,
            () =>
            {
                p.Mirrored(() =>
                {
                    p.Blush(new Color(1, 0.5f, 0.45f, 0.3f), 0.25f, 7.24f, 0.16f);
                    p.Blush(Shade.WithAlpha(0.3f), 0.14f, 7.46f, 0.14f);
                });
                p.Blush(Shade.WithAlpha(0.4f), 0, 7.21f, 0.09f);
                p.Line(Shade.WithAlpha(0.22f), 0.022f, "M-.06 7.005Q0 6.985 .06 7.005");
            }
        );
        p.Front(Anatomy.Neck, () => p.Blush(Shade.WithAlpha(0.45f), 0, 6.95f, 0.36f));
        var muscle = Shade.WithAlpha(0.17f);
        p.Front(
            Anatomy.Torso,
            () =>
            {
                p.Line(muscle, 0.035f, "M0 6.05V4.95");
                p.Oval(Shade.WithAlpha(0.5f), 0, 4.78f, 0.025f, 0.035f);
                p.Mirrored(() =>
                {
                    p.Line(muscle, 0.04f, "M.03 5.84Q.32 5.6 .66 5.84");
                    p.Line(muscle, 0.028f, "M.04 5.42H.26M.04 5.15H.25M.33 5.55Q.36 5.1 .27 4.75");
                    p.Oval(Shade.WithAlpha(0.4f), 0.42f, 5.85f, 0.035f, 0.03f);
                });
            }
        );
        p.Back(Anatomy.Torso, () => p.Mirrored(() => p.Line(muscle, 0.035f, "M0 6.4V4.8M.2 6.25Q.18 5.8 .5 5.75")));
        p.Legs(() => p.Blush(Shade.WithAlpha(0.16f), 0, 2.25f, 0.26f));
    }

    static void PaintFeatures(AtlasPainter p)
    {
        p.Front(
            Anatomy.Head,
            () =>
            {
                p.Mirrored(() =>
                {
                    p.Shape(
                        Color.Hex(0xFBF8F4),
                        "M.085 7.415C.11 7.49 .22 7.495 .26 7.425C.22 7.375 .13 7.375 .085 7.415Z"
                    );
                    p.Oval(Color.Hex(0x5A3A20), 0.168f, 7.43f, 0.043f);
                    p.Oval(Ink, 0.168f, 7.43f, 0.024f);
                    p.Line(Ink, 0.017f, "M.085 7.417C.11 7.49 .22 7.495 .262 7.427");
                    p.Shape(Ink.WithAlpha(0.9f), "M.065 7.525L.07 7.57Q.2 7.605 .3 7.54Q.2 7.558 .065 7.525Z");
                });
                foreach (var x in (float[])[-0.183f, 0.153f])
                    p.Oval(Color.White, x, 7.445f, 0.011f);
                p.Shape(new Color(0.62f, 0.22f, 0.2f, 0.35f), "M-.11 7.1Q0 7.125 .11 7.1Q0 6.985 -.11 7.1Z");
                p.Line(new Color(0.3f, 0.1f, 0.08f, 0.85f), 0.016f, "M-.125 7.108Q0 7.055 .13 7.115");
            }
        );
        var briefs = Color.Hex(0x1E2A3D);
        p.Around(
            Anatomy.Pelvis,
            () =>
            {
                p.Band(briefs, 4.55f, 3);
                p.Band(Color.Hex(0xA1FF00), 4.55f, 4.46f);
            }
        );
        p.Legs(() => p.Band(briefs, 5, 3.45f));
    }
}

/*
 * Paints the body textures, each as plain skin with a design drawn over it. Textures puts the
 * plain one first, and Wardrobe relies on that: it takes the first name as the prefix of the
 * others and falls back to that texture for an unknown tattoo. A design first selects a region of
 * the body, such as the arms or the front of the torso, and draws inside the callback, where y is
 * a height on the figure. Within At, coordinates count from the given point and are scaled by its
 * size.
 */
namespace Wonderkid.Game.Avatar.Parts;

/// <summary>Body textures: plain skin, the tattoos, and the two costumes that cover all of it.</summary>
static class TattooDesigns
{
    /// <summary>
    /// These two ids also end up in texture names, and Wardrobe searches item names for them to
    /// tell a costume from a tattoo.
    /// </summary>
    public const string SkeletonId = "Tattoo_05";
    public const string ZombieId = "Tattoo_06";

    /// <summary>
    /// Partly transparent, so the shading of the skin shows through the ink.
    /// </summary>
    static readonly Color Ink = new(0.08f, 0.12f, 0.22f, 0.86f);
    static readonly Color Ivory = Color.Hex(0xF1EDE0);
    static readonly Color Night = Color.Hex(0x16181F);

    /// <summary>
    /// The order here is the order of both Ids and Textures. Wardrobe pairs two sets of textures by
    /// position, so it must be the same for each call.
    /// </summary>
    static readonly (string Id, Action<AtlasPainter> Paint)[] Designs =
    [
        ("Tattoo_01", Bands),
        ("Tattoo_02", Stars),
        ("Tattoo_03", Flames),
        ("Tattoo_04", Wings),
        (SkeletonId, Bones),
        (ZombieId, Zombie),
        ("Tattoo_07", Sleeves),
        ("Tattoo_08", Roses),
    ];

    public static IEnumerable<string> Ids => Designs.Select(design => design.Id);

    /// <summary>The plain texture, named <paramref name="prefix"/>, and then one for each tattoo.</summary>
    public static IReadOnlyList<Texture> Textures(string prefix, int size, float texelsPerUnitAtClosest = 0) =>
        [
            AtlasPainter.Texture(prefix, size, SkinTextures.PaintSkin, texelsPerUnitAtClosest),
            .. Designs.Select(design =>
                AtlasPainter.Texture(
                    $"{prefix}_{design.Id}",
                    size,
                    p =>
                    {
                        // Skin goes down first because the inks are translucent and leave most of
                        // it showing. The costumes fill over it.
                        SkinTextures.PaintSkin(p);
                        design.Paint(p);
                    },
                    texelsPerUnitAtClosest
                )
            ),
        ];

    static void Bands(AtlasPainter p) =>
        p.Arms(() =>
        {
            // A band 0.14 tall and one 0.05 tall, with 0.08 of bare skin between them.
            p.Band(Ink, 4.72f, 4.58f);
            p.Band(Ink, 4.5f, 4.45f);
            p.Line(Ink, 0.05f, "M-.42 5.9L-.28 6.05L-.14 5.9L0 6.05L.14 5.9L.28 6.05L.42 5.9M-.5 5.78H.5M-.5 6.17H.5");
        });

    static void Stars(AtlasPainter p)
    {
        p.Arms(() =>
        {
            // Stars alternate between two columns and shrink on the way down: the first is at 6.1
            // with size 0.18, the seventh at 4.18 with size 0.108.
            for (var i = 0; i < 7; i++)
                p.Star(Ink, i % 2 == 0 ? 0.14f : -0.02f, 6.1f - i * 0.32f, 0.18f - i * 0.012f);
        });
        p.Front(Anatomy.Torso, () => p.Mirrored(() => p.Star(Ink, 0.42f, 6.15f, 0.15f)));
    }

    static void Flames(AtlasPainter p)
    {
        // The flame stands on y = 0 and is one unit tall, so its size is also its height. On the
        // legs it burns from 0.8 to 0.8 + 1.3 = 2.1.
        const string Flame =
            "M-.4 0V.55Q-.3 .3 -.22 .35Q-.3 .7 -.08 1Q-.1 .6 .02 .45Q.1 .6 .1 .8Q.26 .6 .24 .32Q.32 .35 .4 .55V0Z";
        void Burn(float y, float size) =>
            p.At(
                0,
                y,
                size,
                () =>
                {
                    p.Shape(new Color(0.9f, 0.25f, 0.1f, 0.8f), Flame);
                    p.Line(Ink, 0.03f, Flame);
                }
            );
        p.Arms(() => Burn(3.95f, 1));
        p.Legs(() => Burn(0.8f, 1.3f));
    }

    static void Wings(AtlasPainter p)
    {
        p.Around(
            Anatomy.Torso,
            () =>
                p.Mirrored(() =>
                {
                    // Each feather starts 0.1 lower and is 0.15 smaller, from full size at 6.05 to
                    // 0.4 at 5.65. Mirrored draws the other wing.
                    for (var i = 0; i < 5; i++)
                        p.At(
                            0.08f,
                            6.05f - i * 0.1f,
                            1 - i * 0.15f,
                            () => p.Shape(Ink, "M0 0Q.25 .28 .72 .26Q.4 .05 0 -.06Z")
                        );
                })
        );
        p.Arms(() =>
        {
            for (var i = 0; i < 5; i++)
                p.At(0.1f, 4.85f - i * 0.17f, 1, () => p.Line(Ink, 0.05f, "M-.17 0L0 -.14L.17 0"));
        });
    }

    static void Sleeves(AtlasPainter p) =>
        p.Arms(() =>
        {
            // Eight rows, from 6.3 down to 4.27; the next would be at 3.98, below the limit of 4.
            for (var y = 6.3f; y > 4; y -= 0.29f)
                p.At(
                    0,
                    y,
                    1,
                    () =>
                        p.Mirrored(() =>
                        {
                            p.Line(Ink, 0.055f, "M0 0C.1 .16 .3 .16 .35 0C.35 -.12 .18 -.12 .2 -.02");
                            p.Oval(Ink, 0, -0.11f, 0.045f);
                        })
                );
        });

    static void Roses(AtlasPainter p)
    {
        // The flower is drawn with a radius of one and shrunk to 0.2, line width included. Leaves
        // come first, so the bloom covers their inner ends and the spiral lies on top.
        void Rose(float x, float y) =>
            p.At(
                x,
                y,
                0.2f,
                () =>
                {
                    p.Shape(
                        new Color(0.1f, 0.42f, 0.2f, 0.85f),
                        "M0 -.6Q-.4 -1.9 -1.4 -1.7Q-1.2 -.7 0 -.6Q1.3 -.6 1.3 -1.8Q.2 -1.8 0 -.6Z"
                    );
                    p.Oval(new Color(0.8f, 0.08f, 0.18f, 0.88f), 0, 0, 1);
                    p.Line(Ink, 0.12f, "M0 0Q.3 .3 0 .4Q-.5 .3 -.35 -.2Q0 -.6 .5 -.3Q.9 .4 .1 .75Q-.8 .8 -.8 -.1");
                }
            );
        p.Arms(() =>
        {
            Rose(0.12f, 6);
            Rose(0.05f, 4.65f);
        });
        p.Front(Anatomy.Torso, () => Rose(0.4f, 6.1f));
    }

    static void Bones(AtlasPainter p)
    {
        // Night hides the painted skin before any bone is drawn. The head then turns ivory, and
        // its sockets, nose and teeth are cut back into it in night, so these steps cannot change
        // places.
        p.Fill(Night);
        p.Around(Anatomy.Plain, () => p.Fill(Ivory));
        p.Around(Anatomy.Head, () => p.Fill(Ivory));
        p.Front(
            Anatomy.Head,
            () =>
                p.Mirrored(() =>
                {
                    p.Oval(Night, 0.175f, 7.45f, 0.135f, 0.125f);
                    // Only half a face is drawn. The nose touches x = 0, so it joins its mirror
                    // image into one shape.
                    p.Shape(Night, "M0 7.3L.07 7.17H0ZM.42 7.25Q.24 7.2 .22 7L.42 6.9Z");
                    p.Line(Night, 0.016f, "M0 7.15V7M.06 7.15V7.01M.12 7.16V7.03M0 7.08L.2 7.11");
                })
        );
        p.Around(Anatomy.Neck, () => p.Line(Ivory, 0.08f, "M-.1 6.62H.1M-.1 6.75H.1M-.1 6.88H.1"));
        p.Around(
            Anatomy.Torso,
            () =>
                p.Mirrored(() =>
                {
                    p.Line(Ivory, 0.13f, "M0 6.45V4.5");
                    p.Line(Ivory, 0.07f, "M.1 6.42L.7 6.46");
                    // Squaring i makes the ribs shorten slowly at first and faster below: sizes 1,
                    // 0.98, 0.92, 0.82 and 0.68.
                    for (var i = 0; i < 5; i++)
                        p.At(
                            0,
                            6.2f - i * 0.21f,
                            1 - i * i * 0.02f,
                            () => p.Line(Ivory, 0.09f, "M.1 0Q.45 -.16 .7 .02")
                        );
                })
        );
        // A shaft with two knobs at each end, made by mirroring one. Knobs reach 0.09 past the
        // given heights, so neighbouring bones need a gap of more than 0.18; at the elbow 5.13 -
        // 4.85 = 0.28 leaves 0.1.
        void LongBone(float top, float bottom)
        {
            p.Box(Ivory, -0.07f, 0.07f, top, bottom);
            p.Mirrored(() =>
            {
                p.Oval(Ivory, 0.07f, top, 0.09f);
                p.Oval(Ivory, 0.07f, bottom, 0.09f);
            });
        }
        p.Arms(() =>
        {
            LongBone(6.2f, 5.13f);
            LongBone(4.85f, 4);
        });
        p.Legs(() =>
        {
            LongBone(3.9f, 2.42f);
            LongBone(2.1f, 0.7f);
        });
    }

    static void Zombie(AtlasPainter p)
    {
        p.Fill(Color.Hex(0x8DB572));
        var (rot, wound) = (new Color(0.2f, 0.3f, 0.22f, 0.6f), Color.Hex(0x6E1F2B));
        void Stitches(float x, float y, float size) =>
            p.At(x, y, size, () => p.Line(wound, 0.1f, "M-1 -.3L1 .3M-.7 .1L-.5 -.45M-.1 .3L.1 -.3M.5 .45L.7 -.1"));
        // Indexes 0, 3, 6 and so on get stitches, and the two between them a patch of rot. It
        // takes only heights, so it must be called inside the region that it is to cover.
        void Decay(float top, float bottom) =>
            ShirtDesigns.Scatter(
                top,
                bottom,
                0.55f,
                (x, y, i) =>
                {
                    if (i % 3 == 0)
                        Stitches(x, y, 0.2f);
                    else
                        p.Blush(rot, x, y, 0.24f);
                }
            );
        p.Front(
            Anatomy.Head,
            () =>
            {
                p.Mirrored(() => p.Blush(new Color(0.2f, 0.08f, 0.25f, 0.95f), 0.17f, 7.41f, 0.18f));
                // Placed outside Mirrored, so that the scars differ between the two sides of the
                // face while the eye shadows match.
                Stitches(0.1f, 7.66f, 0.15f);
                Stitches(-0.24f, 7.17f, 0.1f);
            }
        );
        p.Around(Anatomy.Torso, () => Decay(6.3f, 4.4f));
        p.Arms(() => Decay(6.2f, 4));
        p.Legs(() => Decay(3.4f, 0.6f));
    }
}

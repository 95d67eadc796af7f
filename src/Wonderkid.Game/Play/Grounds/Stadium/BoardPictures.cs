/*
 * Paints the pictures for the boards and the ribbon. Rows is the common base: it stacks equal rows
 * in one texture and has each painted in its own clipped space. Sponsors has a row for each
 * sponsor, Strip a row for each frame of a moving slogan, and Ribbon a single wide row. Slogans
 * keeps its strips by language, so a language met again reuses its textures.
 */
using SkiaSharp;

namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>What the advertising boards show.</summary>
static class BoardPictures
{
    /// <summary>
    /// AnimacionCarteles has its offsets written out as twelfths, so another count here needs
    /// another table there.
    /// </summary>
    public const int StripFrames = 12;

    /// <summary>
    /// Six to one, like a board of 27 by 4.5, so that the letters are not stretched.
    /// </summary>
    const int Width = 384;
    const int Height = 64;

    /// <summary>
    /// Static fields are set in the order of the text. The sponsors table and RibbonLime read these
    /// colours, so they must stay above both.
    /// </summary>
    static readonly Color ink = Color.Hex(0x05172B),
        lime = Color.Hex(0xA1FF00),
        gold = Color.Hex(0xFBC63B),
        blue = Color.Hex(0x0768A8);

    // Those that fall behind a goal are dark, so that the white frame and net stand out.
    static readonly (string Name, Color Ground, Color Letters)[] sponsors =
    [
        ("NORDAIR", Color.Hex(0x082C52), lime),
        ("KIKO COLA", gold, ink),
        ("VOLTRA", blue.Darker(0.6f), Color.Hex(0x5C7FD6)),
        ("ZENTO BANK", Color.Hex(0x4A0F22), Color.Hex(0xFF6868)),
        ("ORBIMAX", Color.Hex(0x1B1F3A), Color.Hex(0xFF8B01)),
    ];

    public static int SponsorCount => sponsors.Length;

    /// <summary>One row for each sponsor.</summary>
    public static Texture Sponsors { get; } =
        Rows(
            "Sponsors",
            sponsors.Length,
            (canvas, row) =>
            {
                var (name, ground, letters) = sponsors[row];
                canvas.Clear(ground.ToSkia());
                canvas.FillShape("M14 64L30 0h12L26 64zM342 64L358 0h12L354 64z", letters.WithAlpha(0.35f));
                canvas.Letter(name, new(Width / 2, Height / 2), 44, letters, Width * 0.72f);
            }
        );

    static readonly Dictionary<string, (Texture Snap, Texture Join, Texture Game)> slogans = [];

    /// <summary>The screens' three slogans, in the words of the language in play, each painted once per language.</summary>
    public static (Texture Snap, Texture Join, Texture Game) Slogans
    {
        get
        {
            // Read at each call, but a board keeps the strips it was made with, so a change of
            // language shows only on boards created afterwards.
            var language = Localization.Language;
            if (!slogans.TryGetValue(language, out var strips))
                slogans[language] = strips = (
                    Strip($"Snap.{language}", "K_Board_Snap", turn: 6, Color.Hex(0x7A3BD9), Color.White),
                    Strip($"Join.{language}", "K_Board_Join", turn: 6, Color.Hex(0x0B8F7A), Color.White),
                    Strip($"Game.{language}", "K_Board_Game", turn: 5, ink, lime)
                );
            return strips;
        }
    }

    /// <summary>The ribbon's two pictures share their lettering, so that it stays sharp while they fade.</summary>
    public static Texture RibbonBlue { get; } = Ribbon("RibbonBlue", Color.Hex(0x073A6B), Color.Hex(0x29BCFF));
    public static Texture RibbonLime { get; } = Ribbon("RibbonLime", Color.Hex(0x0A2A2A), lime);

    static Texture Rows(string name, int rows, Action<SKCanvas, int> paintRow, int width = Width) =>
        new(
            name,
            width,
            Height * rows,
            canvas =>
            {
                for (var row = 0; row < rows; row++)
                {
                    // Save and Restore keep the shifts from adding up from row to row. The clip
                    // matters too: without it a row's Clear would wipe the rows painted before it.
                    canvas.Save();
                    canvas.Translate(0, row * Height);
                    canvas.ClipRect(SKRect.Create(width, Height));
                    paintRow(canvas, row);
                    canvas.Restore();
                }
            }
        )
        {
            Repeats = true,
        };

    // A board steps its offset down, so the frames go up the picture. The first words slide out as the last slide in.
    static Texture Strip(string name, string slogan, int turn, Color ground, Color letters)
    {
        var (first, last) = (Words(slogan + "_First"), Words(slogan + "_Last"));
        return Rows(
            name,
            StripFrames,
            (canvas, row) =>
            {
                // Row 0 holds frame 0, row 11 frame 1 and row 1 frame 11. A first step of -1/12
                // wraps round to row 11, and so to frame 1.
                var frame = (StripFrames - row) % StripFrames;
                // The words stand still up to the frame before turn. With turn 6, frame 5 has slid
                // 0, frame 6 has slid 64 and frame 11 all 384, which leaves the last words
                // centred. AnimacionCarteles holds the Snap and Game strips on that last still
                // frame.
                var slid = Width * Math.Clamp((frame - turn + 1f) / (StripFrames - turn), 0, 1);
                canvas.Clear(ground.ToSkia());
                // The chevrons move 12 a frame and repeat every 48, so twelve frames make three
                // whole periods and the loop closes without a jump.
                for (var x = frame * 12 - 3 * 48; x < Width; x += 48)
                    canvas.FillShape("M0 0h20l20 32-20 32H0l20-32z", letters.WithAlpha(0.1f), x);
                canvas.Letter(first, new(Width / 2 - slid, Height / 2), 44, letters, Width * 0.85f);
                canvas.Letter(last, new(Width * 1.5f - slid, Height / 2), 44, letters, Width * 0.85f);
            }
        );
    }

    static string Words(string key) => Localization.Capitals(Localization.Get(key));

    static Texture Ribbon(string name, Color ground, Color accent) =>
        Rows(
            name,
            1,
            (canvas, _) =>
            {
                canvas.Clear(ground.ToSkia());
                canvas.Letter("WONDERKID", new(256, Height / 2), 52, Color.Hex(0xDCEEFF));
                for (var i = 0; i < 8; i++)
                    canvas.FillShape("M0 8h26l22 24-22 24H0l22-24z", accent.WithAlpha(0.25f + 0.1f * i), 520 + i * 58);
            },
            width: 1024
        );
}

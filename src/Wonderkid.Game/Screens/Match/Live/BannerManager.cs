/*
 * Turns the result of a play into a tilted banner and holds the match in slow motion while it
 * shows. ShowChanceEndBanner picks the words and colours, then BannerHandler runs as a task that
 * slows time, waits, restores it and calls the caller's continuation. A result with no wording
 * skips the banner and continues at once.
 */
using static Wonderkid.Game.Match.ResultTypes;

namespace Wonderkid.Game.Screens.Match.Live;

/// <summary>Says how a play ended, across a pitch in slow motion.</summary>
public sealed class BannerManager : Singleton<BannerManager>
{
    const float c_BANNER_TIME = 1.5f;
    const float SlowMotion = 0.2f;

    readonly Label header = new("Label_Header", Theme.Shout with { Size = 130, Outline = 0 })
    {
        Height = 230,
        Padding = (Theme.Margin, 0),
        MaxLines = 1,
    };
    readonly Pill secondLine = new("Label_SecondLine", Theme.Gold)
    {
        Height = 96,
        Style = Theme.Title with { Size = 56 },
        Padding = (48, 0),
    };
    readonly Column banner = new Column("Container_Match_Banner", gap: 20)
    {
        Active = false,
        Anchor = Anchor.FillTop,
        Margin = new(-80, 520, -80, 0),
        Rotation = 4,
    }.SlidesIn(new Vector2(-1200, 0));

    public static Panel Create() => new("BannerManager", Depths.Hud + 10) { new BannerManager() };

    /// <param name="then">What follows: the end of the play, or the offer of a retry.</param>
    public void ShowChanceEndBanner(ResultTypes result, Action then)
    {
        // The number is how many wordings a key has: 0 uses the key as it stands, otherwise a
        // drawn number is appended, as in K_Bocadillo_Amigo7.
        var (key, wordings, second) = result switch
        {
            Gol => ("K_Banner_Goal", 0, null),
            Asistencia => ("K_Banner_Goal", 0, "K_Banner_Assistance"),
            Pase or PaseLargo => ("K_Bocadillo_Amigo", 12, null),
            Enemigo => ("K_Bocadillo_Enemigo", 2, null),
            PaseEnemigo => ("K_Bocadillo_Enemigo", 2, "K_Banner_GoodPass"),
            Fuera or PaseFuera => ("K_Banner_Out", 0, null),
            Portero or PasePortero => ("K_Bocadillo_Portero", 2, null),
            FueraJuego => ("K_Bocadillo_FueraJuego", 1, null),
            _ => ((string?)null, 0, (string?)null),
        };
        if (key is null)
        {
            then();
            return;
        }
        // Compares enum values, so the order of ResultTypes decides the colours: a member moved
        // across PaseLargo changes its plate and ink.
        var good = result <= PaseLargo;
        header.Key = wordings == 0 ? key : $"{key}{Chance.Between(1, wordings)}";
        header.Plate = (good ? Theme.MainPlate : Theme.DangerPlate) with { Radius = 0, Gloss = 0 };
        header.Color = good ? Theme.Ink : Color.White;
        (secondLine.Key, secondLine.Active) = (second, second is not null);
        StartTask(BannerHandler(then));
    }

    protected override void Awake()
    {
        header.Padding = (Theme.Margin + 120, 0);
        banner.AddRange(header, secondLine);
        Node.Add(banner);
    }

    IEnumerable<Wait> BannerHandler(Action then)
    {
        (Time.Scale, banner.Active) = (SlowMotion, true);
        // Real seconds, because time is slowed here: at a scale of 0.2, 1.5 scaled seconds would
        // last 7.5.
        yield return Wait.RealSeconds(c_BANNER_TIME);
        (Time.Scale, banner.Active) = (1, false);
        // Comes after the scale is back at 1, so what follows starts at normal speed.
        then();
    }
}

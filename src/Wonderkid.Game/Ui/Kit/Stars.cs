namespace Wonderkid.Game.Ui.Kit;

/// <summary>A rating as a line of stars, or of any other picture. Parts of one show too.</summary>
public sealed class Stars : Row
{
    readonly List<Sprite> lit = [];
    readonly List<Sprite> bases = [];
    float shown;

    public Stars(
        string name,
        int count = 5,
        float size = 48,
        string icon = Icons.Star,
        string emptyIcon = Icons.StarBase
    )
        : base(name, gap: size / 8)
    {
        for (var i = 1; i <= count; i++)
        {
            lit.Add(new("Fill", icon) { FillAmount = 0 });
            bases.Add(new Sprite($"Star_{i:00}", emptyIcon, size) { lit[^1] });
            Add(bases[^1]);
        }
    }

    /// <summary>Tints the stars not yet won, so that on a light plate they still read as empty.</summary>
    public Color EmptyTint
    {
        init
        {
            foreach (var star in bases)
                star.Color = value;
        }
    }

    /// <summary>Fills or drains the stars that change, over so many seconds.</summary>
    public void FillTo(float value, float seconds)
    {
        foreach (var (index, star) in lit.Index())
        {
            var (from, to) = (star.FillAmount, Math.Clamp(value - index, 0, 1));
            var lerper = star.GetComponent<UISpriteFillLerper>() ?? star.Attach(new UISpriteFillLerper());
            if (from != to)
                lerper.Play(from * 100, to * 100, seconds);
        }
        shown = value;
    }

    public float Value
    {
        get => shown;
        set
        {
            shown = value;
            foreach (var (index, star) in lit.Index())
            {
                star.GetComponent<UISpriteFillLerper>()?.StopAllTasks();
                star.FillAmount = Math.Clamp(value - index, 0, 1);
            }
        }
    }
}

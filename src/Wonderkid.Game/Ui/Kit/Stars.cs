namespace Wonderkid.Game.Ui.Kit;

/// <summary>A rating as a line of stars, or of any other picture. Parts of one show too.</summary>
public sealed class Stars : Row
{
    readonly List<Sprite> lit = [];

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
            Add(new Sprite($"Star_{i:00}", emptyIcon, size) { lit[^1] });
        }
    }

    public float Value
    {
        get;
        set
        {
            field = value;
            foreach (var (index, star) in lit.Index())
                star.FillAmount = Math.Clamp(value - index, 0, 1);
        }
    }
}

namespace Wonderkid.Game.Ui.Values.Views;

/// <summary>The energy as a line of hearts, four pieces to a heart.</summary>
public sealed class UIPiecesBar : Row
{
    public const int PiecesPerContainer = 4;

    /// <summary>Pieces of energy as the hearts that they fill: "2/4" for half a heart, "1" for a whole one, "1 1/4".</summary>
    public static string Hearts(int pieces) =>
        (pieces / PiecesPerContainer, pieces % PiecesPerContainer) switch
        {
            (var whole, 0) => $"{whole}",
            (0, var part) => $"{part}/{PiecesPerContainer}",
            var (whole, part) => $"{whole} {part}/{PiecesPerContainer}",
        };

    static readonly ParticleStyle smallBurst = new(Icons.Heart)
    {
        Burst = 5,
        Size = (18, 34),
        Speed = (140, 340),
        Gravity = 500,
    };
    static readonly ParticleStyle bigBurst = smallBurst with { Burst = 14, Size = (24, 48), Speed = (200, 520) };

    readonly List<(Widget Container, Sprite Fill)> hearts = [];

    public UIPiecesBar(string name, float heartSize = 68, int containers = 5)
        : base(name, gap: heartSize / 6)
    {
        for (var i = 1; i <= containers; i++)
        {
            Sprite fill = new("Icon_Energy", Icons.Heart) { FillFrom = FillFrom.Radial };
            hearts.Add(
                (Add(new Sprite($"Progress_Bar_Energy_Heart_{i:00}", Icons.HeartBase, heartSize) { fill }), fill)
            );
        }
        value = numberOfPieces;
    }

    public event Action? onChange;

    public int numberOfPieces => hearts.Count * PiecesPerContainer;

    /// <summary>The pieces on show.</summary>
    public int value
    {
        get;
        set
        {
            var pieces = Math.Clamp(value, 0, numberOfPieces);
            if (pieces == field)
                return;
            field = pieces;
            foreach (var (index, heart) in hearts.Index())
                heart.Fill.FillAmount = Math.Clamp((float)pieces / PiecesPerContainer - index, 0, 1);
            onChange?.Invoke();
        }
    }

    /// <summary>Pieces beyond the last heart have none to burst.</summary>
    public void PlayContainerAnim(int index, bool bigParticles)
    {
        if (index < 0 || index >= hearts.Count)
            return;
        var container = hearts[index].Container;
        container.Punch(1.4f);
        // A burst of its own, drawn in front of every heart while it lasts, and gone after its longest life.
        var style = bigParticles ? bigBurst : smallBurst;
        var burst = container.Add(new Particles("Particles", style));
        burst.Attach(new RenderQueueModifier { m_target = hearts[0].Fill });
        burst.Play();
        burst.Destroy(style.Life.Max);
    }
}

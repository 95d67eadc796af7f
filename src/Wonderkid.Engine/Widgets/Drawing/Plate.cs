using SkiaSharp;

namespace Wonderkid.Engine.Widgets.Drawing;

/// <summary>A rounded plate, shaded from top to bottom.</summary>
public sealed record Plate(Color Top, Color Bottom, float Radius = 0)
{
    /// <summary>A radius that makes a pill or a disc of any size.</summary>
    public const float Round = 9999;

    const float GlossInset = 12;

    public Plate(Color fill, float radius = 0)
        : this(fill, fill, radius) { }

    public Color Edge { get; init; }
    public float EdgeWidth { get; init; } = 3;

    /// <summary>How far a shadow shows below the plate.</summary>
    public float Drop { get; init; }

    /// <summary>The thickness of a darker side under the face, inside the widget's height.</summary>
    public float Lip { get; init; }

    /// <summary>The strength of a highlight on the upper part of the face.</summary>
    public float Gloss { get; init; }

    public Plate Lighter(float share) => this with { Top = Top.Lighter(share), Bottom = Bottom.Lighter(share) };

    public void Paint(WidgetPainter painter, Vector2 size, Color tint)
    {
        var face = new SKRect(0, 0, size.X, size.Y - Lip);
        var radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);
        var (top, bottom) = (Top * tint, Bottom * tint);
        if (Drop > 0)
            Under(Drop + Lip, new Color(0, 0.02f, 0.06f, 0.3f * tint.A));
        if (Lip > 0)
            Under(Lip, bottom.Darker(0.35f));
        if (top.A > 0 || bottom.A > 0)
        {
            var paint = painter.Fill(top == bottom ? top : Color.White);
            if (top != bottom)
                paint.Shader = Brushes.Gradient(top, bottom, face.Height);
            painter.Canvas.DrawRoundRect(face, radius, radius, paint);
        }
        if (Gloss > 0)
        {
            var shine = new SKRect(GlossInset, GlossInset * 0.7f, size.X - GlossInset, face.Height * 0.44f);
            var corner = Math.Min(radius * 0.75f, shine.Height / 2);
            painter.Canvas.DrawRoundRect(shine, corner, corner, painter.Fill(Color.White.WithAlpha(Gloss * tint.A)));
        }
        if (Edge.A > 0)
        {
            var inset = EdgeWidth / 2;
            var line = painter.Stroke(Edge.WithAlpha(Edge.A * tint.A), EdgeWidth);
            painter.Canvas.DrawRoundRect(SKRect.Inflate(face, -inset, -inset), radius - inset, radius - inset, line);
        }

        // Only the foot is drawn, since the face hides the rest and filling is dear without a graphics card.
        void Under(float depth, Color color)
        {
            var foot = new SKRect(0, Math.Max(0, face.Bottom - 2 * radius), size.X, face.Bottom + depth);
            painter.Canvas.DrawRoundRect(foot, radius, radius, painter.Fill(color));
        }
    }
}

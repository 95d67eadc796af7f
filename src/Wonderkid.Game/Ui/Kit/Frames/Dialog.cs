namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>A card that pops up over a dimmed screen, as high as its content.</summary>
public class Dialog : Panel
{
    public const float EmblemSize = 184;

    /// <summary>Swallows the clicks beside the card. Listen to it to close on them.</summary>
    public readonly Button Scrim = new("Base_Collider")
    {
        Plate = Theme.ScrimPlate,
        Still = true,
        Silent = true,
    };
    public readonly Column Frame = new("Container_Base", gap: Theme.WideGap)
    {
        Anchor = Anchor.Center,
        Width = 1000,
        Margin = (0, 80),
        Padding = 52,
        HitArea = true,
        Plate = Theme.CardPlate with
        {
            Top = Theme.Blue,
            Radius = 48,
            Edge = Theme.Sky.WithAlpha(0.55f),
            EdgeWidth = 4,
            Drop = 16,
        },
    };
    public readonly Label Title = new("Label_Title", Theme.Title with { Size = 58 }) { Margin = (40, 0) };
    public readonly Column Body = new("Container_Body", gap: Theme.Gap);

    /// <summary>The buttons, in equal cells, the one that agrees last.</summary>
    public readonly Row Buttons = new("Container_Buttons", Spread.Equal, Theme.Gap);

    /// <summary>Off until it is switched on.</summary>
    public readonly IconButton Close = new("Button_Close", Icons.Close)
    {
        Active = false,
        Floating = true,
        Anchor = Anchor.TopRight,
        Offset = new(24, 28),
        LeadsBack = true,
    };

    /// <param name="titleKey">With none, the title is switched off.</param>
    /// <param name="emblem">The icon of a medallion set into the card's top edge, as most dialogs wear.</param>
    public Dialog(string name, string? titleKey = null, int depth = Depths.PopUp, string? emblem = null)
        : base(name, depth)
    {
        (Title.Key, Title.Active) = (titleKey, titleKey is not null);
        Frame.AddRange(Title, Body, Buttons, Close);
        AddRange(Scrim.FadesIn(), Frame.PopsIn());
        if (emblem is not null)
            SetEmblem(emblem);
    }

    /// <summary>Sets a medallion, a disc with the dialog's icon, into the top edge of the card.</summary>
    protected void SetEmblem(string icon, Color? ring = null)
    {
        var edge = ring ?? Theme.Sky;
        Frame.Padding = Frame.Padding with { Top = EmblemSize / 2 + Theme.WideGap };
        Frame.Margin = (0, EmblemSize / 2 + Theme.Margin);
        Frame.Plate = Frame.Plate! with { Edge = edge.WithAlpha(0.7f) };
        Frame.Add(Medallion(icon, edge));
    }

    /// <summary>A disc with an icon, floating half above the top edge of the card it is added to.</summary>
    public static Sprite Medallion(string icon, Color edge) =>
        new("Emblem", icon, EmblemSize)
        {
            Floating = true,
            Anchor = Anchor.Top,
            Offset = new(0, EmblemSize / 2),
            Padding = 32,
            Plate = Theme.Disc(edge, 7),
        };
}

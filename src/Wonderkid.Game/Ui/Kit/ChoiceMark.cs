namespace Wonderkid.Game.Ui.Kit;

/// <summary>
/// The round mark at the end of a row that is one choice among several: an empty ring that asks to be picked, and a
/// lime disc with a tick once it is.
/// </summary>
public sealed class ChoiceMark : Widget
{
    public const float Side = 76;

    static readonly Plate Open = new(Theme.Night.WithAlpha(0.5f), Plate.Round) { Edge = Theme.Muted, EdgeWidth = 5 };
    static readonly Plate Picked = Theme.Pill(Theme.Lime) with { Edge = Theme.Ink, EdgeWidth = 4 };

    readonly Sprite tick = new("Icon_Tick", Icons.Tick) { Color = Theme.Ink, Active = false };

    public ChoiceMark(string name = "Mark_Choice")
        : base(name)
    {
        (Size, Padding, Plate) = (new(Side), 14, Open);
        Add(tick);
    }

    public bool Chosen
    {
        get => tick.Active;
        set
        {
            if (value == tick.Active)
                return;
            (tick.Active, Plate) = (value, value ? Picked : Open);
            if (value)
                this.Punch();
        }
    }
}

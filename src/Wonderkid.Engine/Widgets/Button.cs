namespace Wonderkid.Engine.Widgets;

/// <summary>
/// Something to click, with any children and any plate. A disabled one is dimmed, still swallows clicks and answers them
/// with <see cref="Refused"/>; one without its <see cref="Widget.HitArea"/> looks as ever and lets them through.
/// </summary>
public class Button : Widget
{
    const float PressedScale = 0.96f;
    const float HoveredScale = 1.02f;
    const float HoverLight = 0.1f;
    const float DisabledAlpha = 0.55f;

    public Button(string name, Action? onClick = null)
        : base(name)
    {
        HitArea = true;
        if (onClick is not null)
            OnClick.Add(onClick);
    }

    /// <summary>Plays the sound of a click, for every button that is not <see cref="Silent"/>.</summary>
    public static Action? ClickSound { get; set; }

    /// <summary>How every disabled button answers a click, so that none seems dead: the game gives it a look.</summary>
    public static Action<Button>? RefusedFeedback { get; set; }

    /// <summary>Called in order. The list may be edited, also by a listener.</summary>
    public List<Action> OnClick { get; } = [];

    /// <summary>A click while disabled, which does nothing else.</summary>
    public event Action? Refused;

    public bool IsEnabled { get; set; } = true;

    /// <summary>The way back out of its screen or dialog, which the back key presses while it can be reached.</summary>
    public bool LeadsBack { get; init; }
    public bool Silent { get; set; }

    /// <summary>No hover, press or disabled look: for a button that is a whole area.</summary>
    public bool Still { get; set; }

    public Plate? DisabledPlate { get; set; }

    protected internal override bool ShowsHand => IsEnabled && !Still;

    protected internal override (float Scale, float Alpha) Feedback =>
        Still ? (1, 1)
        : !IsEnabled ? (1, DisabledPlate is null ? DisabledAlpha : 1)
        : IsPressed ? (PressedScale, 1)
        : (IsHovered ? HoveredScale : 1, 1);

    /// <summary>Calls the listeners as a click would, without the sound.</summary>
    public void Invoke()
    {
        foreach (var listener in OnClick.ToArray())
            Log.Guard(Path, listener);
    }

    protected internal override void OnTap()
    {
        if (!IsEnabled)
        {
            RefusedFeedback?.Invoke(this);
            Refused?.Invoke();
            return;
        }
        if (!Silent)
            ClickSound?.Invoke();
        Invoke();
    }

    protected internal override void Paint(WidgetPainter painter, Vector2 size)
    {
        var plate =
            !IsEnabled ? DisabledPlate ?? Plate
            : IsHovered && !Still ? Plate?.Lighter(HoverLight)
            : Plate;
        plate?.Paint(painter, size, Color);
    }

    protected internal override bool Describe(ref HashCode look)
    {
        look.Add(IsEnabled);
        look.Add(DisabledPlate);
        look.Add(IsHovered && !Still);
        return base.Describe(ref look);
    }
}

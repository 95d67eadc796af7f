namespace Wonderkid.Game.Ui.Values;

/// <summary>
/// Makes a widget follow one of the footballer's values. It remembers what it showed last, and moves from there to the
/// live value when <see cref="GUIUpdatersMNG"/> tells it to.
/// </summary>
public abstract class VTUpdater(string updaterKey, ValueTopic topic) : Component<Widget>
{
    public const float NothingShown = -1;

    /// <summary>The name under which the shown value outlives the widget.</summary>
    public string updaterKey { get; } = updaterKey;
    public ValueTopic Topic => topic;

    /// <summary>The value on show, or being moved to, as a whole number: a live value between two is kept to the nearest, halves to the even one.</summary>
    public float value { get; protected set; } = NothingShown;

    /// <summary>Seconds for each unit of change.</summary>
    public float unitDuration { get; set; } = 0.1f;

    /// <summary>Every value that it shows is stored in the registry.</summary>
    public bool persistantChanges { get; set; }

    /// <summary>Its screen registers it; it does not do so itself.</summary>
    public bool manualSubscription { get; init; }

    /// <summary>A widget of the home pages: it stores what it shows, and while hidden it waits with a change.</summary>
    public bool homeUpdater { get; init; }

    /// <summary>
    /// Comes up at the live value, not at what the home pages last showed, and moves only with changes made while it
    /// is up: a dialog whose bar tells what its answer does.
    /// </summary>
    public bool startsLive { get; set; }

    protected static GUIUpdatersMNG Registry => GUIUpdatersMNG.Instance;

    /// <summary>The live value: from 0 to 100 for bars and rings.</summary>
    public abstract float GetValue();

    /// <summary>Shows the live value at once.</summary>
    public void SetValue()
    {
        StopUpdaterAnimations();
        var live = GetValue();
        value = Whole(live);
        Show(live);
        Settled();
    }

    /// <summary>Moves from the shown value to the live one. A hidden widget, or one that has shown nothing, jumps.</summary>
    public void UpdateValue()
    {
        if (value == NothingShown || !Node.ActiveInHierarchy || IsUpToDate)
        {
            SetValue();
            return;
        }
        MoveToLiveValue();
        Settled();
    }

    public abstract void StopUpdaterAnimations();

    public virtual void SaveValue() => Registry.SaveValue(updaterKey, value);

    public virtual void RestoreValue() => value = Registry.GetSavedValue(updaterKey);

    // A live value that rounds to the one kept has not moved: a bar at 42.5 does not flash from 42 at every refresh.
    protected virtual bool IsUpToDate => Whole(GetValue()) == value;

    protected static float Whole(float live) => MathF.Round(live, MidpointRounding.ToEven);

    protected abstract void Show(float live);

    /// <summary>Starts the animation and takes its target as the <see cref="value"/>.</summary>
    protected abstract void MoveToLiveValue();

    protected virtual void Settled()
    {
        if (persistantChanges || homeUpdater)
            SaveValue();
    }

    protected float DurationOf(float change) => Math.Min(unitDuration * Math.Abs(change), GUIUpdatersMNG.BaseDuration);

    /// <summary>The widget itself or the first below it that fits, hidden ones included.</summary>
    protected static T Part<T>(Node root, string? name = null)
        where T : Widget =>
        root.Descendants().Prepend(root).OfType<T>().FirstOrDefault(part => name is null || part.Name == name)
        ?? throw new InvalidOperationException($"The value widget '{root.Path}' has no {name ?? typeof(T).Name}.");

    protected static T LerperOn<T>(Widget part)
        where T : BaseLerper, new() => part.GetComponent<T>() ?? part.Attach(new T());

    protected override void Start()
    {
        if (!manualSubscription)
            Registry.Suscribe(this);
    }

    protected override void OnDestroy() => GUIUpdatersMNG.Current?.Unsuscribe(this);
}

namespace Wonderkid.Game.Play.Props;

/// <summary>Reports a body that lies wholly inside its node's trigger, at once or once it has stayed there a while.</summary>
public abstract class InsideTrigger(float minTime) : Component<Spatial>
{
    /// <summary>Keeps the rounding of frame times from costing a frame.</summary>
    const double Slack = 1e-5;

    Collider? col;
    double? timeStart;

    /// <summary>Raised with no word of the body, which a layout knows.</summary>
    public event Action? OnFullyInsideCallback;

    /// <summary>The bodies that it watches; all of them, unless a layout says otherwise.</summary>
    public Func<Collider, bool> Admits { get; set; } = _ => true;

    /// <summary>While it is off it reports nothing.</summary>
    public bool Armed { get; private set; } = true;

    Collider Trigger => field ??= Node.GetComponent<Collider>()!;

    public void Reactivate() => Armed = true;

    protected void Disarm() => Armed = false;

    protected override void Awake()
    {
        Trigger.Entered += entered =>
        {
            if (Admits(entered))
                (col, timeStart) = (entered, null);
        };
        Trigger.Exited += _ => timeStart = null;
    }

    protected override void Update()
    {
        if (!Armed || col is null)
            return;
        if (!col.IsRunning || !Trigger.Bounds.Contains(col.Bounds))
        {
            timeStart = null;
            return;
        }
        timeStart ??= Time.Elapsed;
        if (Time.Elapsed - timeStart < minTime - Slack)
            return;
        col = null;
        OnInside();
        OnFullyInsideCallback?.Invoke();
    }

    protected virtual void OnInside() { }
}

/// <summary>Reports a body as soon as all of it is inside, then rests for half a second.</summary>
public sealed class FullyInsideTrigger() : InsideTrigger(minTime: 0)
{
    const float Rest = 0.5f;

    protected override void OnInside()
    {
        Disarm();
        After(Rest, Reactivate);
    }
}

/// <summary>Reports a body that has stayed wholly inside for a third of a second: a ball that has come to it, not one
/// that passed through.</summary>
public sealed class PositionInsideTrigger() : InsideTrigger(minTime: 0.33f);

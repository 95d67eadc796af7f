namespace Wonderkid.Game.Play.Props;

/// <summary>Reports a body that has been wholly inside its node's trigger for some time.</summary>
public abstract class InsideTrigger(float minTime, float rest) : Component<Spatial>
{
    Collider? body;
    double? insideSince;
    bool armed = true;

    public event Action? OnFullyInsideCallback;

    Collider Trigger => field ??= Node.GetComponent<Collider>()!;

    public void Reactivate() => armed = true;

    protected override void Awake() => Trigger.Entered += entered => (body, insideSince) = (entered, null);

    protected override void Update()
    {
        if (!armed || body is null)
            return;
        insideSince = Trigger.Bounds.Contains(body.Bounds) ? insideSince ?? Time.Elapsed : null;
        if (!(Time.Elapsed - insideSince >= minTime))
            return;
        (body, armed) = (null, false);
        After(rest, Reactivate);
        OnFullyInsideCallback?.Invoke();
    }
}

/// <summary>Reports at once, and then rests for half a second.</summary>
public sealed class FullyInsideTrigger() : InsideTrigger(minTime: 0, rest: 0.5f);

/// <summary>Reports a body that stays for a third of a second.</summary>
public sealed class PositionInsideTrigger() : InsideTrigger(minTime: 0.33f, rest: 0);

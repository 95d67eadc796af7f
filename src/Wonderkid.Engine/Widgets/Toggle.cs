namespace Wonderkid.Engine.Widgets;

/// <summary>A button that is on or off.</summary>
public class Toggle(string name) : Button(name)
{
    /// <summary>Raised when the player flips it, not when code sets <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    protected virtual void ShowState() { }

    protected internal override void OnTap()
    {
        if (!IsEnabled)
            return;
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.OnTap();
    }
}

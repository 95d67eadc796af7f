namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>A table's heading, between the arrows that turn its pages where it has any.</summary>
public sealed class Stepper : Row
{
    public readonly Label Label;
    public readonly IconButton Prev,
        Next;

    public Stepper(string name, string labelName, string buttonPrefix)
        : base(name, gap: Theme.Gap)
    {
        Prev = Add(new IconButton($"{buttonPrefix}_Prev", Icons.Back) { Active = false, Size = new(Theme.Target) });
        Label = Add(new Label(labelName, Theme.Title with { Size = 44 }) { Flex = 1, MaxLines = 1 });
        Next = Add(new IconButton($"{buttonPrefix}_Next", Icons.Next) { Active = false, Size = new(Theme.Target) });
    }

    /// <summary>Shows the arrows. Each calls back with -1 or 1.</summary>
    public void OnStep(Action<int> step)
    {
        Prev.Active = Next.Active = true;
        Prev.OnClick.Add(() => step(-1));
        Next.OnClick.Add(() => step(1));
    }

    public void Allow(bool previous, bool next) => (Prev.IsEnabled, Next.IsEnabled) = (previous, next);
}

namespace Wonderkid.Game.Screens.Match.PostMatch;

/// <summary>A page of the post-match screen: its cards over a continue button.</summary>
public class PostMatchPage : Column
{
    public readonly Column Body = new("Container_Body", Spread.Start, Theme.Gap) { Flex = 1 };
    public readonly Footer Footer = new();
    public readonly MainButton Continue;

    /// <param name="continueLeadsBack">After a match the way on is the only way out, so Escape presses it.</param>
    public PostMatchPage(string name, bool continueLeadsBack = true)
        : base(name, gap: Theme.Gap)
    {
        Continue = new("Button_Continue", "K_Continue") { LeadsBack = continueLeadsBack };
        (Active, MaxWidth, Padding) = (
            false,
            Theme.ContentWidth,
            new(Theme.Margin, Theme.Gap, Theme.Margin, Theme.Margin)
        );
        Footer.Add(Continue);
        AddRange(Body.SlidesIn(), Footer);
    }
}

/// <summary>A page that counts its figures up. The first click on continue completes it, and the next leaves it.</summary>
public abstract class PostMatchPanel<TView> : Screen<TView>
    where TView : PostMatchPage
{
    public event Action? Left;

    public bool wantToContinue { get; protected set; }

    protected virtual bool CanBeHurried => true;

    public void Continue()
    {
        if (wantToContinue)
        {
            View.Active = false;
            Left?.Invoke();
        }
        else if (CanBeHurried)
            Complete();
    }

    public void Complete()
    {
        StopAllTasks();
        wantToContinue = true;
        ShowValuesWithNoWait();
    }

    protected abstract void ShowValuesWithNoWait();

    protected override void Awake() => View.Continue.OnClick.Add(Continue);

    protected static IEnumerable<Wait> WaitForSecondsOrTap(float seconds, Action onTap)
    {
        yield return Wait.SecondsOrTap(seconds);
        if (Input.PointerPressed)
            onTap();
    }
}

namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Opens or closes its widget like a blind. The widget's anchor says which edge holds still.</summary>
public sealed class UIPanelResizer : Component<Widget>
{
    /// <summary>A move that is started halfway goes on from the present height, at the same speed.</summary>
    public Tween startTween(float fromHeight, float toHeight, float duration)
    {
        var now = Node.Height ?? fromHeight;
        var shareLeft = fromHeight == toHeight ? 0 : Math.Abs((toHeight - now) / (toHeight - fromHeight));
        Node.Clips = true;
        return Node.Play(
            new NumberTween(now, toHeight, duration * shareLeft, height => Node.Height = height) { Ease = Ease.Linear }
        );
    }
}

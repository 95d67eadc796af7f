namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Each time its widget is shown, makes the widget's move tween start from wherever the widget then is.</summary>
public sealed class TweenFixX : Component<Widget>
{
    protected override void OnEnable() => StartTask(TakePlace());

    IEnumerable<Wait> TakePlace()
    {
        yield return Wait.EndOfFrame;
        Node.GetComponent<MoveTween>()?.From = Node.Offset;
    }
}

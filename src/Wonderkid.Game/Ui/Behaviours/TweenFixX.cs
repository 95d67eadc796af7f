namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>
/// Each time its widget is shown, and once more when it first starts, makes the widget's move tween start from wherever
/// the widget then is, so that a widget placed by its offset moves from its own place.
/// </summary>
public sealed class TweenFixX : Component<Widget>
{
    MoveTween? tween;

    protected override void Awake() => tween = Node.GetComponent<MoveTween>();

    protected override void OnEnable() => StartTask(TakePlace());

    protected override void Start() => StartTask(TakePlace());

    IEnumerable<Wait> TakePlace()
    {
        yield return Wait.EndOfFrame;
        tween?.From = Node.Offset;
    }
}

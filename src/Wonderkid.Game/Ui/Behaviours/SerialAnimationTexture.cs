namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Shows pictures one after another on its sprite. It slows down rather than skip one.</summary>
public sealed class SerialAnimationTexture(params string[] serialTex) : Component<Sprite>
{
    int index;
    bool ended;
    double lastChange;

    public float frameRate { get; init; } = 30;
    public bool loop { get; init; }

    protected override void OnEnable() => (ended, lastChange) = (false, double.NegativeInfinity);

    protected override void Update()
    {
        if (ended || Time.Elapsed - lastChange <= 1 / frameRate)
            return;
        Node.SpriteName = serialTex[index];
        index = (index + 1) % serialTex.Length;
        (ended, lastChange) = (index == 0 && !loop, Time.Elapsed);
    }
}

namespace Wonderkid.Game.Shell.Effects;

/// <summary>
/// Lets a camera draw into its target only once, and once more at each <see cref="RTImage"/>: for still pictures. A
/// picture that nobody sees waits, and one whose size has changed is drawn again to fit.
/// </summary>
public sealed class RenderOneFrame(RenderTarget target) : Component
{
    bool wanted = true;
    Vector2 drawnSize;

    public void RTImage() => wanted = true;

    protected override void Awake()
    {
        var isShown = target.IsWanted;
        target.IsWanted = () =>
        {
            if (!isShown())
                return false;
            var draw = wanted || target.Size != drawnSize;
            (wanted, drawnSize) = (false, target.Size);
            return draw;
        };
    }
}

namespace Wonderkid.Game.Shell.Effects;

/// <summary>
/// Lets a camera draw into its target only once, and once more at each <see cref="RTImage"/>: for still pictures. The
/// picture is kept while it is shown; shown again, or at another size, it is drawn afresh.
/// </summary>
public sealed class RenderOneFrame(RenderTarget target) : Component
{
    bool wanted = true;

    public void RTImage() => wanted = true;

    protected override void Awake() =>
        target.IsRedrawn = () =>
        {
            (var draw, wanted) = (wanted, false);
            return draw;
        };
}

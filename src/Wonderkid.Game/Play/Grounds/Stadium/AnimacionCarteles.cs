/*
 * Runs an endless task that shows three filmstrips on one material, by swapping its texture and
 * stepping its offset. AnimCarteles waits for each Show to end before the next begins. Whatever is
 * drawn with that material changes together.
 */
namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>"Board animation": plays three strips of frames on a board, in turn and for ever.</summary>
public sealed class AnimacionCarteles(Material carteles, Texture followInsta, Texture followFace, Texture vantaro)
    : Component
{
    const float OpeningSeconds = 1;
    const float FrameSeconds = 0.1f;
    const float HoldSeconds = 2;
    const float ClosingSeconds = 4;

    /// <summary>
    /// Roughly minus 1/12 to minus 11/12, one step for each frame after the first. The rounding is
    /// off by less than the margin that Boards trims from each frame.
    /// </summary>
    static readonly float[] offsets =
    [
        -0.082f,
        -0.166f,
        -0.25f,
        -0.333f,
        -0.415f,
        -0.5f,
        -0.582f,
        -0.665f,
        -0.75f,
        -0.832f,
        -0.915f,
    ];

    public Material Carteles => carteles;
    public Texture FollowInsta => followInsta;
    public Texture FollowFace => followFace;
    public Texture Vantaro => vantaro;

    protected override void Start() => StartTask(AnimCarteles());

    IEnumerable<Wait> AnimCarteles()
    {
        while (true)
        {
            yield return Wait.For(Show(FollowInsta, holdAt: -0.415f));
            yield return Wait.For(Show(FollowFace, holdAt: null));
            yield return Wait.For(Show(Vantaro, holdAt: -0.333f));
        }
    }

    IEnumerable<Wait> Show(Texture strip, float? holdAt)
    {
        (Carteles.MainTexture, Carteles.TextureOffset) = (strip, Vector2.Zero);
        yield return Wait.Seconds(OpeningSeconds);
        foreach (var offset in offsets)
        {
            Carteles.TextureOffset = new(0, offset);
            // The hold is found by exact equality, so holdAt must be written just as in offsets. A
            // held strip lasts about 7.9 seconds, another 6.
            yield return Wait.Seconds(
                offset == offsets[^1] ? ClosingSeconds
                : offset == holdAt ? HoldSeconds
                : FrameSeconds
            );
        }
    }
}

/*
 * Plays a clip by sampling one track per keyed channel. The tracks are sorted by channel, so a
 * pose that holds just the first channels can end the loop early.
 */
namespace Wonderkid.Engine.Animation;

/// <summary>A motion of key poses, read by <see cref="ClipLibrary"/>.</summary>
public sealed class PoseClip : PoseSource
{
    readonly Track[] tracks;

    internal PoseClip(IEnumerable<Track> tracks) => this.tracks = [.. tracks.OrderBy(track => track.Channel)];

    public override void Sample(float time, Animator animator, Span<float> pose)
    {
        foreach (var track in tracks)
        {
            if (track.Channel >= pose.Length)
                return;
            pose[track.Channel] = track.Sample(time);
        }
    }
}

/*
 * Carries the music source from track to track by way of Current, Next and the fading flag. Change
 * and FadeOut only record a wish. Update, driven from SoundMNG's own Update, lowers the volume,
 * stops the source and calls FollowSetting, which alone starts a track and only while the music
 * setting is on.
 */
using static Wonderkid.Game.Shell.Sound.SoundMNG;

namespace Wonderkid.Game.Shell.Sound;

/// <summary>Plays one background track at a time. A track fades out, at a full volume a second, before the next starts.</summary>
sealed class MusicPlayer(AudioSource source)
{
    bool fading;

    public BackGroundMusic Current { get; private set; }

    /// <summary>The track that waits behind the fade.</summary>
    public BackGroundMusic Next { get; private set; }

    public void Play(BackGroundMusic track)
    {
        if (track == Current && !fading)
            FollowSetting();
        else
            Change(track);
    }

    public void Change(BackGroundMusic track) =>
        (Next, fading, source.Clip) = (track, true, SoundBank.Get(ClipOf(track)));

    public void FadeOut() => fading = true;

    /// <summary>
    /// During a fade it only makes sure a track waits, Current if there is no other, so the music
    /// returns afterwards. A Current of None starts the menu track, the default of ClipOf.
    /// </summary>
    public void FollowSetting()
    {
        var musicOn = StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_SOUNDS);
        if (fading)
            Next = Next == BackGroundMusic.None ? Current : Next;
        else if (source.PlayingClip is not null)
            fading = !musicOn;
        else if (musicOn)
        {
            (source.Clip, source.Volume, source.Loop) = (SoundBank.Get(ClipOf(Current)), 1, true);
            source.Play();
        }
    }

    public void Update()
    {
        if (!fading || (source.Volume -= Time.Delta) > 0)
            return;
        // The stop and the cleared flag must precede FollowSetting, which would otherwise take its
        // fading or playing branch and start nothing.
        source.Stop();
        fading = false;
        if (Next == BackGroundMusic.None)
            return;
        (Current, Next) = (Next, BackGroundMusic.None);
        FollowSetting();
    }

    static string ClipOf(BackGroundMusic track) =>
        track switch
        {
            BackGroundMusic.Negotiation => "NegotiationMusicBG",
            BackGroundMusic.Parejas => "SfxParejasAmb",
            BackGroundMusic.Training => "AmbienteEntrenamiento",
            BackGroundMusic.CrowdInicio => "CrowdInicio",
            BackGroundMusic.Pasillo => "AmbientePasillo",
            BackGroundMusic.CrowdAmbiente => "CrowdAmbience",
            BackGroundMusic.Newspaper => "NewspaperBG",
            _ => "MenuMusicBG",
        };
}

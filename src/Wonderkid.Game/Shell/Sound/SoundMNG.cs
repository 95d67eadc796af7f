/*
 * Routes music and effects to six audio sources, each on a child node that Create builds. Music
 * requests go to a MusicPlayer that owns the fades on playerMenu and obeys the music setting.
 * Effects obey a separate setting and take one of two paths: Once lays a clip over the source,
 * while Begin and BeginLoop replace the source's own clip. Methods that share a source therefore
 * affect one another, which makes the choice of source part of each effect's behaviour. Update
 * must run each frame, as both the music fade and the gallop fade advance there.
 */
namespace Wonderkid.Game.Shell.Sound;

/// <summary>The game's one player of music and effects, with an operation for each effect.</summary>
public sealed class SoundMNG : Singleton<SoundMNG>
{
    public enum BackGroundMusic
    {
        /// <summary>
        /// As the first value it is also the default, so Current and Next start here. In Next it
        /// means that no track waits.
        /// </summary>
        None,
        MainMenu,
        Negotiation,

        /// <summary>The find-the-pair game.</summary>
        Parejas,
        Training,

        /// <summary>The crowd as the teams come out.</summary>
        CrowdInicio,

        /// <summary>The players' tunnel.</summary>
        Pasillo,
        CrowdAmbiente,
        Newspaper,
    }

    const float EnergyDelay = 0.2f;

    /// <summary>
    /// Shared by the music and the two competition jingles, so a music fade also changes the volume
    /// of the source the jingles use.
    /// </summary>
    public readonly AudioSource playerMenu = new();
    /// <summary>
    /// Carries most one-shot effects as well as the gallop and points loops. The gallop fade works
    /// on this source's volume, so Update has to put it back to 1 at the end.
    /// </summary>
    public readonly AudioSource playerBebidas = new();
    /// <summary>
    /// Holds one ambience loop at a time: the crowd and the training ground replace each other
    /// here.
    /// </summary>
    public readonly AudioSource playerPartido = new();
    public readonly AudioSource playerPartidoExtras = new();
    public readonly AudioSource playerPartidoJugadas = new();
    public readonly AudioSource playerTienda = new();

    readonly MusicPlayer music;
    /// <summary>
    /// Set by StopGallop and cleared by Update when the volume has run out; only while it is set
    /// does Update touch playerBebidas.
    /// </summary>
    bool bGalopeFadeOut;

    /// <summary>
    /// Field initialisers run before the constructor body, so playerMenu already exists when the
    /// music player takes it.
    /// </summary>
    SoundMNG() => music = new MusicPlayer(playerMenu);

    public BackGroundMusic currentBG => music.Current;
    public BackGroundMusic nextBG => music.Next;

    /// <summary>
    /// Read again at each effect, so a changed setting counts from the next one; a sound already
    /// playing is not stopped by it.
    /// </summary>
    static bool EffectsOn => StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_EFFECTS);

    /// <summary>
    /// What a new player hears first, in order: the nation chooser, the walk-out, the opening final, the welcome paper
    /// and the home page. Their tracks are long to make, and would come last of all if the bank went by length alone.
    /// </summary>
    public static readonly string[] HeardFirst =
    [
        "AmbienteEntrenamiento",
        "AmbientePasillo",
        "CrowdAmbience",
        "NewspaperBG",
        "MenuMusicBG",
    ];

    /// <summary>The manager on its node, with a child for each source.</summary>
    public static Node Create()
    {
        Mixer.MakeFirst(HeardFirst);
        // The node tree receives the same source objects that the manager's fields hold, so the
        // effect methods play through the children added below.
        var sound = new SoundMNG();
        return new Node("SoundMNG")
        {
            sound,
            new Node("Menu") { sound.playerMenu },
            new Node("Bebidas") { sound.playerBebidas },
            new Node("Partido") { sound.playerPartido },
            new Node("PartidoExtras") { sound.playerPartidoExtras },
            new Node("PartidoJugadas") { sound.playerPartidoJugadas },
            new Node("Tienda") { sound.playerTienda },
        };
    }

    /// <summary>
    /// Asking for the track that already plays leaves it running, so a screen may call this each
    /// time it opens. ChangeMusic instead fades out and starts again even for the same track.
    /// </summary>
    public void PlayBackgroundMusic(BackGroundMusic bgMusic) => music.Play(bgMusic);

    public void ChangeMusic(BackGroundMusic next) => music.Change(next);

    /// <summary>Starts the current track or fades it out, as the music setting says.</summary>
    public void PlayMusica() => music.FollowSetting();

    /// <summary>
    /// Current is kept through the fade, so a later PlayMusica brings the same track back.
    /// </summary>
    public void StopMusica() => music.FadeOut();

    /// <summary>
    /// Only raises the flag. The loop fades in Update, within a second from full volume, and is
    /// ended there.
    /// </summary>
    public void StopGallop() => bGalopeFadeOut = true;

    public void StopCrowd() => playerPartido.Stop();

    public bool CheckIsPlayBebidas() => playerBebidas.IsPlaying;

    /// <summary>Plays a clip once, over whatever the source is playing.</summary>
    public void PlaySoundOne(AudioSource player, AudioClip sound)
    {
        if (EffectsOn)
            player.PlayOneShot(sound);
    }

    /// <summary>Plays a clip in place of the source's own.</summary>
    public void PlaySound(AudioSource player, AudioClip sound) => PlaySoundDelayed(player, sound, 0);

    /// <summary>
    /// With effects off it returns before touching the source, so the clip and whatever plays there
    /// stay as they were.
    /// </summary>
    public void PlaySoundDelayed(AudioSource player, AudioClip sound, float delay)
    {
        if (!EffectsOn)
            return;
        player.Clip = sound;
        player.Play(delay);
    }

    /// <summary>
    /// Waits in real seconds, and also once after the last play. With number 3, freq 0.1 and delay
    /// 0.5 the clip plays at about 0.5, 0.6 and 0.7 and the task ends at 0.8; a number of 0 plays
    /// nothing. The effects setting is checked at each play, so switching it off silences the rest.
    /// </summary>
    public IEnumerable<Wait> SfxPlayMultipleTimes(AudioClip clip, int number, float freq, float delay)
    {
        yield return Wait.RealSeconds(delay);
        for (var i = 0; i < number; i++)
        {
            PlaySoundOne(playerBebidas, clip);
            yield return Wait.RealSeconds(freq);
        }
    }

    // The referee and the ball. A "pitido" is a whistle.

    public void SoundSfxGoal() => Once(playerPartidoExtras, "SfxGol");

    public void SoundPitidoGol() => Once(playerPartidoExtras, "PitidoGol");

    public void SoundSfxPase1() => Once(playerPartidoExtras, "SfxPase1");

    public void SoundSfxPase2() => Once(playerPartidoExtras, "SfxPase2");

    public void SoundSfxPaseRandom() => Once(playerPartidoExtras, AnyOf("SfxPase1", "SfxPase2"));

    public void SoundPenalti() => Once(playerPartidoExtras, "Penalti");

    public void SoundPitidosDescanso() => Once(playerPartidoExtras, "PitidosDescanso");

    public void SoundPitidosFinal() => Once(playerPartidoExtras, "PitidosFinal");

    public void SoundPitidoFalta() => Once(playerPartidoExtras, "PitidoFalta");

    public void SoundSelect2() => Once(playerPartidoExtras, "Select2");

    // Ambience

    public void SoundCrowd1() => BeginLoop(playerPartido, "CrowdAmbience");

    /// <summary>
    /// Leaves a running ambience alone, the training one included, and starts the crowd only on an
    /// idle source. SoundCrowd1 begins the clip anew each time.
    /// </summary>
    public void SoundCrowd2()
    {
        if (playerPartido.PlayingClip is null)
            SoundCrowd1();
    }

    public void SoundAmbienteEntrenamiento() => BeginLoop(playerPartido, "AmbienteEntrenamiento");

    public void SoundLogro() => Once(playerPartido, "LogroDesbloqueado");

    // Crowd reactions and reward boxes ("cajas")

    public void SoundGolFavor() => Once(playerPartidoJugadas, "GolFavor");

    public void SoundGolContra() => Once(playerPartidoJugadas, "GolContra");

    public void SoundAbucheo() => Once(playerPartidoJugadas, "Abucheo");

    public void SoundUy() => Once(playerPartidoJugadas, AnyOf("Uy", "Uy2"));

    public void SoundAplauso() => Once(playerPartidoJugadas, "Aplauso");

    public void SoundAparecerCaja() => Once(playerPartidoJugadas, "AparecerCaja");

    public void SoundSalirItemCaja() => Once(playerPartidoJugadas, "SalirItemCaja");

    // Effects that must not cut the main source short

    public void SoundParticulasCaja() => Once(playerTienda, "ParticulasCaja");

    /// <summary>
    /// Acts on the source, not on one clip: playerTienda also serves the rewind, the gallop's start
    /// and the energy effects.
    /// </summary>
    public void SoundParticulasCajaStop() => EndLoop(playerTienda);

    public void SoundRewind() => Once(playerTienda, "Rewind");

    /// <summary>
    /// Uses another source than the gallop loop, so that the loop can begin on playerBebidas
    /// without replacing this clip.
    /// </summary>
    public void SoundHorseGallopStart() => Begin(playerTienda, "HorseGallopStart");

    public void SoundEnergiaUP3() => PlaySoundDelayed(playerTienda, SoundBank.Get("EnergiaUP3"), EnergyDelay);

    public void SoundEnergiaDown3() => PlaySoundDelayed(playerTienda, SoundBank.Get("EnergiaDown3"), EnergyDelay);

    // The main effects source

    public void SoundHorseGallop() => BeginLoop(playerBebidas, "HorseGallop");

    public void SoundChute() => Once(playerBebidas, AnyOf("Pelota1", "Pelota2", "Pelota3", "Pelota4"));

    public void SoundPost() => Once(playerBebidas, "Post");

    /// <summary>
    /// Names the same clip as the CrowdInicio music track, but here it is an effect: it obeys the
    /// effects setting and has no fade.
    /// </summary>
    public void SoundCrowdInicio() => Begin(playerBebidas, "CrowdInicio");

    public void Soundsfx_MarcadorIn() => Once(playerBebidas, "sfx_MarcadorIn");

    public void SoundAbrirCaja() => Once(playerBebidas, "AbrirCaja");

    public void SoundTiempoTic() => Once(playerBebidas, "TiempoTic");

    public void SoundStopTiempoTic() => playerBebidas.Stop();

    public void SoundSubirNivel() => Once(playerBebidas, "SubirNivel");

    public void SoundDilema() => Once(playerBebidas, "Dilema");

    public void SoundBebida() => Once(playerBebidas, "Bebida");

    public void SoundOn() => Once(playerBebidas, "On");

    public void SoundOff() => Once(playerBebidas, "Off");

    public void SoundComprar() => Once(playerBebidas, "Comprar");

    /// <summary>
    /// Clip names do not follow method names here: "NoEnergy" is the cancel sound, and
    /// SoundNoEnergy plays "NoEnergy2".
    /// </summary>
    public void SoundCancel() => Once(playerBebidas, "NoEnergy");

    public void SoundNoEnergy() => Once(playerBebidas, "NoEnergy2");

    public void SoundAlerta1() => Once(playerBebidas, "Alerta1");

    public void SoundAcertar() => Once(playerBebidas, "Acertar");

    public void SoundWinGame() => Once(playerBebidas, "WinCup");

    public void SoundNextRound() => Once(playerBebidas, "NextRound");

    public void SoundDiana() => Once(playerBebidas, "Diana");

    public void SoundCartas() => Once(playerBebidas, "CartasFlip");

    public void SoundCoin2() => Once(playerBebidas, "Coin2");

    public void SoundCoin3() => Once(playerBebidas, "Coin3");

    public void SoundPuntos() => Once(playerBebidas, "Points");

    /// <summary>
    /// Repeats until SoundPuntosLoopStop, so each start needs its stop; SoundPuntos plays the same
    /// clip once.
    /// </summary>
    public void SoundPuntosLoop() => BeginLoop(playerBebidas, "Points");

    public void SoundPuntosLoopStop() => EndLoop(playerBebidas);

    public void SoundFireworks() => Once(playerBebidas, "Fireworks");

    public void SoundMystery() => Once(playerBebidas, "MysteryBox");

    public void SoundBoton() => Once(playerBebidas, "Boton");

    public void SoundPatrocinador() => Once(playerBebidas, "NuevoPatrocinador");

    public void SoundPOTYTrophy() => Once(playerBebidas, "POTYTrophyWin");

    public void SoundSfxStar1() => Once(playerBebidas, "SfxStar1");

    public void SoundSfxStar2() => Once(playerBebidas, "SfxStar2");

    public void SoundSfxStar3() => Once(playerBebidas, "SfxStar3");

    public void SoundSfxItemUnlock() => Once(playerBebidas, "SfxItemUnlock");

    public void SoundSfxSwipe() => Once(playerBebidas, "SfxSwipe");

    public void SoundSfxSwipeNations() => Once(playerBebidas, "SfxSwipeNations");

    public void SoundSfxNegotiationEnd() => Once(playerBebidas, "SfxNegotiationEnd");

    public void SoundSfxNegotiationCoinGain() => Once(playerBebidas, "SfxNegotiationCoinGain");

    public void SoundSfxNegotiationHandshake() => Once(playerBebidas, "SfxNegotiationHandShake");

    public void SoundSfxNewSponsor() => Once(playerBebidas, "SfxNewSponsor");

    public void SoundSfxSponsorLost() => Once(playerBebidas, "SfxSponsorLost");

    public void SoundSfxParejasFlip() => Once(playerBebidas, "SfxParejasFlip");

    public void SoundSfxParejasMove() => Once(playerBebidas, "SfxParejasMove");

    public void SoundSfxPopUp() => Once(playerBebidas, "SfxPopUp");

    public void SoundSfxNewspaperDrop() => Once(playerBebidas, "SfxNewspaperDrop");

    public void SoundSfxMoneditas() => Once(playerBebidas, "Moneditas");

    /// <summary>
    /// Returns at once, and the started task does the waiting and playing. The clip is fetched a
    /// single time, before the task begins.
    /// </summary>
    public void SoundSfxMoneditas(int number, float freq, float delay) =>
        StartTask(SfxPlayMultipleTimes(SoundBank.Get("Moneditas"), number, freq, delay));

    /// <summary>
    /// Has no clip of its own: it repeats the one that SoundSfxStar1 plays.
    /// </summary>
    public void SoundSfxGemitas(int number, float freq, float delay) =>
        StartTask(SfxPlayMultipleTimes(SoundBank.Get("SfxStar1"), number, freq, delay));

    public void SoundSfxStarman() => Once(playerBebidas, "SfxStarman");

    public void SoundSfxAchievementCollect() => Once(playerBebidas, "SfxAchievementCollect");

    // Jingles, at the music's volume

    public void SoundWinCompetition() => Once(playerMenu, "WinCompetition");

    /// <summary>
    /// Although it sounds on the music source, the effects setting decides whether it plays, as it
    /// goes through Once.
    /// </summary>
    public void SoundLooseCompetition() => Once(playerMenu, "LooseCompetition");

    protected override void Update()
    {
        // Has to come before the early return below, which is taken in every frame without a
        // finished gallop fade and would leave the music fade stuck.
        music.Update();
        // The flag is tested first, so the volume falls only during a gallop fade: from 1, with
        // frames of 0.02 seconds, it takes about 50 updates.
        if (!bGalopeFadeOut || (playerBebidas.Volume -= Time.Delta) > 0)
            return;
        // The loop ends while the source is silent; only then does the volume return to 1, ready
        // for the next effects.
        EndLoop(playerBebidas);
        (playerBebidas.Volume, bGalopeFadeOut) = (1, false);
    }

    void Once(AudioSource player, string clip) => PlaySoundOne(player, SoundBank.Get(clip));

    void Begin(AudioSource player, string clip) => PlaySound(player, SoundBank.Get(clip));

    /// <summary>
    /// The Loop flag stays on the source after the clip is replaced, and EndLoop is what clears it.
    /// </summary>
    void BeginLoop(AudioSource player, string clip)
    {
        player.Loop = true;
        Begin(player, clip);
    }

    static void EndLoop(AudioSource player)
    {
        player.Loop = false;
        player.Stop();
    }

    /// <summary>
    /// The index stays below the number of names, 0 to 3 for the four ball clips. At least one name
    /// is required, as an empty list has nothing to index.
    /// </summary>
    static string AnyOf(params string[] clips) => clips[Chance.Cosmetic.Next(clips.Length)];
}

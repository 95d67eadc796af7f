using static Wonderkid.Game.Challenges.ChallengeInfoState.ChallengeState;

namespace Wonderkid.Game.Avatar.Printing;

/// <summary>The script of the scene that prints names on shirts and keeps the fixture's shirt icons. It stays loaded from the splash on.</summary>
public sealed class NameGen_LS : LevelScript<NameGen_LS>
{
    const float ShortDelay = 0.1f;
    const float LongDelay = 0.25f;

    public NameRT_Generator NameGen_Player { get; } = NameRT_Generator.ForKit("RT_NamePlayer");
    public NameRT_Generator NameGen_IntroPlayer { get; } = NameRT_Generator.ForSign("RT_NameIntroPlayer");
    public NameRT_Generator NameGen_Team { get; } = NameRT_Generator.ForSign("RT_NameTeam");
    public TShirtRT_Generator HomeTShirtGen { get; } = new(isHome: true);
    public TShirtRT_Generator AwayTShirtGen { get; } = new(isHome: false);

    /// <summary>The fixture whose shirts were last set up.</summary>
    public Encuentro? encuentro { get; private set; }

    /// <summary>The name for the back of the player's kit.</summary>
    public static Texture? PlayerName
    {
        get
        {
            if (Current is null)
                Debugger.LogWarning("NAMES", "NO NAME TEXTURE FOUND");
            return Current?.NameGen_Player.TargetTexture;
        }
    }

    /// <summary>The same name at the size that the pitch shows it.</summary>
    public static Texture? PlayerNameOnThePitch => PlayerName is null ? null : Current?.NameGen_Player.OnThePitch;

    public static void Build(Node root)
    {
        var script = root.Attach(new NameGen_LS());
        root.Add(new Node("NameGen_Player") { script.NameGen_Player });
        root.Add(new Node("NameGen_IntroPlayer") { script.NameGen_IntroPlayer });
        root.Add(new Node("NameGen_Team") { script.NameGen_Team });
    }

    public void RenderPlayerName() => After(ShortDelay, NameGen_Player.Render);

    public void RenderIntroPlayerName() => After(ShortDelay, NameGen_IntroPlayer.Render);

    /// <summary>Takes the shirts and the home team's name of the fixture that is about to be played.</summary>
    public void OnMatchStart()
    {
        encuentro = ComingFixture();
        if (encuentro is null)
            return;
        StartTask(HomeTShirtGen.RenderTShirt(encuentro));
        StartTask(AwayTShirtGen.RenderTShirt(encuentro));
        NameGen_Team.Name = DataManager.Instance.Equipos.GetValueOrDefault(encuentro.EquipoLocalID)?.DisplayName;
        After(LongDelay, NameGen_Team.Render);
    }

    protected override void Start()
    {
        VTGameManager.Instance.OnMatchLoadCallback += OnMatchStart;
        ProfileManager.Instance.OnProfileLoadedCallback += OnProfileLoaded;
    }

    protected override void OnDestroy()
    {
        VTGameManager.Current?.OnMatchLoadCallback -= OnMatchStart;
        ProfileManager.Current?.OnProfileLoadedCallback -= OnProfileLoaded;
    }

    void OnProfileLoaded(int id)
    {
        NameGen_Player.Name = PlayerMNG.Instance.Nombre;
        After(LongDelay, NameGen_Player.Render);
    }

    static Encuentro? ComingFixture()
    {
        if (TutorialManager.Instance.OnTutorialMatch)
            return TutorialManager.Instance.TutorialFixture;
        var inEvent =
            ChallengeInfoState.IsChallengeState(MatchChallengeMenu)
            || ChallengeInfoState.IsChallengeState(PlayingMatchChallenge);
        return (inEvent ? ChallengeMNG.Instance.ChallengeInfoState.MatchData : null) ?? MaterialsMNG.NextSeasonFixture;
    }
}

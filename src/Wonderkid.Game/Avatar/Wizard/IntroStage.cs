namespace Wonderkid.Game.Avatar.Wizard;

/// <summary>
/// The newcomer leads his nation out of the tunnel under the floodlights. The camera starts behind him, on his name
/// and number, and swings round to his face.
/// </summary>
public sealed class IntroStage : SceneView
{
    const int TeamMates = 4;
    const float Spacing = 4.4f;
    const float StartAhead = 6;

    /// <summary>The others follow in a file of their own, so that none stands between the camera and his back.</summary>
    const float FileAside = -4.5f;

    /// <summary>Body units a second: the pace of the walk cycle.</summary>
    const float WalkSpeed = 6;

    public IntroStage()
        : base("MatchIntroPlayers")
    {
        Camera.FieldOfView = 38;
        Camera.Far = 900;
        Active = false;
    }

    /// <summary>
    /// Builds the scene for the footballer as he is dressed now, his nation's team-mates behind him, and starts it.
    /// The scene dresses them in kits of its own: there is no fixture yet to take them from.
    /// </summary>
    public void Play(int number, KitColors homeKit, KitColors awayKit)
    {
        Studio.Add(new NightStadium());
        var line = Studio.Add(new Spatial("EntradaCampo"));
        line.SetLocal(new(-Pitch.HalfWidth, 0, Pitch.Halfway), Rotations.Euler(0, 90, 0));
        line.Add(CeremonyProps.Tunnel());

        var kits = line.Attach(new MaterialesEquipacion(new(homeKit), new(awayKit), MaterialsMNG.Instance.Botas));
        var leader = line.Add(new MatchModel("PlayerPrincipal", SceneAnimations.Football));
        kits.SetupEquipacion(leader, number, NpcTeam.PlayerPrincipal);
        leader.WearLooks(Looks.Stored);
        Walk(leader, 0, StartAhead);
        foreach (var (place, mate) in Enumerable.Range(2, 11).Where(n => n != number).Take(TeamMates).Index())
        {
            var figure = line.Add(new MatchModel($"Atacante{mate}", SceneAnimations.Football));
            kits.SetupEquipacion(figure, mate, NpcTeam.Atacante);
            Walk(figure, FileAside, StartAhead - Spacing * (place + 1));
        }
        StadiumMaterials.SetColorHomeTeamToCrowdAndFlags(homeKit.Shirt, homeKit.Border);
        Camera.Node.Attach(new Orbit(leader));
        Active = true;
    }

    static void Walk(MatchModel figure, float x, float z)
    {
        figure.LocalPosition = new(x, 0, z);
        figure.Attach(new Striding());
    }

    /// <summary>Walks on at the pace of his legs.</summary>
    sealed class Striding : Component<Figure>
    {
        protected override void Start() => Node.Animator.Play(SceneAnimations.Walk, Chance.Cosmetic.NextSingle());

        protected override void Update() => Node.LocalPosition += Vector3.UnitZ * WalkSpeed * Time.Delta;
    }

    /// <summary>From behind his back round to his face, at his pace.</summary>
    sealed class Orbit(Spatial leader) : Component<Spatial>
    {
        const float Seconds = 4.5f;
        const float Distance = 27;
        const float Height = 7.5f;
        const float Chest = 4.6f;

        static readonly Curve Heading = new((0, 180), (0.3f, 165), (1, 25));
        float elapsed;

        protected override void LateUpdate()
        {
            elapsed += Time.Delta;
            var degrees = Heading.Evaluate(float.SinPi(Math.Min(1, elapsed / Seconds) / 2));
            var around = Vector3.Transform(Vector3.UnitZ * Distance, Rotations.Euler(0, degrees, 0));
            var watched = leader.Position + Vector3.UnitY * Chest;
            var place = leader.Position + Vector3.Transform(around, leader.Rotation) + Vector3.UnitY * Height;
            Node.SetLocal(place, Rotations.Look(watched - place));
        }
    }
}

namespace Wonderkid.Game.Match.Ceremonies;

/// <summary>The figures, props and camera of each ceremony. A trophy is named by its sprite.</summary>
public static class CeremonyScenes
{
    const int TeamSize = 11;
    const float HandshakeGap = 4.2f;

    static readonly Quaternion towardsFarTouchline = Rotations.Euler(0, 90, 0);

    /// <summary>Both sides follow the referee out of the tunnel, past the trophy if there is one to play for.</summary>
    public static Spatial WalkOut(string? trophy)
    {
        var cast = new Cast(WalkOutName);
        foreach (var _ in SetOutWalkOut(cast, trophy)) { }
        cast.Add(WalkOutCamera());
        return cast;
    }

    internal const string WalkOutName = "EntradaCampo";

    /// <summary>
    /// Sets out the walk-out's figures and props one at a time, a frame apart, so that a loading screen can hide the
    /// work. Its camera, which starts to move at once, comes with <see cref="WalkOutCamera"/> when it is shown.
    /// </summary>
    internal static IEnumerable<Wait> SetOutWalkOut(Cast cast, string? trophy)
    {
        const float Head = 27;
        const float Spacing = 4.4f;
        const float Aside = 3.3f;
        cast.SetLocal(new(-Pitch.HalfWidth, 0, Pitch.Halfway), towardsFarTouchline);
        cast.Add(CeremonyProps.Tunnel());
        cast.Referee().At(0, 0, Head + 2).Attach(new RandAnimFrame { MuteExtraAnims = true });
        yield return Wait.Frame;
        cast.Player().At(Aside, 0, Head).Attach(new RandAnimFrame { MuteExtraAnims = true });
        foreach (var (place, number) in Cast.TeamMateNumbers.Index())
        {
            yield return Wait.Frame;
            cast.TeamMate(number).At(Aside, 0, Head - Spacing * (place + 1)).Attach(new RandAnimFrame());
        }
        for (var place = 0; place < TeamSize; place++)
        {
            yield return Wait.Frame;
            cast.Rival(TeamSize - place).At(-Aside, 0, Head - Spacing * place).Attach(new RandAnimFrame());
        }
        if (trophy is not null)
            cast.Add(CeremonyProps.Pedestal(trophy)).LocalPosition = new(0, 0, 49);
    }

    internal static Spatial WalkOutCamera() =>
        new CameraMove(new(-3, 15, 66), new(-1, 11.5f, 73), new(0, 5.5f, 28), 3).Rig(fieldOfView: 42);

    /// <summary>The player greets a rival on the centre spot, under the referee's eye.</summary>
    public static Spatial Handshake()
    {
        var cast = new Cast("ManoCentro");
        cast.SetLocal(Pitch.Centre, towardsFarTouchline);
        cast.Player().At(HandshakeGap / 2, 0, 0, yaw: -90).Performs(SceneAnimations.Handshake);
        cast.Rival(Chance.Cosmetic.Next(2, TeamSize + 1), "Defensor-JugadorEnemigo")
            .At(-HandshakeGap / 2, 0, 0, yaw: 90)
            .Performs(SceneAnimations.Handshake);
        cast.Referee().At(0, 0, -5);
        cast.Add(new Spatial("Balon") { new BallModel(), BallModel.Shadow() }).LocalPosition = new(
            0,
            Pitch.BallRadius,
            2
        );
        cast.Add(new CameraMove(new(5, 8, 27), new(-6, 7, 21), new(0, 4.9f, 0), 4).Rig(fieldOfView: 42));
        return cast;
    }

    /// <summary>The player lifts the trophy among his team-mates, in a rain of paper in the team's colours.</summary>
    public static Spatial Podium(string trophy)
    {
        var cast = new Cast("Podium") { LocalPosition = new(6.8f, 0, 137) };
        cast.Add(CeremonyProps.Podium());
        var player = cast.Player("JugadorCopa").At(0, CeremonyProps.TopStep, 3).Performs(SceneAnimations.LiftTrophy);
        cast.Add(Trophies.Create(trophy)).Attach(new HeldUp(player));
        foreach (var (index, number) in Cast.TeamMateNumbers.Index())
        {
            var (side, rank) = (index % 2 * 2 - 1, index / 2);
            var (x, z) = rank < 2 ? (4.6f + 3.4f * rank, 1.5f) : (2.4f + 3.7f * (rank - 2), -3.5f);
            cast.TeamMate(number)
                .At(side * x, CeremonyProps.Deck, z, yaw: -side * x * 2)
                .Performs(
                    index % 3 == 2 ? SceneAnimations.Applaud : SceneAnimations.Cheer,
                    Chance.Cosmetic.NextSingle()
                );
        }
        cast.AddRange([.. cast.OfType<MatchModel>().Select(figure => CeremonyProps.Shade(figure.LocalPosition))]);
        cast.Add(CeremonyProps.Confetti(MaterialsMNG.Instance.matAmigo.Colors.Shirt));
        cast.Add(new CameraMove(new(-12, 18, 66), new(2, 14.5f, 46), new(0, 6.5f, 0), 5).Rig(fieldOfView: 42));
        return cast;
    }

    extension(MatchModel figure)
    {
        MatchModel At(float x, float y, float z, float yaw = 0)
        {
            figure.SetLocal(new(x, y, z), Rotations.Euler(0, yaw, 0));
            return figure;
        }

        MatchModel Performs(string clip, float phase = 0)
        {
            figure.Animator.Play(clip, phase);
            return figure;
        }
    }

    /// <summary>Keeps a trophy upright between a figure's hands.</summary>
    sealed class HeldUp(Figure holder) : Component<Spatial>
    {
        protected override void LateUpdate() =>
            Node.Position = (holder[Bone.LeftHand].Position + holder[Bone.RightHand].Position) / 2;
    }
}

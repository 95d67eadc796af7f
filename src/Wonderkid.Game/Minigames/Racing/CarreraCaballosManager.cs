/*
 * Moves the horses by their speed alone. CambioVelocidad runs once for each horse and changes its
 * speed in steps, Update turns speed into distance and poses the scene, and FixedUpdate ranks the
 * field and sets the slow motion while a race is on. RecrearCaballos must supply a field before
 * IniciarCarrera starts it. The horses themselves carry the ranks and finishes, which the betting
 * screen reads through Horses and IsOver.
 */
namespace Wonderkid.Game.Minigames.Racing;

/// <summary>Runs the horse race: the horses' speeds, their ranks, the finish and its slow motion.</summary>
public sealed class CarreraCaballosManager : Component<Racecourse>
{
    /// <summary>
    /// The window lies around the finish at 178.5231, so time slows shortly before the leader
    /// crosses and recovers once it is past 181.
    /// </summary>
    const float SlowFrom = 176;
    const float SlowUntil = 181;
    const float HandicappedSpurt = 0.5f;

    /// <summary>The most that a horse of each strength speeds up by, in its first and its last spurt.</summary>
    static readonly (float First, float Last)[] Spurts =
    [
        (1, 1.1f),
        (1.1f, 1.1f),
        (1.1f, 1.2f),
        (1.2f, 1.5f),
        (1.2f, 1.5f),
    ];

    public IReadOnlyList<Caballo> Horses { get; private set; } = [];
    public bool CarreraActiva { get; private set; }
    public bool IsOver => Horses.All(horse => horse.Finish is not null);

    /// <summary>Horses that are level share the worse rank.</summary>
    public static void Rank(IReadOnlyList<Caballo> horses)
    {
        foreach (var horse in horses)
        {
            // Of six, a sole leader has five behind it and gets 6 - 5 = 1; two level leaders have
            // four behind them and both get 2.
            horse.Posicion = horses.Count - horses.Count(other => other.X < horse.X);
            // The first rank taken at or past the line is kept, as the horses run on and may still
            // change places.
            if (horse.X >= Racecourse.FinishX)
                horse.Finish ??= horse.Posicion;
        }
    }

    /// <summary>Stops any race and puts a new field in the stalls.</summary>
    public void RecrearCaballos(IReadOnlyList<Caballo> field)
    {
        StopAllTasks();
        (Horses, CarreraActiva) = (field, false);
        Node.MarkPick(null);
    }

    public void IniciarCarrera(Caballo pick)
    {
        SoundMNG.Instance.SoundHorseGallop();
        SoundMNG.Instance.SoundHorseGallopStart();
        CarreraActiva = true;
        Node.MarkPick(pick);
        foreach (var horse in Horses)
            StartTask(CambioVelocidad(horse, horse == pick));
    }

    protected override void OnEnable() => Fog.Current = Racecourse.Haze;

    protected override void OnDisable()
    {
        Fog.Current = null;
        // The time scale is shared by the whole game and would stay slow after the scene is gone.
        SetSlowMotion(false);
    }

    protected override void Update()
    {
        foreach (var horse in Horses)
            horse.X += horse.Velocidad * Time.Delta;
        Node.Show(Horses);
    }

    protected override void FixedUpdate()
    {
        if (!CarreraActiva)
            return;
        Rank(Horses);
        SetSlowMotion(Horses.Max(horse => horse.X) is > SlowFrom and <= SlowUntil);
    }

    static void SetSlowMotion(bool slow)
    {
        Time.Scale = slow ? 0.1f : 1;
        SoundMNG.Current?.playerBebidas.Pitch = slow ? 0.3f : 1;
    }

    static IEnumerable<Wait> CambioVelocidad(Caballo horse, bool isPick)
    {
        // The house edge is drawn anew at each spurt and for the pick alone; when it strikes, that
        // spurt is at most 0.5.
        void Spurt(float most) =>
            horse.Velocidad += Chance.Range(0f, isPick && HouseEdge.Strikes() ? HandicappedSpurt : most);

        horse.Velocidad = Chance.Range(9f, 9.2f);
        yield return Wait.Seconds(3);
        // With both spurts in full, strength 5 reaches 9.8 + 1.2 + 1.5 = 12.5 units a second and
        // strength 1 reaches 9.5 + 1 + 1.1 = 11.6.
        horse.Velocidad = horse.Fuerza <= 3 ? Chance.Range(9f, 9.5f) : Chance.Range(9.2f, 9.8f);
        yield return Wait.Seconds(Chance.Between(2, 7));
        Spurt(Spurts[horse.Fuerza - 1].First);
        yield return Wait.Seconds(Chance.Between(3, 9));
        Spurt(Spurts[horse.Fuerza - 1].Last);
    }
}

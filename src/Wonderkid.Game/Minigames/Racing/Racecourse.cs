/*
 * Builds the scene with the race manager attached, and turns the horses' figures into poses and a
 * camera view. The manager calls Show on each update, and MarkPick when a field is dealt or a race
 * starts. Models and horses are paired by position, so a field must come in the order of its
 * numbers.
 */
namespace Wonderkid.Game.Minigames.Racing;

/// <summary>The race's 3D scene: a straight along x, six horses, and a camera that travels with the leader.</summary>
public sealed class Racecourse : Spatial
{
    public const string SceneName = "CarreraCaballos";
    public const float StartX = -5;
    public const float FinishX = 178.5231f;
    public const float LaneWidth = 3.2f;

    public static readonly Fog Haze = new(Color.Hex(0xBFE2F5), 70, 260);

    const float CameraFrom = 18.16f;
    const float CameraUntil = 180;
    const float CameraLead = 2.66f;
    const float CameraReturnRate = 5;

    readonly RacehorseModel[] models =
    [
        .. Enumerable.Range(1, RaceCard.Runners).Select(number => new RacehorseModel(number)),
    ];
    readonly Spatial camera = new("CamaraCarrera")
    {
        new Camera
        {
            Depth = 10,
            FieldOfView = 64,
            Background = Haze.Color,
        },
    };
    float watched = StartX;
    float dip = 1;

    Racecourse()
        : base(SceneName)
    {
        Add(
            new Spatial("Sun")
            {
                new Light { Direction = new(-0.35f, -0.8f, 0.5f), ShadowStrength = 0.3f },
            }
        );
        AddRange([camera, CourseScenery.Create(), .. models]);
    }

    public static void Build(Node root) => root.Add(new Racecourse()).Attach(new CarreraCaballosManager());

    public void MarkPick(Caballo? pick)
    {
        // With no pick the comparison with null is false, so each marker goes out.
        foreach (var (index, model) in models.Index())
            model.IsPicked = index + 1 == pick?.ID;
    }

    public void Show(IReadOnlyList<Caballo> horses)
    {
        foreach (var (model, horse) in models.Zip(horses))
            model.Pose(horse.X, horse.Velocidad > 0);
        // Needs a field: Max, and horses[0] below, throw on an empty list.
        var lead = Math.Min(horses.Max(horse => horse.X), CameraUntil + CameraLead);
        var ease = Time.Delta * CameraReturnRate;
        // Follows a gain at once but eases back when the lead drops, as when a new field goes into
        // the stalls.
        watched = lead > watched ? lead : float.Lerp(watched, lead, ease);

        // Before the off the table covers the lower half, so the camera dips to lift the horses above it.
        dip = float.Lerp(dip, horses[0].Velocidad > 0 ? 0 : 1, ease / 2);
        // The camera stands still until watched passes 18.16 - 2.66 = 15.5, and again from 177.34
        // on; its aim still follows the leader up to 182.66.
        camera.Position = new(Math.Clamp(watched + CameraLead, CameraFrom, CameraUntil), 17, -26.7f);
        camera.LookAt(new(watched - 5.5f, 1.5f - dip * 16, 0));
    }
}

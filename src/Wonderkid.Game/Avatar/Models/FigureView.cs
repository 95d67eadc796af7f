namespace Wonderkid.Game.Avatar.Models;

/// <summary>The part of a footballer that fills a <see cref="FigureView"/>: its middle and its height, in body units.</summary>
public readonly record struct Framing(float Middle, float Height, float Width)
{
    public static readonly Framing Whole = new(4.1f, 9.2f, 4.2f);

    /// <summary>With room for raised arms and jumps.</summary>
    public static readonly Framing Roomy = new(5.1f, 11.4f, 5.6f);
    public static readonly Framing UpperBody = new(6.1f, 4.9f, 3.4f);
    public static readonly Framing Head = new(7.5f, 2.3f, 1.8f);
    public static readonly Framing Legs = new(2.3f, 5.2f, 2.6f);
    public static readonly Framing Feet = new(0.6f, 2.2f, 2.4f);
}

/// <summary>Shows the 3D footballer in a panel. With a hit area, dragging turns him round, and he spins on a little.</summary>
public sealed class FigureView : SceneView
{
    /// <summary>Degrees for a sideways drag over half the screen's height.</summary>
    const float DegreesPerHalfScreen = 410;
    const float Glide = 10;
    const float Tilt = 6;

    bool isPlaced;
    float middle,
        distance,
        shownTurn;

    public FigureView(string name)
        : base(name)
    {
        Camera.FieldOfView = 22;
        Camera.Target!.SmoothsEdges = true;
        Stand = Studio.Add(new Spatial("Player3D_Position"));
        Studio.Add(new Spatial("Shadow") { new BlobShadow(1.9f, 0.4f) });
        spin = this.Attach(
            new UIDragRotateObject
            {
                dragEffect = UIDragRotateObject.DragEffect.Momentum,
                dragMovement = new(DegreesPerHalfScreen, 0),
                RestrictX = true,
            }
        );
        EveryFrame(MoveCamera);
    }

    readonly UIDragRotateObject spin;

    /// <summary>Whoever is added here faces the viewer.</summary>
    public Spatial Stand { get; }

    /// <summary>The footballer on the stand. A bare one is put there if there is none.</summary>
    public AvatarModel Model => Stand.Find(AvatarModel.TemplateName) as AvatarModel ?? Stand.Add(new AvatarModel());

    /// <summary>The camera glides to a new one.</summary>
    public Framing Framing { get; set; } = Framing.Whole;

    /// <summary>Degrees that the stand turns to: 0 shows his face and 180 his back. It undoes the player's turning.</summary>
    public float Turn
    {
        get;
        set
        {
            field = value;
            spin.CancelRotation();
            if (Stand.Find(AvatarModel.TemplateName) is Spatial model)
                model.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Shows someone, or the player himself, in his own clothes.</summary>
    public void ShowStreet(UserProfileData? data = null) => Avatar3DMNG.Instance.UpdateAvatarAppearance(Model, data);

    /// <summary>Shows someone, or the player himself, in his club's kit or in the kit given.</summary>
    public void ShowKit(UserProfileData? data = null, KitColors? kit = null) =>
        Avatar3DMNG.Instance.UpdateAvatarSoccer(Model, data, kit);

    void MoveCamera()
    {
        var height = MathF.Max(Framing.Height, Framing.Width * Size.Y / MathF.Max(1, Size.X));
        var share = isPlaced ? Glide * Time.RealDelta : 1;
        isPlaced = true;
        middle = float.Lerp(middle, Framing.Middle, share);
        distance = float.Lerp(distance, height / 2 / float.TanPi(Camera.FieldOfView / 360), share);
        shownTurn = float.Lerp(shownTurn, Turn, share);
        var rotation = Rotations.Euler(Tilt, 180, 0);
        Camera.Node.SetLocal(Vector3.UnitY * middle - Vector3.Transform(Vector3.UnitZ * distance, rotation), rotation);
        Stand.LocalRotation = Rotations.Euler(0, shownTurn, 0);
        spin.target = Stand.Find(AvatarModel.TemplateName) as Spatial;
    }
}

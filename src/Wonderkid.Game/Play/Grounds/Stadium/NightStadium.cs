/*
 * Puts the night scene together from the pitch, stands, boards, sky, flags and light, and runs the
 * cheer. The constructor hands one ribbon material to both the stands and CambioCarteles, which
 * also gets the flash emitter. Cheer restarts the flashes and the countdown in Mood, which writes
 * to the shared crowd material on each update.
 */
namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>The floodlit stadium of the match scene, with its pitch and its light. It brings no camera.</summary>
public sealed class NightStadium : Spatial
{
    const float CheerSeconds = 6;

    /// <summary>The cameras' flashes light much of the screen at once: a weak machine, or one drawing at low
    /// definition, goes without them.</summary>
    const float FlashesFromQuality = 5;

    static readonly Mesh sky = Sky.Dome(
        (-5, Color.Hex(0x3C5586)),
        (8, Color.Hex(0x2A4577)),
        (16, Color.Hex(0x10244A)),
        (30, Color.Hex(0x061128)),
        (90, Color.Hex(0x020714))
    );

    readonly ParticleEmitter flashes;
    readonly Mood mood;

    public NightStadium()
        : base("Estadio")
    {
        var ribbon = new Material("Ribbon")
        {
            Shader = "crossfade",
            Unlit = true,
            MainTexture = BoardPictures.RibbonBlue,
            PatternTexture = BoardPictures.RibbonLime,
        };
        flashes = Add(Photographers()).GetComponent<ParticleEmitter>()!;
        mood = Attach(new Mood());
        Attach(new CambioCarteles(ribbon, flashes));
        Attach(
            new Light
            {
                Direction = new(-0.42f, -0.8f, -0.42f),
                Key = new(0.6f, 0.59f, 0.54f),
                Sky = new(0.62f, 0.67f, 0.78f),
                Ground = new(0.42f, 0.52f, 0.42f),
                Rim = new(0.22f, 0.28f, 0.36f),
                ShadowStrength = 0.3f,
            }
        );
        AddRange(new PlayingField(StadiumMaterials.matGrass), Stands.Create(ribbon), Boards.Create(), Sky.Of(sky));
        AddRange(FanFlags.Create());
    }

    /// <summary>The crowd jumps and the cameras flash, for a few seconds.</summary>
    public void Cheer()
    {
        // The time is set, not added, so a cheer during another one starts again from six seconds.
        mood.SecondsLeft = CheerSeconds;
        flashes.Play();
    }

    static Spatial Photographers()
    {
        var material = SoftShapes.Tinted(SoftShapes.Glow, Color.White);
        material.Transparency = Transparency.Additive;
        var node = new Spatial("Fotos")
        {
            new QualitySwitch(minQuality: FlashesFromQuality),
            new ParticleEmitter(material)
            {
                Rate = 45,
                Duration = CheerSeconds / 2,
                Lifetime = 0.14f,
                Size = 9,
                Volume = new(2 * Pitch.HalfWidth, 0, 78),
            },
        };
        // The emitter's flat volume is tilted to lie along the seats: from LowerFront to UpperBack
        // the stand rises 51.5 over 68, about 37 degrees. The offset brings it 4 units nearer the
        // pitch and 3 higher. Change the angle along with the profile.
        node.SetLocal(
            StandSection.All[0].At(0.5f, (Stands.LowerFront + Stands.UpperBack) / 2 + new Vector2(-4, 3)),
            Rotations.Euler(37, 0, 0)
        );
        return node;
    }

    /// <summary>
    /// Blend stays at 1 until the last second and then falls evenly to 0: with 3 seconds left it is
    /// 1, with 0.4 left it is 0.4. Below zero the count runs on, and the clamp holds Blend at 0.
    /// </summary>
    sealed class Mood : Component
    {
        public float SecondsLeft { get; set; }

        protected override void Update() =>
            StadiumMaterials.matCrowd.Blend = Math.Clamp(SecondsLeft -= Time.Delta, 0, 1);
    }
}

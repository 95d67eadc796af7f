/*
 * Assembles the training scene in its constructor: a light is attached to the node itself, then
 * the field, the sky, the countryside and the facilities are added under it.
 */
namespace Wonderkid.Game.Play.Grounds.Training;

/// <summary>The club's training pitch on a bright day, with its light. It brings no camera.</summary>
public sealed class TrainingGround : Spatial
{
    /// <summary>
    /// Static, like the grass below, so it is built once and shared by each ground created
    /// afterwards.
    /// </summary>
    static readonly Mesh sky = Sky.Dome(
        (-5, Color.Hex(0xDDEEF8)),
        (2, Color.Hex(0xD3EAFA)),
        (9, Color.Hex(0x8CC8F7)),
        (22, Color.Hex(0x4A9FEE)),
        (90, Color.Hex(0x2671D0))
    );
    static readonly Material grass = Turf.Material(Color.Hex(0x4FA82C), Color.Hex(0x62BE38));

    public TrainingGround()
        : base("CampoEntrenamiento")
    {
        Attach(
            new Light
            {
                Direction = new(0.55f, -0.72f, -0.42f),
                Key = new(0.62f, 0.57f, 0.44f),
                Sky = new(0.62f, 0.69f, 0.8f),
                Ground = new(0.46f, 0.53f, 0.42f),
                Rim = new(0.08f, 0.1f, 0.1f),
                ShadowStrength = 0.34f,
            }
        );
        AddRange(new PlayingField(grass), Sky.Of(sky), Countryside.Create(), Facilities.Create());
    }
}

/*
 * Sets up an emitter whose bursts of 70 sparks slow down and fall; DianasPrefab plays it again at
 * each hit.
 */
namespace Wonderkid.Game.Play.Props;

/// <summary>A burst of sparks in the world.</summary>
static class Fireworks
{
    public static ParticleEmitter Create(params Color[] colors) =>
        new(SoftShapes.Tinted(SoftShapes.Dot, Color.White))
        {
            Burst = 70,
            Lifetime = 1,
            Size = 1.1f,
            Scatter = 30,
            Drag = 2,
            Gravity = new(0, -12, 0),
            Colors = colors,
        };
}

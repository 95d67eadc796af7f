namespace Wonderkid.Game.Shell.Effects;

/// <summary>A white flash with sparks over its parent, for something that has just been won.</summary>
public sealed class PlayParticulas : Widget
{
    const float FlashTime = 0.6f;

    static readonly ParticleStyle LargeSparks = Motion.Sparks with { Burst = 36, Size = (44, 96), Speed = (400, 1100) };

    readonly Particles sparks = new("EfectoHalosGrande", LargeSparks);
    readonly Sprite flash = new("Blanco", Icons.Glow, 900) { Alpha = 0 };

    public PlayParticulas(string name = "Halo")
        : base(name)
    {
        Floating = true;
        AddRange(flash, sparks);
    }

    public void AnimacionParticulas()
    {
        sparks.Play();
        flash.Play(new AlphaTween(1, 0, FlashTime));
        flash.Play(new ScaleTween(0.4f, 1.2f, FlashTime));
    }
}

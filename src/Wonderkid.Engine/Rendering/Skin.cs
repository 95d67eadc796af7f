namespace Wonderkid.Engine.Rendering;

/// <summary>The bones that bend a figure's meshes. Share one among all the renderers of a figure.</summary>
public sealed class Skin
{
    public const int MaxBones = 64;

    readonly Spatial[] bones;
    readonly Matrix4x4[] meshToBone;

    /// <summary>Binds the bones as they stand now to meshes that are modelled in the space of <paramref name="root"/>.</summary>
    public Skin(Spatial root, IEnumerable<Spatial> bones)
    {
        this.bones = [.. bones];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(this.bones.Length, MaxBones);
        meshToBone = Array.ConvertAll(
            this.bones,
            bone => Matrix4x4.Invert(bone.WorldMatrix, out var toBone) ? root.WorldMatrix * toBone : Matrix4x4.Identity
        );
    }

    public IReadOnlyList<Spatial> Bones => bones;

    /// <summary>Called before the figure is measured or drawn, for an animator that places its bones only on demand.</summary>
    public Action? Refresh { get; init; }

    /// <summary>A box that holds the figure in its present pose, with room for the flesh beyond the joints.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh?.Invoke();
            var bounds = Bounds.Around(bones[0].Position, Vector3.Zero);
            foreach (var bone in bones)
                bounds = bounds.Including(bone.Position);
            return bounds.Grown(bounds.Size.Length() / 4);
        }
    }

    /// <summary>Mesh space to world space for the vertices that follow a bone.</summary>
    public Matrix4x4 Pose(int bone) => meshToBone[bone] * bones[bone].WorldMatrix;
}

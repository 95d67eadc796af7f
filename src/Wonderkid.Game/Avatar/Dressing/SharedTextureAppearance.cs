namespace Wonderkid.Game.Avatar.Dressing;

/// <summary>Lets a part take its look from one corner of a texture that several parts share.</summary>
public sealed class SharedTextureAppearance(Material material, Vector2 textureOffset) : Component
{
    protected override void Start()
    {
        material.TextureOffset = textureOffset;
        Node.GetComponent<MeshRenderer>()?.Material = material;
    }
}

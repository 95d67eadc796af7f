namespace Wonderkid.Game.Avatar.Kits;

/// <summary>Dresses the figures.</summary>
public sealed class MaterialsMNG : Singleton<MaterialsMNG>
{
    public void SetTrainingTshirt() => NotBuilt.Yet();
}

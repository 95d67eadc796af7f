namespace Wonderkid.Game.Ui.Values.Lerpers;

/// <summary>Fills the sprite that it is on, on a scale of 0 to 100.</summary>
public sealed class UISpriteFillLerper : BaseLerper
{
    public override void UpdateUIElement(float progress) => ((Sprite)Node).FillAmount = progress / 100;
}

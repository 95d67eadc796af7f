namespace Wonderkid.Game.Ui.Options;

/// <summary>Switches its node off on a machine whose quality score is outside a range.</summary>
public sealed class QualitySwitch(float minQuality = 0, float maxQuality = 10) : Component
{
    protected override void Start() =>
        Node.Active = QualityMNG.Instance.quality >= minQuality && QualityMNG.Instance.quality <= maxQuality;
}

namespace Wonderkid.Game.Play.Cameras;

/// <summary>Before the kick, the wheel moves the camera between a far and a close place behind the ball.</summary>
public sealed class CameraPinchZoom : Component<Spatial>
{
    const float defaultZoomAmount = 0.5f;
    const float ZoomPerNotch = 0.125f;
    const float ZoomRate = 10;
    const float LookingDown = 19;

    static readonly Vector3 CameraZoomMin = new(0, 35, 55);
    static readonly Vector3 CameraZoomMax = new(0, 17, 27);

    float wanted;
    float amount;

    public void SetDefaultZoom() => Place(wanted = defaultZoomAmount);

    protected override void Update()
    {
        wanted = Math.Clamp(wanted + Input.Wheel.Y * ZoomPerNotch, 0, 1);
        Place(float.Lerp(amount, wanted, Time.Delta * ZoomRate));
    }

    void Place(float zoom) =>
        Node.SetLocal(Vector3.Lerp(CameraZoomMin, CameraZoomMax, amount = zoom), Rotations.Euler(LookingDown, 180, 0));
}

namespace Wonderkid.Game.Play.Cameras;

/// <summary>Before the kick, a drag that is not a swipe turns the camera about the ball, as far as the cone goes.</summary>
public sealed class CameraPivotRotation(TouchSwipeLauncher swipe, Spatial pivot) : Component
{
    const float swipeVelocity = 5;

    (float X, float Yaw)? grabbed;
    float yaw;

    /// <summary>Faces the aim again, and may be turned.</summary>
    public void ResetRotation()
    {
        (Enabled, grabbed, yaw) = (true, null, 0);
        pivot.LocalRotation = Quaternion.Identity;
    }

    protected override void LateUpdate()
    {
        var x = Math.Clamp(Input.PointerPosition.X / (Viewport.Width / 2), -1, 1);
        if (Input.PointerPressed && Stage.PressTarget is null)
            grabbed = (x, yaw);
        if (swipe.bTouchBussy || !Input.PointerHeld)
            grabbed = null;
        if (grabbed is not { } start)
            return;
        var wanted = Math.Clamp(start.Yaw - (x - start.X) * swipe.tempAngle, -swipe.tempAngle, swipe.tempAngle);
        yaw = float.Lerp(yaw, wanted, Time.Delta * swipeVelocity);
        pivot.LocalRotation = Rotations.Euler(0, yaw, 0);
    }
}

namespace Wonderkid.Game.Match.Ceremonies;

/// <summary>Glides a camera from one place to another while it watches a third, all in its parent's space.</summary>
sealed class CameraMove(Vector3 from, Vector3 to, Vector3 watched, float seconds) : Component<Spatial>
{
    float elapsed;

    public Spatial Rig(float fieldOfView)
    {
        var rig = new Spatial("Camera")
        {
            new Camera
            {
                Depth = 1,
                FieldOfView = fieldOfView,
                Vignette = 0.25f,
            },
            this,
        };
        Place(rig);
        return rig;
    }

    protected override void LateUpdate()
    {
        elapsed += Time.Delta;
        Place(Node);
    }

    void Place(Spatial rig)
    {
        var place = Vector3.Lerp(from, to, float.SinPi(Math.Min(1, elapsed / seconds) / 2));
        rig.SetLocal(place, Rotations.Look(watched - place));
    }
}

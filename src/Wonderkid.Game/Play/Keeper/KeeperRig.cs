/*
 * Assembles the keeper's figure and hangs colliders on his bones, so that they follow his
 * animation without further code. The two hand pads are kept in a field because they are resized
 * and switched later, while the other pads stay as built. The wide trigger plane is exposed for
 * PorteroIANuevo, which casts each shot against its layer.
 */
namespace Wonderkid.Game.Play.Keeper;

/// <summary>The goalkeeper ("portero") with what stops the ball: his hands and body, and the plane that he guards.</summary>
public sealed class KeeperRig : Spatial
{
    /// <summary>His body stops more than it covers.</summary>
    const float BodyFactor = 2;

    static readonly Vector3 Hand = new(1, 1.25f, 1);
    static readonly Vector3 SuperHand = new(2.5f, 3.75f, 1);
    static readonly PhysicMaterial Padding = new(0.5f, Friction: 0.3f);

    readonly BoxCollider[] hands;

    public KeeperRig()
        : base("Portero")
    {
        Tag = "Portero";
        Model = Add(new KeeperModel("Jugador", MaterialsMNG.Instance.matPortero));
        Model.Animator.Carrier = this;
        // A child of the rig, so it moves and turns with him. The box spans 28 to either side, and
        // from 3 below his origin to 13 above it.
        GoalPlane = Add(new Spatial("ColliderPorteria"))
            .Attach(
                new BoxCollider(new(56, 16, 0.1f))
                {
                    Center = new(0, 5, 0),
                    IsTrigger = true,
                    Layer = PlayLayers.KeeperPlane,
                }
            );
        hands = [Pad(Model.LeftPalm, "LeftHand", Hand), Pad(Model.RightPalm, "RightHand", Hand)];
        Pad(Model[Bone.Spine1], "PorteroTorso", new Vector3(1.1f, 1.9f, 0.5f) * BodyFactor);
        foreach (var limb in (Bone[])[Bone.LeftForeArm, Bone.RightForeArm, Bone.LeftLeg, Bone.RightLeg])
            Pad(Model[limb], $"Portero{limb}", new Vector3(0.5f, 1.2f, 0.5f) * BodyFactor);
    }

    public KeeperModel Model { get; }
    public BoxCollider GoalPlane { get; }

    /// <summary>
    /// Sets an absolute size, so repeated calls do not add up.
    /// </summary>
    public void SuperHands(bool isOn) => Array.ForEach(hands, hand => hand.Size = isOn ? SuperHand : Hand);

    public void EnableHandsCollider(bool isOn) => Array.ForEach(hands, hand => hand.Enabled = isOn);

    static BoxCollider Pad(Spatial bone, string name, Vector3 size) =>
        bone.Add(new Spatial(name) { Tag = PlayLayers.KeeperTag })
            .Attach(new BoxCollider(size) { Layer = PitchLayers.InteractWithBall, Material = Padding });
}

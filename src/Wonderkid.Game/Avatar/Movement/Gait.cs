namespace Wonderkid.Game.Avatar.Movement;

/// <summary>
/// Steps for any speed and direction. A foot on the ground moves back exactly as fast as the figure moves on, so it
/// never slides, and every clip that sets a running speed shares the one rhythm.
/// </summary>
sealed class Gait
{
    const float Response = 20;
    const float WalkSpeed = 6;
    const float RunSpeed = 15;
    const float LongestStance = 3;
    const float MostHipTwist = 60;

    // Running any further round than this from the way he faces, he goes backwards.
    const float BackpedalAngle = 115;

    static readonly Curve Cadence = new((0, 1.05f), (WalkSpeed, 1.1f), (RunSpeed, 1.42f), (30, 1.85f));

    // Figures who set off together should not march in step.
    float phase = Chance.Cosmetic.NextSingle();
    float turnRate;
    float shuffle;

    public Vector3 Velocity { get; private set; }

    /// <summary>Degrees that hips and feet are turned from the way he faces towards the way he runs.</summary>
    public float Twist { get; private set; }

    float Speed => Velocity.Length();

    /// <summary>0 standing, 1 stepping.</summary>
    public float Amount => Smooth(Speed / 3 + MathF.Abs(turnRate) / 150);

    /// <summary>0 walking, 1 running.</summary>
    public float Vigour => Smooth((Speed - WalkSpeed) / (RunSpeed - WalkSpeed)) * (1 - 0.8f * shuffle);

    /// <summary>Up in the flight of a run, and up over the standing leg of a walk.</summary>
    public float Bob =>
        Amount * (float.Lerp(0.03f, -0.13f, Vigour) * float.CosPi(4 * (phase - Duty / 2)) - 0.04f - 0.15f * Vigour);

    /// <summary>Pitch and roll in degrees: into the run, and into the bend.</summary>
    public Vector2 Lean =>
        new(
            Velocity.Z * (Velocity.Z > 0 ? 0.65f : -0.3f),
            Math.Clamp(Velocity.X * 0.3f + turnRate * Speed * 0.005f, -16, 16)
        );

    float StepsPerSecond => Cadence.Evaluate(Speed) * (1 + 0.9f * shuffle) + MathF.Min(0.9f, MathF.Abs(turnRate) / 400);

    // The share of a cycle for which a foot is on the ground.
    float Duty => MathF.Min(0.58f, float.Lerp(LongestStance, 1.5f, shuffle) * StepsPerSecond / MathF.Max(Speed, 0.01f));

    public void Advance(Vector3 velocity, float turn, float shuffling, float seconds)
    {
        var share = 1 - MathF.Exp(-Response * seconds);
        Velocity = Vector3.Lerp(Velocity, velocity, share);
        if (velocity == Vector3.Zero && Speed < 0.01f)
            Velocity = Vector3.Zero;
        turnRate = float.Lerp(turnRate, turn, share / 2);
        shuffle = float.Lerp(shuffle, shuffling, share);
        var heading = float.RadiansToDegrees(MathF.Atan2(Velocity.X, Velocity.Z));
        if (MathF.Abs(heading) > BackpedalAngle)
            heading -= MathF.CopySign(180, heading);
        Twist = float.Lerp(Twist, Math.Clamp(heading, -MostHipTwist, MostHipTwist) * Amount * (1 - shuffle), share / 2);
        phase = (phase + StepsPerSecond * seconds) % 1;
    }

    /// <summary>From -1 to 1: how far forward the arm of a side is, and the other side's leg.</summary>
    public float Swing(int side) => -side * float.CosPi(2 * (phase + 0.08f * Vigour)) * Amount * (1 - shuffle);

    /// <summary>A foot's way from where it stands at rest, and how far its heel is up, in degrees.</summary>
    public (Vector3 Offset, float Pitch) Foot(int side)
    {
        var (cycle, duty, vigour) = ((phase + (side < 0 ? 0.5f : 0)) % 1, Duty, Vigour);
        var stance = Velocity * duty / StepsPerSecond;
        var forwards =
            Speed > 0 ? Math.Clamp(Vector3.Transform(Velocity, Rotations.Euler(0, -Twist, 0)).Z / Speed, 0, 1) : 0;
        var pushOff = 38 * forwards * Smooth(Speed / WalkSpeed);
        var centre = -stance * 0.14f * vigour * forwards;
        if (cycle < duty)
            return (centre + stance * (0.5f - cycle / duty), pushOff * Smooth(2 * cycle / duty - 1));

        // The foot trails on behind, folds under the hip, reaches ahead and paws back to meet the ground.
        var t = (cycle - duty) / (1 - duty);
        var along = Smooth(t) - 0.5f - float.Lerp(0.5f, 2.6f, vigour * forwards) * t * (1 - t) * (1 - 2 * t);
        var height = float.Lerp(0.32f, (0.55f + Speed * 0.045f) * (0.45f + 0.55f * forwards), vigour) * Amount;
        var lift = height * float.SinPi(MathF.Pow(t, 0.8f));
        return (centre + stance * along + Vector3.UnitY * MathF.Max(0, lift), pushOff * (1 - Smooth(t * 1.6f)));
    }

    internal static float Smooth(float t) => Math.Clamp(t, 0, 1) is var x ? x * x * (3 - 2 * x) : 0;
}

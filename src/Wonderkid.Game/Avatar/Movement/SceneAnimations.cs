namespace Wonderkid.Game.Avatar.Movement;

/// <summary>Sets of clips for figures who only perform: in menus, walking out and on the podium. Play them by name.</summary>
public sealed class SceneAnimations : AnimatorController
{
    public const string StandingIdle = "Standing idle";
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Handshake = "Handshake";
    public const string LiftTrophy = "LiftTrophy";
    public const string Cheer = "Cheer";
    public const string Applaud = "Applaud";
    public const string Wave = "Wave";

    /// <summary>Brings a walking figure to a stand.</summary>
    public static readonly BoolParameter Halt = new("Idle");

    /// <summary>What a walking figure may do with his arms and head, as an overlay.</summary>
    public static readonly IReadOnlyList<string> WalkOverlays =
    [
        "CalentamientoManos",
        "EsperaNormal00",
        "EsperaNormal01",
        "MovimientoCabeza",
        "Nada",
        "EsperaNormal02",
    ];

    public static readonly SceneAnimations Street = new(StandingIdle);
    public static readonly SceneAnimations Football = new(Idle);

    SceneAnimations(string entry)
    {
        string[] names =
        [
            entry,
            StandingIdle,
            Idle,
            Walk,
            Handshake,
            LiftTrophy,
            Cheer,
            Applaud,
            Wave,
            .. WalkOverlays,
        ];
        foreach (var name in names.Distinct())
            Add(name, FigureClips.Library[name.Replace(' ', '_')], 0.35f);
    }

    protected override AnimatorState? Choose(Animator animator, AnimatorState playing)
    {
        var over = playing.Motion.Loops
            ? playing.Name == Walk && animator.Get(Halt)
            : animator.StateTime >= playing.Length;
        return over ? Entry : null;
    }
}

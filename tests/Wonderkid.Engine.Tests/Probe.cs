/*
 * Records the engine's callbacks in the order they arrive, and lets a test run its own code in
 * Update through OnUpdate, after the entry is made.
 */
namespace Wonderkid.Engine.Tests;

/// <summary>A component that writes its callbacks into a diary.</summary>
sealed class Probe(List<string>? diary = null, string name = "") : Singleton<Probe>
{
    /// <summary>
    /// Probes given the same list write into one diary, so the order between them shows; the name
    /// in front of each entry tells them apart.
    /// </summary>
    public List<string> Diary { get; } = diary ?? [];
    public Action? OnUpdate { get; set; }

    protected internal override void Awake() => Note("awake");

    protected internal override void OnEnable() => Note("enable");

    protected internal override void Start() => Note("start");

    protected internal override void FixedUpdate() => Note("fixed");

    protected internal override void Update()
    {
        Note("update");
        OnUpdate?.Invoke();
    }

    protected internal override void Animate() => Note("animate");

    protected internal override void LateUpdate() => Note("late");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnDestroy() => Note("destroy");

    void Note(string callback) => Diary.Add(name + callback);
}

namespace Wonderkid.Engine.Tests;

/// <summary>A component that writes its callbacks into a diary.</summary>
sealed class Probe(List<string>? diary = null, string name = "") : Singleton<Probe>
{
    public List<string> Diary { get; } = diary ?? [];
    public Action? OnUpdate { get; set; }

    protected override void Awake() => Note("awake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void FixedUpdate() => Note("fixed");

    protected override void Update()
    {
        Note("update");
        OnUpdate?.Invoke();
    }

    protected override void Animate() => Note("animate");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    void Note(string callback) => Diary.Add(name + callback);
}

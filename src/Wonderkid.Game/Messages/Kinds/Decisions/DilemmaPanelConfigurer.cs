namespace Wonderkid.Game.Messages.Kinds.Decisions;

/// <summary>Takes one choice between two relations, lets their bars move, and goes away.</summary>
public sealed class DilemmaPanelConfigurer(Action accept, Action cancel) : Screen<DilemmaView>
{
    const float HideDelay = 2;

    // Seconds for each point, so that both bars stop at about the same time.
    const float GainPace = 0.1f;
    const float LossPace = 1 / 30f;

    public static bool IsOpen => Scenes.Find<DilemmaPanelConfigurer>() is not null;

    public static void Open(string relation1, string relation2, Action accept, Action cancel) =>
        (Menu_Production_LS.Current?.UIRoot ?? Scenes.Active.Root)
            .Add(new DilemmaView(relation1, relation2))
            .Attach(new DilemmaPanelConfigurer(accept, cancel));

    protected override void Awake()
    {
        View.First.OnClick.Add(() => Choose(View.First, View.Second, accept));
        View.Second.OnClick.Add(() => Choose(View.Second, View.First, cancel));
    }

    protected override void Start()
    {
        View.First.Updater.SetValue();
        View.Second.Updater.SetValue();
    }

    void Choose(DilemmaChoice chosen, DilemmaChoice snubbed, Action answer)
    {
        (chosen.Updater.unitDuration, snubbed.Updater.unitDuration) = (GainPace, LossPace);
        chosen.ShowOutcome(pleased: true);
        snubbed.ShowOutcome(pleased: false);
        answer();
        View.Destroy(HideDelay);
    }
}

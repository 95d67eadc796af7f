namespace Wonderkid.Game.DevTools.Debugging;

/// <summary>Runs the option whose button is pressed, and edits the week that the season is played on to.</summary>
public sealed class DebugOptionsGUI : Screen<DebugOptionsView>
{
    static DebugOptions Options => DebugOptions.Current;

    /// <summary>The testers' tools beside the options: the life simulator and the capture of figures.</summary>
    static IEnumerable<DebugOption> QaTools
    {
        get
        {
            const string qa = "QA TOOLS";
            yield return new("SimulateLife", qa, SimulateLife);
            yield return new("SaveCapturedData", qa, () => TestingDataMNG.Current?.SaveCSVFromData());
            yield return new("LogCapturedData", qa, () => TestingDataMNG.Current?.LogSavedData());
        }
    }

    protected override void Awake()
    {
        var all = Options.Options.Concat(QaTools).ToList();
        foreach (var (name, button) in View.Fill(all))
        {
            var option = all.First(candidate => candidate.Name == name);
            button.OnClick.Add(() => Run(option));
        }
        View.Back.OnClick.Add(DebugConsole.Instance.HideOptions);
        View.WeekDown.OnClick.Add(() => MoveWeek(-1));
        View.WeekUp.OnClick.Add(() => MoveWeek(1));
        View.Week.Changed += text =>
        {
            if (int.TryParse(text, out var week))
                Options.WeekToGo = week;
        };
        ShowWeek();
    }

    void Run(DebugOption option)
    {
        option.Run();
        View.LastRun.Text = $"✓ {option.Name}";
        if (option.ClosesConsole)
            DebugConsole.Instance.HideOptions();
    }

    void MoveWeek(int step)
    {
        Options.WeekToGo += step;
        ShowWeek();
    }

    void ShowWeek() => View.Week.Text = $"{Options.WeekToGo}";

    /// <summary>One step of the first tester's life between two matches.</summary>
    static void SimulateLife()
    {
        if (LifeTestingMNG.Current is not { } life || CompetitionManager.Current?.TemporadaActual is null)
            return;
        var input = life.CurrentProfile is null
            ? life.SetProfile(life.SelectedProfile)
            : life.CurrentProfile.LifeSimInput;
        life.SimulateLife(input);
    }
}

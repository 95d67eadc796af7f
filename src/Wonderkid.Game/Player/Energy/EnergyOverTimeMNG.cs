using System.Globalization;

namespace Wonderkid.Game.Player.Energy;

/// <summary>Gives energy back with the clock, also for the time that the game was closed.</summary>
public sealed class EnergyOverTimeMNG : Singleton<EnergyOverTimeMNG>
{
    public const int ENERGY_PIECES_RECOVERY = 4;

    const string NoPeriod = "NULL";

    DateTime periodStart;

    /// <summary>Seconds to the next refill, as of the last check.</summary>
    public int RemainingSeconds { get; private set; } = VTValues.MINUTES_PER_ENERGY_CONTAINER * 60;
    public bool DataLoaded { get; private set; }

    /// <summary>Seconds in a period. Luxury shortens it, to a minute at the least.</summary>
    public int RecoveryTime { get; private set; } = VTValues.MINUTES_PER_ENERGY_CONTAINER * 60;

    bool running;

    static PlayerMNG Player => PlayerMNG.Instance;

    public bool Recovering() => running;

    /// <summary>Stops counting until the next <see cref="LoadData"/>.</summary>
    public void Suspend()
    {
        StopAllTasks();
        (running, DataLoaded) = (false, false);
    }

    public void LoadData()
    {
        Suspend();
        DataLoaded = true;
        // A period that ended in a refill keeps its end, also at full energy: the time since counts after the next drop.
        Resume();
    }

    /// <summary>Begins a period now.</summary>
    public void ResetData() => SetPeriodStart(Clock.Now);

    protected override void Start()
    {
        Player.OnEnergyDataUpdatedCallback += OnEnergyUpdated;
        TutorialManager.Instance.OnTutorialEndCallback += OnEnergyUpdated;
        LujoMNG.Instance.OnLuxuryUpdatedCallback += OnLuxuryUpdated;
    }

    void OnLuxuryUpdated() =>
        RecoveryTime = Math.Max(VTValues.MINUTES_PER_ENERGY_CONTAINER - LujoMNG.Instance.getEnergyTotalLujo(), 1) * 60;

    void OnEnergyUpdated()
    {
        if (!DataLoaded)
            return;
        if (Player.HasMaxEnergy())
        {
            Prefs.SetString(PlayerPrefKeys.LAST_DATE_ENERGY_RECOVER, NoPeriod);
            StopAllTasks();
            (running, RemainingSeconds) = (false, 0);
        }
        else if (!running && !TutorialManager.Instance.PlayingTutorial)
            Resume();
    }

    void Resume()
    {
        var stored = Prefs.GetString(PlayerPrefKeys.LAST_DATE_ENERGY_RECOVER);
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, out periodStart))
            ResetData();
        RemainingSeconds = RecoveryTime;
        StartTask(Recover());
    }

    // Nothing is credited during a match or a drill; that time is credited back in the menu.
    IEnumerable<Wait> Recover()
    {
        while (!Player.HasMaxEnergy())
        {
            running = true;
            if (VTGameManager.Instance.IsMenu() && VTGameManager.CareerId == Player.profileID)
                CheckRecovery();
            yield return Wait.Seconds(1);
        }
        (running, RemainingSeconds) = (false, 0);
    }

    void CheckRecovery()
    {
        var now = Clock.Now;
        if (periodStart > now)
        {
            // The clock was set back: wait until it has caught up.
            RemainingSeconds = (int)(periodStart - now).TotalSeconds;
            return;
        }
        var periods = (int)((now - periodStart).TotalSeconds / RecoveryTime);
        if (periods > 0)
        {
            Player.AddEnergyPieces(ENERGY_PIECES_RECOVERY * periods);
            SetPeriodStart(periodStart.AddSeconds((double)periods * RecoveryTime));
        }
        RemainingSeconds = (int)(RecoveryTime - (now - periodStart).TotalSeconds);
    }

    void SetPeriodStart(DateTime start)
    {
        periodStart = start;
        Prefs.SetString(PlayerPrefKeys.LAST_DATE_ENERGY_RECOVER, Json.ExactDate(start).Text);
    }
}

/*
 * Keeps a button in the given row in step with PiggyBankMNG. Start builds it and hooks it to the
 * main navigation, Update shows or hides it, and Show, restarted whenever the navigation is
 * enabled, counts up the gems. NeedAnimation, set there when goals come in and cleared here, lets
 * the gems fly once.
 */
namespace Wonderkid.Game.Rewards.Savings;

/// <summary>The piggy bank on the home page, for as long as it is offered and whole.</summary>
public sealed class PiggyBankGUI(Row place) : Component
{
    readonly CardButton button = new("Button_PiggyBank")
    {
        Width = 170,
        Padding = (8, 10),
        Active = false,
    };
    readonly Sprite piggy = new("Icon_Piggy_Bank", "Icon_Piggy_Bank", 104);
    readonly Amount gems = new("Bubble_Gems", Icons.Gem, Theme.Small) { Gap = 6 };
    readonly Badge full = new("Icon_Full") { Active = false };

    static PiggyBankMNG Bank => PiggyBankMNG.Instance;

    protected override void Start()
    {
        button.AddRange(new Column { piggy, gems }, full);
        button.OnPress(PiggyBankPopupController.Open);
        place.Add(button);
        MainNavigationGUI.Instance.OnEnabledCallback += OnMainNavigationEnabled;
        OnMainNavigationEnabled();
    }

    /// <summary>
    /// Polled, since the bank raises no event when it is offered or broken.
    /// </summary>
    protected override void Update() => button.Active = Bank is { IsOffered: true, IsActive: true };

    void OnMainNavigationEnabled()
    {
        // A return within the first second would otherwise leave two runs of Show on the same
        // widgets.
        StopAllTasks();
        StartTask(Show());
    }

    IEnumerable<Wait> Show()
    {
        full.Active = Bank.IsFull;
        // With goals pending the old figure stays, so that CountTo has a distance to run.
        if (!Bank.NeedAnimation)
            gems.Value = Bank.AccumulatedHc;
        yield return Wait.Seconds(1);
        gems.CountTo(Bank.AccumulatedHc);
        // A hidden button leaves NeedAnimation set, which keeps the flight for a later visit.
        if (!Bank.NeedAnimation || !button.ActiveInHierarchy)
            yield break;
        Bank.NeedAnimation = false;
        FX.Gems(new(-FX.WorldUnit, 0), piggy.Position, PiggyBankMNG.HC_PER_GOAL);
        for (var gulp = 0; gulp < 4; gulp++)
            yield return piggy.Punch().Done;
    }
}

using static Wonderkid.Game.Competition.Records.CompetitionStatistics;

namespace Wonderkid.Game.Screens.Menu.Home;

/// <summary>Whether the coach picks the footballer for the next fixture, and why not.</summary>
public readonly record struct SelectionState(PlayerMatchState Status, SelectionState.Reasons Reason)
{
    public enum Reasons
    {
        TopForm,
        PoorForm,
        CoachNotSatisfied,
        LowEnergy,
    }

    public static SelectionState Now
    {
        get
        {
            var player = PlayerMNG.Instance;
            var status = (PlayerMatchState)player.CheckStatusConvocado();
            var coachLimit =
                status == PlayerMatchState.SubstitutePlayer
                    ? VTValues.BOSS_RELATION_REPLACEMENT
                    : VTValues.BOSS_RELATION_NOT_CONVOCATED;
            var reason = status switch
            {
                PlayerMatchState.StartingPlayer => Reasons.TopForm,
                PlayerMatchState.SubstitutePlayer when player.forzarSustituto => Reasons.PoorForm,
                _ when player.EnergyPieces < PlayerMNG.EnergyToPlay
                        && RelacionesMNG.Instance.getEntrenadorValue() >= coachLimit => Reasons.LowEnergy,
                _ => Reasons.CoachNotSatisfied,
            };
            return new(status, reason);
        }
    }

    public string FormKey => Pick("K_TopForm", "K_Sub", "K_NotPicked");
    public string ReasonKey => Reason == Reasons.TopForm ? "K_StartingPLayer" : $"K_{Reason}";

    /// <summary>The Play button's plate: green, orange or red.</summary>
    public Plate PlayPlate => Theme.MainPlate with { Top = Colors.Top, Bottom = Colors.Bottom };

    Plate Colors => Pick(Theme.MainPlate, Theme.GoldPlate, Theme.DangerPlate);

    /// <summary>The reason shown last, while it may still be on the screen.</summary>
    static Node? explanation;

    /// <summary>Says why he is or is not picked, for a moment. It keeps other pop-ups out while it shows.</summary>
    public static void Explain()
    {
        var popups = VTPopUpMNG.Instance;
        explanation = new TextToast(Localization.Get($"K_{Now.Reason}_Popup")).ClosingOn(popups);
        popups.ShowPopUp(explanation, true);
    }

    /// <summary>Takes the reason away at once, for something that must be read now.</summary>
    public static void CloseExplanation()
    {
        if (explanation.IsAlive())
            VTPopUpMNG.Instance.Withdraw(explanation!);
        explanation = null;
    }

    public T Pick<T>(T starter, T substitute, T notPicked) =>
        Status switch
        {
            PlayerMatchState.StartingPlayer => starter,
            PlayerMatchState.SubstitutePlayer => substitute,
            _ => notPicked,
        };
}

/// <summary>Shows a <see cref="SelectionState"/> as an arrow, the form and its reason.</summary>
public sealed class SelectionPill : Button
{
    readonly Sprite arrow = new("Soccer_State_Arrow", Icons.Up, 34);
    readonly Label form = new("Label_Form", Theme.Strong with { Size = 34, Leading = 1.05f }) { MaxLines = 1 };
    readonly Label reason = new("Label_State", Theme.Small with { Weight = FontWeight.Regular, Leading = 1.05f })
    {
        MaxLines = 1,
    };

    public SelectionPill()
        : base("Base_Soccer_State")
    {
        (Size, Padding) = (new(330, 88), (22, 4));
        Add(
            new Row(gap: 10)
            {
                arrow,
                new Column { Flex = 1, Items = { form, reason } },
            }
        );
    }

    public void Show(SelectionState state)
    {
        (form.Key, reason.Key, arrow.Rotation) = (state.FormKey, state.ReasonKey, state.Pick(0, -90, 180));
        Plate = Theme.Pill(state.Pick(Theme.Green, Color.Hex(0xC96A00), Theme.DangerPlate.Bottom));
    }
}

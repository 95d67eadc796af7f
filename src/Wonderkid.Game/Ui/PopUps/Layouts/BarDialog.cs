using static Wonderkid.Game.Ui.PopUps.PopUpBarConfig;

namespace Wonderkid.Game.Ui.PopUps.Layouts;

/// <summary>A dialog with a live bar under its text: a relation, a skill, all four skills, or the energy.</summary>
public sealed class BarDialog : PopUpView
{
    /// <summary>Seconds for each point: skills change little, and that should be seen.</summary>
    const float SkillUnitDuration = 0.75f;

    public readonly Amount EnergyCost = new("Energy_Value", Icons.Heart, Theme.Strong with { Color = Theme.Danger })
    {
        Active = false,
    };

    /// <summary>What the answer has done to the bar, once it has.</summary>
    readonly Label change = new("Label_Change", Theme.Heading)
    {
        Active = false,
        MaxLines = 1,
        Align = Align.Right,
    };

    readonly Column bars = new("Container_Bar", gap: Theme.Gap) { Plate = Theme.WellPlate, Padding = 32 };

    public BarDialog(PopUpBarConfig config)
        : base("Generic_Bar_Popup")
    {
        var kind = BarKind.Of(config.BarType);
        var icon = string.IsNullOrEmpty(config.BarIcon) ? kind?.Icon : config.BarIcon;
        if (config.BarType == ENERGY)
            bars.Add(new UIPiecesBar("Container_Energy", heartSize: 112)).Attach(new EnergyPiecesUpdater());
        else if (config.BarType == ALL)
            foreach (var skill in new[] { POWER, TECHNIQUE, FREEKICKS, VISION })
                bars.Add(BarKind.Of(skill)!.CreateBar(skill)).GetComponent<VTUpdater>()!.unitDuration =
                    SkillUnitDuration;
        else
        {
            var bar = bars.Add(kind?.CreateBar("Container_Relation") ?? new ValueBar("Container_Relation"));
            bar.Icon.SpriteName = icon ?? "";
            if (!string.IsNullOrEmpty(config.BarName))
                bar.Caption.Text = config.BarName;
        }
        if (config.ShowCoachUpset)
            bars.Add(CoachUpsetNote());
        EnergyCost.Label.Key = "K_PopUp_CostsEnergy";
        bars.AddRange(change, EnergyCost);
        foreach (var updater in bars.GetComponentsBelow<VTUpdater>())
            updater.startsLive = true;
        Body.Add(bars);
        if (config.Picture is null)
            WithEmblem(
                config.BarType switch
                {
                    ENERGY => Icons.Heart,
                    ALL => Icons.Training,
                    _ => icon ?? Icons.Ball,
                }
            );
    }

    /// <summary>Tells a change of the bar's value, with its sign, as a rise or a fall.</summary>
    public void TellChange(string figure, bool rise)
    {
        (change.Text, change.Color, change.Active) = (figure, rise ? Theme.Lime : Theme.Danger, true);
        change.PopsIn();
    }

    static Row CoachUpsetNote() =>
        new("Container_Social_Coach", gap: Theme.Gap)
        {
            Plate = new(Theme.Danger.WithAlpha(0.16f), 24),
            Padding = (24, 14),
            Items =
            {
                new Sprite("Icon", "Icon_Social_Coach", 84),
                new Label("Label", Theme.Strong with { Size = 36, Color = Theme.Danger })
                {
                    Key = "K_PopUp_CoachUpset",
                },
            },
        };
}

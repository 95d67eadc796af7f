/*
 * Builds two rows of an icon and a time label, and attaches the EnergyRecoveryOverTimeGUI that
 * drives them. Its Update decides which row is active and writes the time into that row's label.
 */
namespace Wonderkid.Game.Player.Energy;

/// <summary>The header's two energy countdowns, of which one at most is shown.</summary>
public sealed class EnergyTimersView : Row
{
    public readonly Label RecoveryTime = new("Label_Time", Theme.Caption) { MaxLines = 1 };
    public readonly Label UnlimitedTime = new("Label_Time", Theme.Strong with { Size = 34, Color = Theme.Gold })
    {
        MaxLines = 1,
    };
    public readonly Row Recovery;
    public readonly Row Unlimited;

    public EnergyTimersView()
        : base("Container_EnergyTimers")
    {
        Recovery = Add(
            new Row("Container_EnergyRecoveryTimer", gap: 10)
            {
                new Sprite("Icon", Icons.Clock, 36) { Color = Theme.Muted },
                RecoveryTime,
            }
        );
        Unlimited = Add(new Row("Container_Energy24", gap: 10) { new Sprite("Icon", Icons.Energy, 44), UnlimitedTime });
        // Both rows start hidden, so no empty countdown shows before the first Update.
        Recovery.Active = Unlimited.Active = false;
        Attach(new EnergyRecoveryOverTimeGUI());
    }
}

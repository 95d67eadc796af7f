/*
 * Shows the Fuerza of the home team on the left and of the away team on the right, around a fixed
 * caption; the pills stay without figures until Show is called.
 */
namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>The strengths of the two teams of a fixture, as a line of the match header.</summary>
public sealed class ContainerPreclasificationGUI : Row
{
    readonly Pill left = new("Label_Power_Left_Num", Theme.Blue) { Height = 52 },
        right = new("Label_Power_Right_Num", Theme.Blue) { Height = 52 };

    /// <summary>
    /// Both pills sit in wrappers of equal Flex, which keeps the caption centred when one figure is
    /// wider than the other.
    /// </summary>
    public ContainerPreclasificationGUI()
        : base("Container_Power", gap: 12) =>
        AddRange(
            new Widget("Base_Left") { Flex = 1, Items = { left } },
            new Label("Label_Power", Theme.Caption) { Key = "K_TeamStrength", Width = 380 },
            new Widget("Base_Right") { Flex = 1, Items = { right } }
        );

    public void Show(Encuentro fixture)
    {
        var teams = DataManager.Instance.Equipos;
        (left.Text, right.Text) = (
            $"{teams[fixture.EquipoLocalID].Fuerza}",
            $"{teams[fixture.EquipoVisitanteID].Fuerza}"
        );
    }
}

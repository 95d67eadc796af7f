namespace Wonderkid.Game.Ui.Kit.Buttons;

/// <summary>A button of its own look that is one choice of several, as a colour swatch, and says whether it is chosen.</summary>
public class ChoiceButton(string name, Action? onClick = null) : Button(name, onClick), IChoice
{
    public bool IsChosen { get; init; }
}

namespace Wonderkid.Game.Ui.Kit.Buttons;

/// <summary>One choice of several, which a press picks: once chosen, pressing it again rightly changes nothing.</summary>
public interface IChoice
{
    bool IsChosen { get; }
}

namespace Wonderkid.Game.Messages.Director;

/// <summary>News that does not use up the message of the next match.</summary>
public abstract class Message_Aside(MSG_Locations location, MSG_Types type, string text = "")
    : Message_Base(location, type, text)
{
    protected override bool UsesUpMessage => false;

    public override void OnAccept() => Close();

    public override void OnCancel() => Close();
}

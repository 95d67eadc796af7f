/*
 * Sets the contract for scoring, showing, answering and finishing a message.
 */
namespace Wonderkid.Game.Messages.Director;

public interface IMessage
{
    int CalculatePriority();
    void Show();
    void OnAccept();
    void OnCancel();
    void OnFinish();
}

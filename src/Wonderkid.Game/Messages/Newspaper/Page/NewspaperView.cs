/*
 * Slides a newspaper into view and then lets the player move on. The holder starts far out of
 * place and tilted, Lay fills it, and Drop brings it to rest; Continue stays hidden and disabled
 * until Drop has run its course.
 */
namespace Wonderkid.Game.Messages.Newspaper.Page;

/// <summary>The post-match page on which the paper lands.</summary>
public sealed class NewspaperView : PostMatchPage
{
    const float DropTime = 0.55f;

    readonly Widget holder = new("Container_Newspaper")
    {
        Flex = 1,
        Margin = (8, 20),
        Offset = new(0, 2100),
        Rotation = 14,
    };

    public NewspaperView()
        : base("Container_Post_Newspaper")
    {
        Body.Add(holder);
        (Continue.Alpha, Continue.IsEnabled) = (0, false);
    }

    /// <summary>Holds a paper ready above the screen.</summary>
    public Paper Lay(Paper paper)
    {
        // Nothing is cleared first, so a second call would stack another back page and paper in
        // the same holder.
        holder.AddRange(
            new Widget("Back_Page") { Plate = new(Newsprint.Sheet.Darker(0.2f), 6), Rotation = -1.8f },
            paper
        );
        return paper;
    }

    public void Drop()
    {
        holder.MoveTo(Vector2.Zero, DropTime);
        holder.RotateTo(0, DropTime, Ease.Back);
        // The button is enabled only once the fade has ended, so it cannot be pressed while the
        // paper is still falling.
        Continue.FadeTo(1, DropTime).Then(() => Continue.IsEnabled = true);
    }
}

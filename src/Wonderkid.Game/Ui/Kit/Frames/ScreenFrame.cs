namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>A whole screen: backdrop, header, body and footer. Without a title it has no header.</summary>
public class ScreenFrame : Panel
{
    public readonly Backdrop Backdrop = new();
    public readonly Widget Header = new("Container_Header") { Height = 176, Plate = Theme.BarPlate };

    /// <summary>Switch it off where there is no way back.</summary>
    public readonly IconButton Back = new("Button_Back", Icons.Back) { Anchor = Anchor.Left, LeadsBack = true };
    public readonly Label Title = new("Label_Title", Theme.Title with { Size = 58, Leading = 1.1f });

    /// <summary>The right end of the header, for a help button or a purse.</summary>
    public readonly Row Tools = new("Container_Tools", gap: 16) { Anchor = Anchor.Right };

    /// <summary>All the height that is left. Give a child some flex to fill it.</summary>
    public readonly Column Body = new("Container_Body", Spread.Start, Theme.WideGap)
    {
        Flex = 1,
        MaxWidth = Theme.ContentWidth - 2 * Theme.Margin,
        Margin = (0, Theme.WideGap),
    };

    /// <summary>For the main action. It takes no room while it is empty.</summary>
    public readonly Footer Footer = new() { MaxWidth = Theme.ContentWidth - 2 * Theme.Margin };

    public ScreenFrame(string name, string? titleKey = null, int depth = Depths.Screen)
        : base(name, depth)
    {
        (Title.Key, Header.Active) = (titleKey, titleKey is not null);
        Header.Add(
            new HeaderContent(Title, Back, Tools)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = (Theme.Margin, 0),
                Items = { Title, Back, Tools },
            }
        );
        AddRange(Backdrop, Header, Body.SlidesIn(), Footer);
    }

    protected override Axis? FlowAxis => Axis.Vertical;

    protected override void PlaceChildren(Vector2 corner, Vector2 room) =>
        base.PlaceChildren(corner, room - new Vector2(0, Footer.Any(child => child.Active) ? Theme.Margin : 0));

    /// <summary>
    /// Keeps the title centred between the corner buttons, clear of the wider end: a help button and another, or a
    /// purse, take more room than the way back, and a long title in some language would run under them.
    /// </summary>
    sealed class HeaderContent(Label title, Widget back, Widget tools) : Widget("Content")
    {
        const float Least = 128;
        const float Clearance = 16;

        protected override void PlaceChildren(Vector2 corner, Vector2 room)
        {
            var side = Math.Max(Least, Math.Max(Taken(back, room.X), Taken(tools, room.X)) + Clearance);
            title.Margin = (side, 8);
            base.PlaceChildren(corner, room);
        }

        static float Taken(Widget end, float room) => end.Active ? end.Wants(room).X : 0;
    }
}

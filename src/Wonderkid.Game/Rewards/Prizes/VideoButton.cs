namespace Wonderkid.Game.Rewards.Prizes;

/// <summary>The main button of something that is paid for with videos.</summary>
public sealed class VideoButton : MainButton
{
    readonly Label count = new("Label_Price", Theme.Heading) { Color = Theme.Ink, MaxLines = 1 };

    public VideoButton(string name, string key)
        : base(name, key)
    {
        (IconName, Gap) = (Icons.Video, Theme.Gap);
        Add(count);
    }

    /// <param name="id">The preference that counts the videos watched so far.</param>
    public void Unlocks(Action pass, string id, string placement, int videos = 1) =>
        Attach(
                new AdButton
                {
                    ID = id,
                    codeID = placement,
                    pass = pass,
                    label = count,
                }
            )
            .Init(videos);
}

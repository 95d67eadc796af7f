/*
 * Holds the data of one offer pack, whose contents are added to a list that starts empty.
 */
namespace Wonderkid.Game.Rewards;

/// <summary>An offer pack.</summary>
public class Pack
{
    public string Id { get; set; } = "";
    public string? OnlineId { get; set; }
    public List<OffersMNG.PackContent> Content { get; } = [];
    public DateTime ExpirationDate { get; set; }
    public string LocalizedName => NotBuilt.Answer("");
}

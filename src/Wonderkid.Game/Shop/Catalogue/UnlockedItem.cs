namespace Wonderkid.Game.Shop.Catalogue;

/// <summary>A limited offer of boots that the career has unlocked. It stays listed once closed, so it never returns.</summary>
public sealed class UnlockedItem
{
    public const int LimitedByStock = 1;
    public const int LimitedByTime = 2;

    public required string ItemId { get; init; }
    public int CurrentCondition { get; init; }
    public int CurrentStock { get; set; }

    /// <summary>By the local clock.</summary>
    public DateTime ExpireTime { get; init; }

    public bool IsOpen =>
        CurrentCondition switch
        {
            LimitedByStock => CurrentStock >= 1,
            LimitedByTime => Clock.Now < ExpireTime,
            _ => false,
        };
}

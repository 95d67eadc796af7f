namespace Wonderkid.Game.Rewards.Codes;

/// <summary>One rolled box reward. <paramref name="Coins"/> is an amount, or a factor in a reward sequence.</summary>
public record struct VTReward(float Coins, string? Type, string? Item);

/*
 * Gives each outcome of a card game its text, payout, banner plate and sound. Settle pays what
 * PayoutOn returns, and CasinoGUI.Announce shows and sounds the rest.
 */
namespace Wonderkid.Game.Minigames.Casino;

/// <summary>How a card game can end.</summary>
/// <param name="Pays">Times the stake, which has already been taken.</param>
public sealed record CasinoResult(string Key, float Pays, Plate Plate, Action<SoundMNG> Sound)
{
    public static readonly CasinoResult Win = new("K_Casino_Win", 2, Theme.BuyPlate, sound => sound.SoundAcertar());
    /// <summary>
    /// Must stand above the results copied from it, since static fields are set in textual order.
    /// </summary>
    public static readonly CasinoResult Lose = new("K_Casino_Lose", 0, Theme.DangerPlate, sound => sound.SoundCancel());
    /// <summary>
    /// Returns the stake, and keeps the sound of Lose.
    /// </summary>
    public static readonly CasinoResult Tie = Lose with
    {
        Key = "K_Casino_Tie",
        Pays = 1,
        Plate = Theme.SecondaryPlate,
    };
    public static readonly CasinoResult Bust = Lose with { Key = "K_Casino_Bust" };
    public static readonly CasinoResult DealerBlackJack = Lose with { Key = "K_Casino_DealerBlackjack" };
    public static readonly CasinoResult PlayerBlackJack = new(
        "K_Casino_Jackpot",
        2.5f,
        Theme.GoldPlate,
        sound => sound.SoundNextRound()
    );

    /// <summary>
    /// The cast drops any fraction: a stake of 5 at 2.5 pays 12.
    /// </summary>
    public int PayoutOn(int stake) => (int)(stake * Pays);
}

namespace Wonderkid.Game.Messages.Director;

/// <summary>A deal to lose the next match ("manipulación"), from the handshake to the pay-off. A restart drops it.</summary>
public sealed class MatchFixing
{
    /// <summary>The first deal is found out one time in this many, and each one kept secret shortens the odds.</summary>
    const int FirstOdds = 4;

    /// <summary>A deal is accepted and not yet settled.</summary>
    public bool Manipulation { get; private set; }
    public int CoinManipulacion { get; private set; }
    public bool ManipulationSucess { get; private set; }
    public bool ManipulationUncover { get; private set; }

    public bool Pays => Manipulation && ManipulationSucess && !ManipulationUncover;
    public bool FellThrough => Manipulation && !Pays;

    public void Accept(int coins) => (Manipulation, CoinManipulacion) = (true, coins);

    /// <summary>Judges the deal, and answers whether it was uncovered.</summary>
    public bool ManipulationResult(bool lost)
    {
        var keptSecret = Prefs.GetInt(PlayerPrefKeys.MANIPULATION_COUNT);
        ManipulationSucess = lost;
        ManipulationUncover = Chance.Between(1, FirstOdds - keptSecret) == 1;
        Prefs.SetInt(PlayerPrefKeys.MANIPULATION_COUNT, ManipulationUncover ? 0 : keptSecret + 1);
        return ManipulationUncover;
    }

    public void ResetManipulationNews() =>
        (Manipulation, CoinManipulacion, ManipulationSucess, ManipulationUncover) = (false, 0, false, false);

    /// <summary>Shows how a waiting deal ended, for a message that took the outcome's place.</summary>
    public void ShowOutcome()
    {
        if (Pays)
            new Message_MANIPULATION_SUCCESS(MSG_Locations.AFTERMATCH).Show();
        else if (FellThrough)
            new Message_MANIPULATION_FAILED(MSG_Locations.AFTERMATCH).Show();
    }
}

using static Wonderkid.Game.Challenges.ChallengeInfoState.ChallengeState;

namespace Wonderkid.Game.Avatar.Dressing;

/// <summary>During a Halloween event one side plays as skeletons and the other as zombies.</summary>
public static class Halloween
{
    /// <summary>The costume of the player's side or of its rival in the coming fixture; null on any other day.</summary>
    public static Costume? CostumeOf(bool isOpponent) =>
        ChallengeMNG.Instance.IsHalloweenChallenge() && ComingFixture() is { } fixture
            ? CostumeOf(fixture, isOpponent)
            : null;

    public static Costume CostumeOf(Encuentro fixture, bool isOpponent) =>
        int.IsEvenInteger(fixture.EquipoLocalID + fixture.EquipoVisitanteID) != isOpponent
            ? Costume.Skeleton
            : Costume.Zombie;

    static Encuentro? ComingFixture()
    {
        var challenge = ChallengeMNG.Instance.ChallengeInfoState;
        if (
            challenge.CurrentChallengeState
            is not (MatchChallengeMenu or PreMatchChallengeMenu or PlayingMatchChallenge)
        )
            return MaterialsMNG.NextSeasonFixture;
        DifficultyMNG.Instance.Calculate();
        return challenge.MatchData;
    }
}

namespace Wonderkid.Game.Match.Flow;

/// <summary>What the tactic cards do to a match, and the hold on the clock while one is in the hand.</summary>
public sealed class TacticEffects(PartidoMNG match)
{
    const float AnnouncementTime = 2;
    const int UpliftMinutes = 30;
    const int MinutesPerDefenseGrade = 15;
    const int UpliftPerGrade = 10;

    /// <summary>A card was picked up (true), or put back or played (false).</summary>
    public event Action<bool>? OnBoosterDrag;

    /// <summary>A card was tapped where it must be dragged: the place to drop it shows for a moment.</summary>
    public event Action? OnDragHint;

    /// <summary>A card that cannot be played now was pressed: the key of the line that says why, and when it can be.</summary>
    public event Action<string>? OnCardRefused;

    /// <summary>The points that an uplift adds to the user's side.</summary>
    public event Action<int>? OnUplift;

    public bool b_BoosterDragged { get; private set; }

    static BoostersMNG Cards => BoostersMNG.Instance;

    public void BoosterStartDrag() => OnBoosterDrag?.Invoke(b_BoosterDragged = true);

    public void ShowDragHint() => OnDragHint?.Invoke();

    public void RefuseCard(string why) => OnCardRefused?.Invoke(why);

    public void BoosterEndDrag()
    {
        DisableBoosterDragged();
        OnBoosterDrag?.Invoke(false);
    }

    public void BoosterUsed(float delay)
    {
        match.After(delay, DisableBoosterDragged);
        OnBoosterDrag?.Invoke(false);
    }

    public void DisableBoosterDragged() => b_BoosterDragged = false;

    public IEnumerable<Wait> InsertPlay(Boosters card)
    {
        // A card played while a chance is being told is told once that chance is over, so that its line never stands
        // between the chance's lines and its play, as a penalty card before an open shot.
        if (ChanceUnderWay)
        {
            yield return Wait.While(() => ChanceUnderWay);
            // The match holds while the card is told, as it does when a card is played at once.
            b_BoosterDragged = true;
            match.After(AnnouncementTime, DisableBoosterDragged);
        }
        foreach (var wait in Announce(card, () => InsertCardsPlay(card)))
            yield return wait;
    }

    void InsertCardsPlay(Boosters card)
    {
        var (kind, path) = card.BoosterType switch
        {
            Boosters.Type.Corner => (
                MiniGameType.matchCorner,
                Chance.Between(1, 15) <= 8
                    ? $"JugadaCorner_1/{Chance.Between(1, 8)}"
                    : $"JugadaCorner_2/{Chance.Between(1, 7)}"
            ),
            Boosters.Type.GoalChance => (MiniGameType.matchTiroLibre, $"JugadaTL_1/{Chance.Between(1, 7)}"),
            Boosters.Type.PenaltyChance => (MiniGameType.matchPenalti, "JugadaPenalti/1"),
            _ => (MiniGameType.matchPase, $"JugadaPase_0/{Chance.Between(1, 8)}"),
        };
        match.Plays.PredefinedChanceForPlayer(path, kind);
    }

    public IEnumerable<Wait> IncreaseStats(Boosters card)
    {
        var increase = (card.BoosterType - Boosters.Type.UpliftI + 1) * UpliftPerGrade;
        OnUplift?.Invoke(increase);
        Cards.SetScheduledEnd(card, match.iMatchMinute + UpliftMinutes);
        return Announce(
            card,
            () =>
            {
                if (SideStrength.Own + increase >= SideStrength.Rival)
                    match.Chances.AddOportunity(match.iMatchMinute, within: UpliftMinutes);
            }
        );
    }

    public IEnumerable<Wait> SolidDefense(Boosters card)
    {
        Cards.SetScheduledEnd(
            card,
            match.iMatchMinute + (card.BoosterType - Boosters.Type.SolidDefenseI + 1) * MinutesPerDefenseGrade
        );
        return Announce(card, () => { });
    }

    public void EndThoseDue()
    {
        foreach (var (card, _) in Cards.ScheduledEndTime.Where(end => end.Value == match.iMatchMinute))
        {
            Cards.UpliftActive &= !card.IsUplift;
            match.Commentary.AddTactic(card, ends: true);
        }
    }

    bool ChanceUnderWay => match.Plays.IsRunning || match.Narrator.bChanceTime;

    IEnumerable<Wait> Announce(Boosters card, Action effect)
    {
        match.Commentary.AddTactic(card, ends: false);
        yield return Wait.Seconds(AnnouncementTime);
        // A chance that the commentary has begun, or a play under way, is played out first, so that the card's play
        // never comes after the line of another chance (as a penalty's line before an open shot).
        if (ChanceUnderWay)
            yield return Wait.While(() => ChanceUnderWay);
        effect();
        (Cards.LastBoosterUsed, Cards.SlotsLocked) = (null, false);
    }
}

/// <summary>The average of the four skills, from 0 to 100, of the footballer and of the rival at hand.</summary>
public static class SideStrength
{
    public static float Own => HabilidadesMNG.Instance.PlayerSkillsSum / 4;
    public static float Rival => DifficultyMNG.Instance.RivalSkillsSum * 100 / 4;
}

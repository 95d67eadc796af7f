using static Wonderkid.Game.Player.Tactics.BoosterSlot;

namespace Wonderkid.Playtest.Tour.Match;

/// <summary>A cup tie kept level: half time, a card refused there, a card tapped and played from the commentary, the cards of a play, a retry that the
/// gems do not cover, extra time and the shoot-out.</summary>
sealed class MatchMomentsTour : TourChapter
{
    const string Continue = "Button_Continue";

    static PartidoMNG Match => PartidoMNG.Instance;

    protected override void Show()
    {
        Game.EnterNewCareer();
        while (ComingMatch.Competition is not FaseEliminatoria tie || tie.CanFinishInDraw())
            Game.SkipFixtures(1);
        Game.OpenMenu();
        HoldCards();
        PlayerMNG.Instance.AddGems(-PlayerMNG.Instance.Gems);

        Game.GoToMatch();
        Game.RunUntil(() => Match.Clock.Part == MatchPart.FirstHalf);
        // Nothing is planned, so that the tie stays level to the end.
        Match.Chances = new();
        Match.OnBreak += _ => Match.Chances = new();
        Game.Click("Button_Fast_03");
        Game.RunUntil(() => Match.Clock is { Part: MatchPart.SecondHalf, IsPaused: true }, 60);
        Page("HalfTime", settle: 1);
        // A card pressed while the match stands still says why it waits.
        Game.ClickAt(Game.Await("Slot_Socket3").Position);
        Page("CardRefused", settle: 0.5f);
        Game.Click(Continue);

        ShowCards();
        ShowShootOut();
    }

    static void HoldCards()
    {
        var cards = BoostersMNG.Instance;
        (Boosters.Type Type, Sockets Socket)[] hand =
        [
            (Boosters.Type.Focus, Sockets.Socket1),
            (Boosters.Type.TimeWarp, Sockets.Socket2),
            (Boosters.Type.PenaltyChance, Sockets.Socket3),
        ];
        cards.UnlockLevelSlot();
        cards.UnlockLockedSlot();
        foreach (var (type, socket) in hand)
        {
            cards.AddBooster(type, 1);
            cards.Equip(new(type), new(socket, BoosterSlot.Type.Unlocked));
        }
    }

    void ShowCards()
    {
        Game.Run(1);
        // A tap plays nothing, and shows where the card goes.
        Game.ClickAt(Game.Await("Slot_Socket3").Position);
        Page("CardTapped", settle: 0.5f);
        Game.Drag(Game.Await("Slot_Socket3").Position, Vector2.Zero);
        Page("CardPlayed", settle: 0.8f);
        Game.RunUntil(() => SensiblePlayer.HasChance, 10);
        Page("PlayCards", settle: 1);
        new SensiblePlayer(Game).WasteChance();
        Game.Click("Button_Replay_Gems");
        Page("RewindNoGems");
        Game.AnswerMessage(agree: false);
        Game.Click("Button_Decline");
    }

    void ShowShootOut()
    {
        Game.ClickThrough(() => Match.Clock.Part == MatchPart.FirstExtraHalf, "extra time", Continue);
        Page("ExtraTime", settle: 1);
        Game.ClickThrough(
            () => Match.Clock is { Part: MatchPart.Penalties, IsPaused: true },
            "the shoot-out",
            Continue
        );
        Page("Penalties", settle: 1);
        Game.Click(Continue);
        var player = new SensiblePlayer(Game);
        var kicks = () => Match.ShootOut.GoalsOf(Match.MiEquipo) + Match.ShootOut.GoalsOf(Match.Oponente);
        while (kicks() < 3 && Match.Clock.Part != MatchPart.Finished)
        {
            Game.RunUntil(() => kicks() >= 3 || SensiblePlayer.HasChance || Match.Clock.Part == MatchPart.Finished, 60);
            if (SensiblePlayer.HasChance)
                player.PlayChance();
        }
        Page("ShootOut");
        Game.PlayToTheWhistle(player, "the end of the shoot-out");
        Page("ShootOutOver", settle: 1);
    }
}

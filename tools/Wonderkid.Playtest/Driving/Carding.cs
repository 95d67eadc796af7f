using Kind = Wonderkid.Game.Player.Tactics.Boosters.Type;

namespace Wonderkid.Playtest.Driving;

/// <summary>Tactic cards, by pointer: into the slots before a match, and onto the commentary during it.</summary>
static class Carding
{
    /// <summary>The cards that he plays from his slots, the most useful first. Focus and Time Warp act on a play, not a match.</summary>
    static readonly Kind[] Preferred =
    [
        Kind.PenaltyChance,
        Kind.GoalChance,
        Kind.AssistChance,
        Kind.Corner,
        Kind.UpliftIII,
        Kind.UpliftII,
        Kind.UpliftI,
    ];

    /// <summary>Videos, and a last click to be sure.</summary>
    const int VideosToOpenASlot = 4;

    static BoostersMNG Cards => BoostersMNG.Instance;

    extension(Driver game)
    {
        /// <summary>From the home page and back: fills each open slot with the best card that he has and no slot holds yet.</summary>
        public void EquipCards()
        {
            var open = Cards.SlotsState.Where(slot => slot.Value == BoosterSlot.Type.Unlocked).Select(slot => slot.Key);
            var wanted = new List<(BoosterSlot.Sockets Socket, Kind Card)>();
            var spare = Preferred.Where(card => Cards.GetBoosterAmount(card) > 0).ToList();
            foreach (var socket in open.Order())
            {
                var held = Cards.Slots[socket];
                if (held != Kind.Empty && Cards.GetBoosterAmount(held) > 0)
                {
                    spare.Remove(held);
                    continue;
                }
                if (spare.Cast<Kind?>().FirstOrDefault(card => !Cards.Slots.Values.Contains(card!.Value)) is { } best)
                {
                    wanted.Add((socket, best));
                    spare.Remove(best);
                }
            }
            var locked = Cards.SlotsState.Any(slot => slot.Value != BoosterSlot.Type.Unlocked);
            if (wanted.Count == 0 && !(locked && spare.Count > 0))
                return;
            game.ClearTheWay();
            game.Click("Button_Training");
            game.Run(0.6f);
            game.Click("Slot_Socket1");
            var view = TacticBoostersGUI.Instance.View;
            game.RunUntil(() => view.ActiveInHierarchy, awaited: "the tactic cards");
            game.Run(0.6f);
            foreach (var unlock in (string[])["Button_Buy_LevelSlot", "Button_Buy_LockedSlot"])
                for (var videos = 0; videos < VideosToOpenASlot && game.Sees(unlock); videos++)
                {
                    game.Click(unlock);
                    game.RunUntil(() => !AdsManager.Instance.IsVideoPlaying, awaited: "the end of the video");
                    game.Run(0.6f);
                }
            foreach (var (socket, card) in wanted)
            {
                var target = view.Slots.Slots[(int)socket];
                game.Drag(((Widget)view.Cards.FindBelow(card.ToString())!).Position, target.Position, frames: 24);
                game.Run(0.6f);
            }
            game.Click(view.Back);
            game.Run(0.6f);
            game.Click("Button_Home");
            game.Run(0.6f);
        }

        /// <summary>
        /// Between chances, drags each card of his slots that can still be played in this match onto the commentary.
        /// Answers how many were played.
        /// </summary>
        public int PlayCards()
        {
            if (Scenes.Find<MatchGUI>()?.View is not { } view)
                return 0;
            var before = Cards.BoostersUsedInMatch.Count;
            foreach (var slot in view.Tactics.Slots)
            {
                if (slot is not { Socket: { } socket, Booster: { } card } || !IsPlayable(socket, card))
                    continue;
                if (
                    Cards is not { SlotsLocked: false, BoosterDragged: false, DragLocked: false }
                    || SensiblePlayer.HasChance
                )
                    break;
                game.Drag(slot.Position, view.Feed.Position, frames: 24);
                game.Run(0.5f);
            }
            return Cards.BoostersUsedInMatch.Count - before;
        }
    }

    static bool IsPlayable(BoosterSlot.Sockets socket, Boosters card) =>
        card.BoosterType != Kind.Empty
        && !card.IsForAPlay
        && Cards.GetBoosterAmount(card.BoosterType) > 0
        && !Cards.SlotsLockedMatch.GetValueOrDefault(socket);
}

/*
 * Checks how the arbiter turns queued play events into one announced result after a delay. A table
 * of event sequences runs through the one shared arbiter, with the queue and the list of heard
 * results emptied before each case. Cancelling a pending result and shutting the queue are tried
 * afterwards on the same objects, so the order of the steps matters.
 */
using static Wonderkid.Game.Match.Arbiter.VTGameEvents;

namespace Wonderkid.Game.Tests.Play;

public class ArbiterTests
{
    [Fact]
    public void The_weightiest_event_settles_a_play_once_and_after_its_delay() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.EnterStadium();
            var arbiter = VTGameEventsMNG.Instance;
            List<(ResultTypes Result, double Time)> heard = [];
            // The handler ignores its argument and reads Result at the moment of the call, with
            // the real clock, so both outcome and delay can be checked.
            arbiter.OnResult += _ => heard.Add((arbiter.Result, Time.RealElapsed));
            (VTGameEvents[] Events, ResultTypes? Result, float Seconds)[] cases =
            [
                ([Gol], ResultTypes.Gol, 5),
                ([Pase, Gol], ResultTypes.Asistencia, 3),
                ([Gol, Terminate], ResultTypes.Gol, 0),
                ([Fuera, Gol], ResultTypes.Fuera, 0.5f),
                ([Pase, Poste], ResultTypes.Pase, 7),
                ([Pase, PorteroParada], ResultTypes.PasePortero, 1),
                ([TimeOut], ResultTypes.Retry, 0),
                ([Terminate], ResultTypes.Pendiente, 0),
                ([.. Enumerable.Repeat(Poste, 40)], null, 0),
            ];
            foreach (var (events, result, seconds) in cases)
            {
                arbiter.ClearQueue();
                heard.Clear();
                var start = Time.RealElapsed;
                foreach (var type in events)
                {
                    arbiter.InsertEvent(new(type));
                    game.Step(2);
                }
                // Nine seconds outlast the longest expected delay, 7, so a second result would
                // also be heard and fail Assert.Single.
                game.Run(9);
                Assert.Equal(result, heard.Count == 0 ? null : Assert.Single(heard).Result);
                Assert.All(heard, outcome => Assert.Equal(seconds, outcome.Time - start, 0.1));
            }

            // The list is still empty here, because the last case gives no result. A goal needs 5
            // seconds, so clearing after 1 must cancel it.
            arbiter.InsertEvent(new(Gol));
            game.Run(1);
            arbiter.ClearQueue();
            game.Run(9);
            Assert.Empty(heard);

            // While a retry is offered the queue is shut: the failed play's ball may still run into a rival, and that settles
            // nothing again; the retry opens the queue to its own events.
            arbiter.InsertEvent(new(Fuera));
            game.Run(2);
            Assert.Equal(ResultTypes.Fuera, Assert.Single(heard).Result);
            arbiter.ShutQueue();
            arbiter.InsertEvent(new(Gol));
            game.Run(9);
            Assert.Single(heard);
            arbiter.ClearQueue();
            arbiter.InsertEvent(new(Gol));
            game.Run(9);
            Assert.Equal(2, heard.Count);
        });
}

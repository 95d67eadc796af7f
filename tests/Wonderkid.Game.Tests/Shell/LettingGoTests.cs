/*
 * Plays through a screen, leaves it for home and checks that its nodes can be collected. Watch
 * takes weak references while the tree is still alive; the rest of the case then moves on, and
 * after a forced collection no reference may still have a target. The path stored beside each
 * reference names the node that was kept.
 */
using System.Runtime.CompilerServices;

namespace Wonderkid.Game.Tests.Shell;

/// <summary>A screen once left is garbage: nothing that lives on keeps a node of it, so a long career stays small.</summary>
public class LettingGoTests
{
    public static TheoryData<string> Screens => ["menu", "match", "post-match", "drill"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_of_a_screen_is_kept_once_it_is_left(string screen) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var player = new SensiblePlayer(game, seed: 1);
            List<(WeakReference Node, string Path)> left;
            // The references must be taken while the screen is up, so each case calls Watch before
            // the step that leaves it. Only weak references and strings go into the list, which
            // therefore keeps no node alive itself.
            switch (screen)
            {
                case "menu":
                    left = Watch(Scenes.Get(VTGameManager.MainMenuScene).Root);
                    game.PlayFixture(player);
                    break;
                case "match":
                    Assert.True(game.GoToMatch());
                    left = Watch(Scenes.Get(VTGameManager.MatchScene).Root);
                    game.PlayMatch(player);
                    game.ReadPostMatch();
                    break;
                case "post-match":
                    Assert.True(game.GoToMatch());
                    game.PlayMatch(player);
                    // These screens appear some time after the match has ended, so the view can be
                    // watched only once it is found.
                    game.RunUntil(() => Scenes.Find<PostMatchGUI>() is not null, awaited: "the post-match screens");
                    left = Watch(PostMatchGUI.Instance.View);
                    game.ReadPostMatch();
                    break;
                default:
                    Assert.True(game.StartDrill(SkillTypes.Potencia));
                    left = Watch(Scenes.Get(VTGameManager.TrainingScene).Root);
                    game.PlayDrill(player);
                    game.Click("Button_Accept");
                    break;
            }
            game.GoHome();
            game.Run(1);

            GC.Collect();
            // Objects with finalizers outlive the first collection; the second one takes them once
            // their finalizers have run.
            GC.WaitForPendingFinalizers();
            GC.Collect();
            // Five paths are enough to point at the holder without flooding the failure message.
            Assert.Empty(left.Where(node => node.Node.IsAlive).Select(node => node.Path).Take(5));
        });

    /// <summary>Weak references to a tree's nodes, taken where no local variable outlives the call.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<(WeakReference, string)> Watch(Node root) =>
        [.. root.Descendants().Prepend(root).Select(node => (new WeakReference(node), node.Path))];
}

/*
 * Spends a stock of relation points, one button press at a time. Open adds the dialog to the
 * persistent scene's root and attaches this controller, whose Awake builds a row for each relation
 * and subscribes to the side toggle. Each press goes through Spend, and both Spend and a change of
 * side end in Refresh, which recomputes the rows, the counter and the way out from habAmount and
 * the stored relations.
 */
namespace Wonderkid.Game.Screens.Menu.Social;

/// <summary>The pop-up on which a drink's relation points are spent.</summary>
public sealed class SocialRelationsPopupController(int habAmount) : Screen<Dialog>
{
    const int GainForAPoint = 5;

    readonly List<(SocialRelation Relation, Row Line, GainButton Add)> lines = [];
    readonly Label pointsLeft = new("Label_Points", Theme.Body with { Color = Theme.Muted });
    readonly SideToggle side = new();
    readonly MainButton proceed = new("Button_Continue", "K_Continue") { IsEnabled = false };

    /// <summary>
    /// Raised by Continue alone, before the dialog is destroyed, so subscribers run while it still
    /// stands.
    /// </summary>
    public event Action? OnSocialPopupFinishedCallback;

    public static void Open(int habAmount) =>
        Scenes
            .Get(PersistentScene.Name)
            .Root.Add(new Dialog("Panel_EnergyAddSocialRelations", "K_AddRelations", Depths.PopUp - 10, Icons.Social))
            .Attach(new SocialRelationsPopupController(habAmount));

    protected override void Awake()
    {
        View.Body.AddRange(pointsLeft, side);
        foreach (var relation in SocialRelation.All)
        {
            var bar = relation.CreateBar();
            bar.Flex = 1;
            var add = new GainButton(() => Spend(relation));
            lines.Add((relation, View.Body.Add(new Row(relation.NodeName, gap: Theme.WideGap) { bar, add }), add));
        }
        View.Buttons.Add(proceed).OnClick.Add(OnContinueClicked);
        (side.Active, side.IsNational) = (UserSides.IsCalledUp, SocialRelation.IsOnNationalDuty);
        side.ShowSides();
        side.Changed += _ => Refresh();
        Refresh();
    }

    /// <summary>
    /// Relies on Refresh for its lower bound: the add buttons are disabled once habAmount is 0, so
    /// no check is made here.
    /// </summary>
    void Spend(SocialRelation relation)
    {
        habAmount--;
        RelacionesMNG.Instance.IncrementarRelacionPorBebida(relation.Id, GainForAPoint);
        Refresh();
    }

    void Refresh()
    {
        foreach (var (relation, line, add) in lines)
        {
            (line.Active, add.IsEnabled) = (relation.IsShown(side.IsNational), habAmount > 0 && relation.CanRise);
            // A point is five of the relation's own, which its bar, out of its ceiling, reads as more.
            var stored = RelacionesMNG.Instance.BaseOf(relation.Id);
            add.Gain = add.IsEnabled ? RelationScale.Step(relation.Id, stored, GainForAPoint) : null;
        }
        // The |= makes this one-way: once no row on the shown side can be raised, Continue stays
        // enabled even if the other side still has rows to raise. With habAmount at 0 every add
        // button is off, so it opens then too.
        proceed.IsEnabled |= !lines.Any(line => line.Line.Active && line.Add.IsEnabled);
        pointsLeft.Text = Localization.Get("K_AddSkills_Left").Replace("$points", $"{habAmount}");
    }

    void OnContinueClicked()
    {
        OnSocialPopupFinishedCallback?.Invoke();
        View.Destroy();
    }
}

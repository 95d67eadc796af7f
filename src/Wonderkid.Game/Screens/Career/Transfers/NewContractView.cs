/*
 * Lays out a club's offer: the footballer with the new club's shirt and league, the table of
 * terms, and the coach's relation with a hint. NewContractGUI creates it, attaches the click
 * handlers and fills the terms table afterwards, as the constructor leaves that empty.
 */
namespace Wonderkid.Game.Screens.Career.Transfers;

sealed class NewContractView : ScreenFrame
{
    public readonly TermsTable Terms = new();
    /// <summary>
    /// Holds the relation as well as showing it: NewContractGUI lowers this value for repeated
    /// bouts, tests it before a new one and passes it on at signing.
    /// </summary>
    public readonly CoachRelationProgressBarUpdater Coach = new() { newContractFakeCoachValue = true };
    public readonly SecondaryButton Negotiate = new("Button_Negotiate", "K_NegotiateTerms");
    public readonly MainButton Continue = new("Button_Continue", "K_SignContract");

    /// <summary>
    /// Sets the starting relation but leaves the Back button's visibility and clicks to
    /// NewContractGUI.
    /// </summary>
    public NewContractView(EquipoBase club, CompeticionBase league, int coachRelation)
        : base("Container_NewContract", "K_NewContractTitle")
    {
        (Back.Name, Coach.FakeCoachValue) = ("Button_Prev_Screen", coachRelation);
        Body.AddRange(
            new Column("Container_User", gap: 10)
            {
                Flex = 1,
                Plate = Theme.CardPlate,
                Padding = Theme.Gap,
                Items =
                {
                    new Label("Label_Name_User", Theme.Title with { Color = Theme.Lime }, PlayerMNG.Instance.Nombre)
                    {
                        Plain = true,
                        MaxLines = 1,
                    },
                    new ShirtIcon("Shirt", 330).Show(club).PopsIn(),
                    new Label("Label_Club_User", Theme.Hero, club.DisplayName) { MaxLines = 1 },
                    new Label("Label_League_User", Theme.Caption, league.Heading),
                },
            },
            Terms,
            new Column("Base_Negotiate", gap: Theme.Gap)
            {
                Plate = Theme.CardPlate,
                Padding = Theme.WideGap,
                Items =
                {
                    new ValueBar("Container_Social_Coach", "K_NewCoach", "Icon_Social_Coach") { Coach },
                    new Label("Label_Hint", Theme.Caption) { Key = "K_NegotiateHint" },
                },
            }
        );
        Footer.AddRange(Negotiate, Continue);
    }
}

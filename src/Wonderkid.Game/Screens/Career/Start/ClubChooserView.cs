/*
 * Lays out the strip of nations, a line of explanation and the list of clubs over the two buttons.
 * ClubChooserGUI fills the list, attaches the clicks and enables Accept once a club is picked.
 */
namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>The nations that have a league, and the clubs at which a career could start in each.</summary>
public sealed class ClubChooserView : ScreenFrame
{
    public readonly NationStrip Nations = new(NationsWithALeague);
    public readonly ListView Clubs = new("ScrollView_Leagues", "K_NoStartingClubs");
    public readonly QuietButton Cancel = new("Button_Cancel", "K_Cancel") { Flex = 1, LeadsBack = true };
    public readonly MainButton Accept = new("Button_Accept", "K_Accept") { IsEnabled = false };

    public ClubChooserView()
        : base("Container_NewCareer", "K_StartingClubs", Depths.Overlay)
    {
        Back.Active = false;
        var drawn = new Label("Label_StartingClubs", Theme.Caption) { Key = "K_StartingClubs_Info", MaxLines = 2 };
        Body.AddRange(Nations, drawn, Clubs);
        Footer.AddRange(Cancel, Accept);
    }

    /// <summary>
    /// A nation qualifies through a first-division league that is played on this continent. Without
    /// Distinct, a nation with two such leagues would get two flags.
    /// </summary>
    static IEnumerable<EquipoBase> NationsWithALeague(int continent) =>
        DataManager
            .Instance.Competiciones.Values.OfType<Liga>()
            .Where(league => league is { Division: 1, IsPlayed: true } && league.ContinenteID == continent)
            .Select(league => DataManager.Instance.Equipos[league.NacionID])
            .Distinct();
}

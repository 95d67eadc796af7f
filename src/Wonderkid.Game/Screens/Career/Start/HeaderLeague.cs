namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>A league's title, above its clubs.</summary>
public sealed class HeaderLeague : SectionTitle
{
    public HeaderLeague(CompeticionBase league)
        : base("HeaderLeague") => Label.Text = league.Heading;
}

using static Wonderkid.Game.Ui.PopUps.PopUpBarConfig;

namespace Wonderkid.Game.Screens.Menu.Social;

/// <summary>One of the eight relations, as the social page and the drink's pop-up show it.</summary>
/// <param name="Id">Its name to <see cref="RelacionesMNG"/>.</param>
public sealed record SocialRelation(string Id, string Name, string BarType, SocialRelation.Circles Circle)
{
    public enum Circles
    {
        Club,
        Nation,
        Private,
    }

    const float PrivateLimit = 100;

    public static readonly SocialRelation Sponsors = new(RelacionesMNG.SPONSORS, "Sponsors", SPONSORS, Circles.Private);
    public static readonly SocialRelation Girlfriend = new(
        RelacionesMNG.GIRLFRIEND,
        "Girlfriend",
        GIRLFRIEND,
        Circles.Private
    );

    public static readonly SocialRelation[] All =
    [
        new(RelacionesMNG.COACH, "Coach", TRAINER, Circles.Club),
        new(RelacionesMNG.TEAM, "Team", TEAM, Circles.Club),
        new(RelacionesMNG.FANS, "Fans", FANS, Circles.Club),
        new(RelacionesMNG.NAT_COACH, "Selection_Coach", NAT_TRAINER, Circles.Nation),
        new(RelacionesMNG.NAT_TEAM, "Selection_Team", NAT_TEAM, Circles.Nation),
        new(RelacionesMNG.NAT_FANS, "Selection_Fans", NAT_FANS, Circles.Nation),
        Sponsors,
        Girlfriend,
    ];

    /// <summary>Whether the footballer's next fixture is with his national side.</summary>
    public static bool IsOnNationalDuty => UserSides.IsCalledUp && NextFixture.IsInternational;

    public string NodeName => $"Container_Social_{Name}";

    /// <summary>Whether he has such people in his life at all.</summary>
    public bool Exists =>
        Circle switch
        {
            Circles.Club => true,
            Circles.Nation => UserSides.IsCalledUp,
            _ => Stored > 0,
        };

    public bool CanRise => Exists && Stored < (Circle == Circles.Private ? PrivateLimit : VTValues.MAX_BASE_RELATION);

    float Stored => RelacionesMNG.Instance.BaseOf(Id);

    public bool IsShown(bool nationalView) => Circle != (nationalView ? Circles.Club : Circles.Nation);

    public ValueBar CreateBar() => BarKind.Of(BarType)!.CreateBar("Relation");
}

/*
 * Plays out the loan of a vehicle in two dialogs, joined by the vehicle and owner names held in
 * Director. The question's CalculatePriority picks the vehicle and the possible borrowers, which
 * Generate needs to choose one and word the request. A yes stores both names and opens the result
 * straight away. The result draws whether damage was done, and its OnAccept applies the damage and
 * clears the names.
 */
using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Game.Messages.Kinds.Decisions;

/// <summary>The coach or a team-mate wants to borrow one of his vehicles.</summary>
public sealed class Message_QUESTION_VEHICLE(MSG_Locations location)
    : Message_Extended(location, MSG_Types.QUESTION_VEHICLE)
{
    const float FriendlyRelation = 40;

    readonly List<string> borrowers = [];
    string vehicle = "";

    /// <summary>
    /// Both messages get their wording here. A borrower other than COACH, null included, is named
    /// with the captain's text.
    /// </summary>
    public static string Describe(string key, string? borrower, string? vehicle) =>
        Wording.Of(
            key,
            ("$causante", Text(borrower == COACH ? "K_Msg_Lujo_Coach" : "K_Msg_Lujo_Captain")),
            ("$vehiculoDecision", Text($"K_Msg_Prepartido_{vehicle}"))
        );

    public override int CalculatePriority()
    {
        vehicle = LujoMNG.Instance.GetRandomVehiculo();
        if (vehicle == "" || WasLastShown)
            return 2 * Unlikely + RandomTerm();
        var (team, coach) = (Relations.getEquipoValue(), Relations.getEntrenadorValue());
        if (team > FriendlyRelation)
            borrowers.Add(COACH);
        if (coach > FriendlyRelation)
            borrowers.Add(TEAM);
        return MessagesPriorities.QUESTION_VEHICLE
            + Term(team + coach, 0, 200, 0, 50)
            + (borrowers is [] ? Unlikely : 0)
            + RandomTerm()
            + RandomTerm();
    }

    public override void Generate()
    {
        // An empty list makes the message less likely but does not rule it out, so the draw falls
        // back to both borrowers.
        concept = Chance.Pick(borrowers is [] ? [COACH, TEAM] : borrowers);
        messageText = Describe("K_Msg_Lujo_Prestar", concept, vehicle);
    }

    public override void Show()
    {
        MarkShown();
        ShowBar("K_MsgVehicleTitle", Ok, Cancel);
    }

    /// <summary>
    /// The names must be in Director before result.Generate runs, because it reads the borrower and
    /// the vehicle from there.
    /// </summary>
    public override void OnAccept()
    {
        (Director.VEHICLE_BORROWED, Director.VEHICLE_OWNER) = (vehicle, concept);
        base.OnAccept();
        // Shown directly, so the result's own priority plays no part on this path.
        var result = new Message_VEHICLE_RESULT(MSG_Locations.PREMATCH);
        result.Generate();
        result.Show();
    }

    public override void OnCancel() => Settle(-15, LongLook);
}

/// <summary>The borrowed vehicle comes back, one time in three undamaged.</summary>
public sealed class Message_VEHICLE_RESULT(MSG_Locations location)
    : Message_Extended(location, MSG_Types.VEHICLE_RESULT)
{
    const int Gratitude = 15;
    const int DamagePercent = 50;

    bool isUnharmed;

    public override int CalculatePriority() =>
        (
            Director is { VEHICLE_BORROWED: not null, VEHICLE_OWNER: not null }
            && MessagesMNG.LAST_PREMATCH_MESSAGE == MSG_Types.QUESTION_VEHICLE
                ? MessagesPriorities.VEHICLE_RESULT
                : 2 * Unlikely
        ) + RandomTerm();

    public override void Generate()
    {
        (concept, isUnharmed) = (Director.VEHICLE_OWNER ?? TEAM, Chance.Range(0, 100) > 66);
        messageText = Message_QUESTION_VEHICLE.Describe(
            isUnharmed ? "K_Msg_Lujo_PrestarBien" : "K_Msg_Lujo_PrestarMal",
            concept,
            Director.VEHICLE_BORROWED
        );
    }

    public override void Show()
    {
        MarkShown();
        ShowBar("K_MsgVehicleTitle", Ok);
    }

    public override void OnAccept()
    {
        // The damage needs the vehicle's name, so the names are cleared after it. Clearing them
        // also ends the loan as far as CalculatePriority can tell.
        if (!isUnharmed && Director.VEHICLE_BORROWED is { } vehicle)
            LujoMNG.Instance.DecreaseDuration(vehicle, DamagePercent);
        Director.VEHICLE_BORROWED = Director.VEHICLE_OWNER = null;
        Settle(isUnharmed ? Gratitude : 0, LongLook);
    }
}

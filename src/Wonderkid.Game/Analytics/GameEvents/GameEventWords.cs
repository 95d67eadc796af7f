/*
 * Holds the fixed words that events and transactions report, as enums, with static classes that
 * turn text into those words or back. A member's own name serves as its text, except in two enums:
 * a help button's text can end in an id, and two product types are written with a hyphen, which a
 * C# name cannot hold. Those two enums have both a ParseToString and a ParseFromString, and a
 * change to one direction has to be matched in the other.
 */
namespace Wonderkid.Game.Analytics.GameEvents;

// The words of the second analytics service's game events. Each value is sent by its member's name, so renaming one
// changes the reports.

public enum DeltaDNAGameMode
{
    entrenamiento,
    partido,
    tutorial,
    social,
    casino,
    evento,
}

public enum DeltaDNAAdType
{
    VIDEO_REWARD,
    VIDEO_INTERSTITIAL,
    IMAGE_REWARD,
    IMAGE_INTERSTITIAL,
}

public enum DeltaDNAChallengeType
{
    normal,
    seleccion,
    especial,
}

/// <summary>
/// MissionSocialInfo.SocialStatName picks among these from a relation's key, and team is its
/// fallback.
/// </summary>
public enum DeltaDNASocialStatName
{
    mister,
    team,
    fans,
    girlfriend,
    sponsor,
}

/// <summary>The screen on which an event happens.</summary>
public enum DeltaDNAScreenType
{
    seleccion_jugador,
    pausa,
    principal,
    habilidades,
    social,
    tienda_energia,
    tienda_recursos,
    tienda_lujo,
    tienda_currency,
    perfil_info,
    perfil_apariencia,
    casino_principal,
    casino_caballos,
    casino_blackjack,
    casino_carta,
    ranking_jugadores,
    ranking_amigos,
    carrera_contrato,
    carrera_perfil,
    carrera_sponsor,
    logros,
    contratos,
    competiciones,
    jugar_eventos_principal,
    jugar_eventos_partida,
    jugar_eventos_partido,
    jugar_eventos_postpartido,
    jugar_normal_principal,
    jugar_normal_partida,
    jugar_normal_partido,
    jugar_normal_postpartido,
}

/// <summary>Pass, near shot, free kick, penalty.</summary>
public enum DeltaDNAFtue_PlayType
{
    /// <summary>
    /// Comes first so that it is the default: a value that was never set reads as NONE, not as a
    /// pass.
    /// </summary>
    NONE,
    pase,
    cerca,
    falta,
    penalti,
}

public enum DeltaDNAFtue_PlayOutcome
{
    NONE,
    fallo,
    gol,
    pase_simple,
    pase_fallo,
    pase_gol,
}

/// <summary>The kind of button the user touched.</summary>
public enum DeltaDNAGUIIteratorType
{
    ayuda,
    ayuda_itemID,
    tienda_energiaMaxima,
    informacion_partido,
    contrato,
    social_amigos,
}

/// <summary>The landmarks of a new user's first session, numbered from 1.</summary>
public enum DeltaDNAFtue_FtueStep
{
    /// <summary>
    /// Counting from 1 leaves 0, the default, without a named step. Later members take the next
    /// number in turn, so Tutorial_Start is 5 and Newsletter_4 is 86; a step inserted in the middle
    /// shifts the number of every step after it.
    /// </summary>
    Install = 1,
    Select_Country,
    OpenKeyboard,
    ExitCountryScreen,
    Tutorial_Start,
    StartLoading_1,
    EndLoading_1,
    Tutorial_Shoot_Start_1,
    Tutorial_Shoot_End_1,
    Tutorial_Kick_Start,
    Tutorial_Kick_End,
    Tutorial_Pass_Start,
    Tutorial_Pass_End,
    Tutorial_Shoot_Start_2,
    Tutorial_Shoot_End_2,
    Tutorial_End,
    ShowPanel,
    StartLoading_2,
    EndLoading_2,
    ShowClub,
    SelectClub,
    Newsletter_1,
    Select_Start_Play_1,
    Fixture_Start_1,
    Statistics_1,
    Match_Start_FirstHalf_1,
    /// <summary>
    /// The first number is the match and the second the half: Play_Start_1_2 is the play in the
    /// second half of the first match.
    /// </summary>
    Play_Start_1_1,
    Play_End_1_1,
    Match_End_FirstHalf_1,
    Match_Start_SecondHalf_1,
    Play_Start_1_2,
    Play_End_1_2,
    Match_End_SecondHalf_1,
    Fixture_End_1,
    Reward_Score_1,
    Reward_Salary_1,
    Newsletter_2,
    Select_Skill,
    Skill_Start,
    Skill_Train,
    StartLoading_3,
    EndLoading_3,
    Skill_Train_Start,
    Skill_Train_End,
    Skill_End,
    StartLoading_4,
    EndLoading_4,
    Skill_Back,
    Select_Shop_1,
    Energy,
    Home,
    Select_Start_Play_2,
    Fixture_Start_2,
    Statistics_2,
    Match_Start_FirstHalf_2,
    Play_Start_2_1,
    Play_End_2_1,
    Match_End_FirstHalf_2,
    Match_Start_SecondHalf_2,
    Play_Start_2_2,
    Play_End_2_2,
    Match_End_SecondHalf_2,
    Fixture_End_2,
    Reward_Score_2,
    Reward_Salary_2,
    Newsletter_3,
    Select_Shop_2,
    Resources,
    Boots,
    Select_Start_Play_3,
    Fixture_Start_3,
    Statistic_3,
    Match_Start_FirstHalf_3,
    Play_Start_3_1,
    Play_End_3_1,
    Match_End_FirstHalf_3,
    Match_Start_SecondHalf_3,
    Play_Start_3_2,
    Play_End_3_2,
    Match_End_SecondHalf_3,
    Fixture_End_3,
    Reward_Coach,
    Reward_Team,
    Reward_Fans,
    Reward_Salary_3,
    Newsletter_4,
}

/// <summary>
/// PREMIUM, GRIND and ENERGY are reported as currencies and the rest as items, by IsCurrencyKind.
/// PREMIUM is also the default value and the type that a real-money price carries.
/// </summary>
public enum DeltaDNATransaction_ProductParamsType
{
    PREMIUM,
    GRIND,
    ENERGY,
    BOOTS,
    SKILL,
    HELPER,
    LOOKS_NORMAL,
    LOOKS_FIELD,
    LUXURY,
    SOCIAL,
    BOOSTER,
    SLOT,
    OTHER,
}

public enum DeltaDNATransaction_TransactionType
{
    SALE,
    PURCHASE,
    TRADE,
    BUY,
    REWARD,
    PAY,
    LOSS,
    OTHER,
}

public enum DeltaDNATransaction_LooksNormalType
{
    camiseta,
    pantalon,
    zapato,
    accesorio,
}

/// <summary>
/// LooksOf picks the first three from an item's name; numero is set by LaunchBuyNumberDDNAEvent.
/// </summary>
public enum DeltaDNATransaction_LooksFieldType
{
    pelo,
    barba,
    tatoo,
    numero,
}

public enum DeltaDNATransaction_LuxuryType
{
    objeto,
    gimnasio,
    vehiculo,
    propiedad,
}

public enum DeltaDNASlotBoosterType
{
    LevelSlot,
    NormalSlot,
}

public static class DeltaDNAGameModeMethods
{
    /// <summary>
    /// The match is case-sensitive and unknown text throws an ArgumentException. Enum.Parse also
    /// reads digits as the underlying value, so "1" gives partido.
    /// </summary>
    public static DeltaDNAGameMode ParseFromString(string name) => Enum.Parse<DeltaDNAGameMode>(name);
}

public static class DeltaDNAScreenTypeMethods
{
    public static DeltaDNAScreenType ParseFromString(string name) => Enum.Parse<DeltaDNAScreenType>(name);
}

public static class DeltaDNAGUIIteratorTypeMethods
{
    /// <summary>
    /// Shared by both directions, so that text written for a help button is recognised when it is
    /// read back.
    /// </summary>
    const string HelpPrefix = "ayuda_";

    /// <summary>A help button's kind carries the button's id.</summary>
    public static string ParseToString(DeltaDNAGUIIteratorType kind, string helpButtonId) =>
        kind == DeltaDNAGUIIteratorType.ayuda_itemID ? HelpPrefix + helpButtonId : $"{kind}";

    /// <summary>
    /// The id is dropped: "ayuda_7" gives ayuda_itemID and the 7 is lost. Plain "ayuda" has no
    /// underscore, so it goes on to Enum.Parse and gives ayuda.
    /// </summary>
    public static DeltaDNAGUIIteratorType ParseFromString(string text) =>
        text.Contains(HelpPrefix) ? DeltaDNAGUIIteratorType.ayuda_itemID : Enum.Parse<DeltaDNAGUIIteratorType>(text);
}

public static class DeltaDNATransaction_ProductParamsTypeMethods
{
    /// <summary>
    /// Products uses this for the type it writes, so these two hyphenated spellings are what
    /// reaches the report.
    /// </summary>
    public static string ParseToString(DeltaDNATransaction_ProductParamsType kind) =>
        kind switch
        {
            DeltaDNATransaction_ProductParamsType.LOOKS_NORMAL => "LOOKS-NORMAL",
            DeltaDNATransaction_ProductParamsType.LOOKS_FIELD => "LOOKS-FIELD",
            _ => $"{kind}",
        };

    /// <summary>
    /// The hyphen alone decides the path: with one, anything but "LOOKS-NORMAL" becomes LOOKS_FIELD
    /// and nothing throws; without one, the text must be a member's name.
    /// </summary>
    public static DeltaDNATransaction_ProductParamsType ParseFromString(string text) =>
        text.Contains('-')
            ? text == "LOOKS-NORMAL"
                ? DeltaDNATransaction_ProductParamsType.LOOKS_NORMAL
                : DeltaDNATransaction_ProductParamsType.LOOKS_FIELD
            : Enum.Parse<DeltaDNATransaction_ProductParamsType>(text);
}

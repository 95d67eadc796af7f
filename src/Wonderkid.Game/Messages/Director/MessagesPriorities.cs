/*
 * Holds the fixed scores that kinds of message start from in CalculatePriority, where many add
 * terms for circumstances or chance. The higher score wins, so what counts is the gap between two
 * values, not their size. A kind that does not apply usually falls back on Message_Base.Unlikely,
 * -100, instead.
 */
namespace Wonderkid.Game.Messages.Director;

/// <summary>The base scores of the kinds. The everyday ones lie near 50, so that circumstances decide among them.</summary>
public static class MessagesPriorities
{
    public const int NEW_SEASON_START = 1000;
    public const int FIRST_SELECTION_SUMMON = 999;
    public const int GIRLFRIEND_ANGRY = 998;
    public const int GIRLFRIEND_BREAK = 997;
    public const int SKILLS = 900;
    public const int SPONSOR_UNLOCK = 850;
    public const int SPONSOR_LOST = 850;
    public const int TRAINER = 500;
    public const int SPONSOR = 450;
    public const int MANIPULATION_RESULT = 250;
    public const int VEHICLE_RESULT = 200;
    public const int RUNOUT_BOOTS = 200;
    /// <summary>
    /// Added to Unlikely, so a luxury that is due scores -100 + 100 = 0.
    /// </summary>
    public const int REPAIR_LUXURY = 100;
    public const int AGENT_RENEWCONTRACT_READY = 100;
    public const int FACEBOOK_LIKE = 90;
    public const int SUBSCRIBE_YOUTUBE = 90;
    public const int AGENT_RENEWCONTRACT_ADVICE = 75;
    public const int RUNOUT_TRAINER = 75;
    public const int RUNOUT_AGENT = 75;
    public const int ADVICE = 50;
    public const int DILEMMA = 50;
    public const int QUESTION = 50;
    public const int REWARD = 50;
    public const int MANIPULATION = 50;
    public const int FREE_ENERGY = 50;
    public const int FREE_GIFT = 50;
    public const int GIRLFRIEND_SUCESS = 50;
    public const int QUESTION_VEHICLE = 40;
    /// <summary>
    /// Not a base score but the reach of RandomTerm either way: 75 - 10 still beats 50 + 10.
    /// </summary>
    public const int RANDOM_FACTOR = 10;
}

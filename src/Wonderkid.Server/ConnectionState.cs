namespace Wonderkid.Server;

/// <summary>What an open connection does at this moment, which says whether it may make way for a new one.</summary>
enum ConnectionState
{
    /// <summary>It has asked nothing yet: it makes way once it has had a grace to ask.</summary>
    Silent,

    /// <summary>It waits for its next request, its last answer gone.</summary>
    Waiting,

    /// <summary>Its request's body arrives: it makes way once the body has been coming longer than a game's takes.</summary>
    Receiving,

    /// <summary>Its whole request waits for its turn: it makes way only as a crowd's.</summary>
    Queued,

    /// <summary>
    /// Its request has its turn and its answer is being made: it never makes way, since what it asks may have been done
    /// already, and cut now it would be done without a word to the one who asked it.
    /// </summary>
    Working,

    /// <summary>Its answer is being sent.</summary>
    Answering,

    /// <summary>Its answer has been sent for far longer than a game's takes: it makes way only as a crowd's.</summary>
    Overdue,

    /// <summary>It is closed, or chosen to make way, and counts among the open no more.</summary>
    Closed,
}

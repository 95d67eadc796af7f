namespace Wonderkid.Game.Challenges;

/// <summary>Events run on the server's clock, so each step asks for it first.</summary>
static class ServerTime
{
    /// <summary>Calls one of the two, once: an answer that comes after the time-out is ignored.</summary>
    public static void Confirm(Action confirmed, Action failed)
    {
        var answered = false;
        PlayFabManager.Instance.CheckServerTime(isFresh =>
        {
            if (answered)
                return;
            answered = true;
            (isFresh ? confirmed : failed)();
        });
    }
}

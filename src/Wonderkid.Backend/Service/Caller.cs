using System.Net;

namespace Wonderkid.Backend.Service;

/// <summary>Whose ticket a request came with, and when. The id and the title are empty without a login.</summary>
/// <param name="From">The address that sent it; null in the game's own process.</param>
sealed record Caller(string PlayerId, string Title, DateTime Now, IPAddress? From = null);

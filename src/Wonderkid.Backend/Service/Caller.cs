using System.Net;

namespace Wonderkid.Backend.Service;

/// <summary>Whose ticket a request came with, and when. The id and the title are empty without a login.</summary>
/// <param name="From">The address that sent it; null in the game's own process.</param>
/// <param name="IsBootstrap">The ticket is of the account that all installations share to fetch a user tag.</param>
sealed record Caller(string PlayerId, string Title, DateTime Now, IPAddress? From = null, bool IsBootstrap = false);

namespace Wonderkid.Backend.Service;

/// <summary>Whose ticket a request came with, and when. The id and the title are empty without a login.</summary>
sealed record Caller(string PlayerId, string Title, DateTime Now);

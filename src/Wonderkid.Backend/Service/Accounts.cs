using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>Accounts, their tickets and their names.</summary>
sealed class Accounts(Database db, TimeSpan ticketLifetime, Limits limits, string bootstrapId)
{
    // Players read ids out to each other, so there is no 0, O, 1 or I.
    const string Alphabet = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    const int IdLength = 10;
    const int TagLength = 8;
    const int TicketLength = 64;
    const int PasswordRounds = 100_000;
    const string TestingGroups = "ABCD";

    /// <summary>Tickets that ran out, removed at each login: more than one login makes, and few enough to be quick.</summary>
    const int ExpiredTicketsPerLogin = 100;

    readonly Throttle logins = new(
        limits.LoginsPerMinute,
        TimeSpan.FromMinutes(1),
        "Too many logins have come from this address. Try again in a minute."
    );
    readonly Throttle newAccounts = new(
        limits.NewAccountsPerHour,
        TimeSpan.FromHours(1),
        "Too many new accounts have come from this address. Try again later."
    );
    readonly Throttle newTags = new(
        limits.NewAccountsPerHour,
        TimeSpan.FromHours(1),
        "Too many new tags have gone to this address. Try again later."
    );

    // The accounts whose password is being hashed, out of the lock.
    readonly ConcurrentDictionary<string, byte> naming = [];

    public LoginAnswer Login(Caller caller, LoginWithCustomIDRequest request)
    {
        var title = Refusal.UnlessName(request.TitleId, "The title id");
        var login = Hash(Refusal.UnlessName(request.CustomId, "The custom id"));
        logins.Check(caller.From, caller.Now);
        var known = db.Text($"SELECT id FROM accounts WHERE title = {title} AND login_hash = {login}");
        Refusal.Unless(known is not null || request.CreateAccount, "There is no such account.", ErrorCode.NotFound);
        if (known is null)
            newAccounts.Check(caller.From, caller.Now);
        var player = known ?? Create(title, login, caller);
        if (known is null)
            ClaimTag(request.CustomId, login);
        logins.Count(caller.From, caller.Now);
        if (known is null)
            newAccounts.Count(caller.From, caller.Now);

        var ticket = RandomNumberGenerator.GetHexString(TicketLength);
        db.Execute(
            $"""
            DELETE FROM tickets WHERE rowid IN
            (SELECT rowid FROM tickets WHERE expires <= {caller.Now.Ticks} ORDER BY expires LIMIT {ExpiredTicketsPerLogin})
            """
        );
        db.Execute($"INSERT INTO tickets VALUES ({Hash(ticket)}, {player}, {(caller.Now + ticketLifetime).Ticks})");
        return new LoginAnswer(player, ticket, known is null, EntityKey.OfPlayer(player));
    }

    /// <summary>
    /// Whether the text has the shape of a ticket that a login hands out: so that what a stranger makes up, of whatever
    /// length, is told from one at once, without a look at the file or the cost of hashing it.
    /// </summary>
    public static bool CouldBeTicket([NotNullWhen(true)] string? ticket) =>
        ticket is { Length: TicketLength } && ticket.AsSpan().IndexOfAnyExcept(TicketLetters) < 0;

    static readonly SearchValues<char> TicketLetters = SearchValues.Create("0123456789ABCDEF");

    public Caller? Identify(string? ticket, DateTime now) =>
        !CouldBeTicket(ticket)
            ? null
            : db.Rows(
                    $"""
                    SELECT id, title, login_hash = {Hash(bootstrapId)} FROM tickets JOIN accounts ON id = player
                    WHERE hash = {Hash(ticket)} AND expires > {now.Ticks}
                    """,
                    row => new Caller(row.GetString(0), row.GetString(1), now, IsBootstrap: row.GetBoolean(2))
                )
                .FirstOrDefault();

    /// <summary>Whether the player has an account in the caller's title.</summary>
    public bool Knows(Caller caller, string player) =>
        db.Any($"SELECT 1 FROM accounts WHERE id = {player} AND title = {caller.Title}");

    /// <summary>
    /// Hashes the password out of the lock, which is most of the work: so it first refuses, without hashing, whatever it
    /// can tell without the password, and checks the same again before it writes.
    /// </summary>
    public Unlocked AddUsernamePassword(Caller caller, AddUsernamePasswordRequest request)
    {
        var name = Refusal.UnlessName(request.Username, "The user name");
        var email = Refusal.UnlessName(request.Email, "The e-mail address");
        var password = Refusal.UnlessName(request.Password, "The password");
        RefuseUnlessNameable(caller, name);
        // Its hash waits in the turns of the network where the account was made, which a stranger cannot multiply by
        // asking from more addresses, as he could those of the address that asks: his accounts made at a few addresses
        // then take a few turns in a round, however many addresses they ask from. One made before that was kept, or in
        // the process, waits in turns of its own.
        var madeFrom = db.Text($"SELECT made_from FROM accounts WHERE id = {caller.PlayerId}");
        return Unlocked.Then(
            () => HashPassword(password),
            hash =>
            {
                RefuseUnlessNameable(caller, name);
                db.Execute(
                    $"""
                    UPDATE accounts SET username = {name}, username_key = {LookAlikes.Key(name)}, email = {email},
                    password_hash = {hash}
                    WHERE id = {caller.PlayerId}
                    """
                );
                return new Done();
            }
        ) with
        {
            // One at a time for an account, from here to the name written, so that one who asks many times at once
            // costs one hash, and those that he sends while it waits its turn are refused at once. Claimed once this
            // check's transaction is kept, so that a failure in between leaves no claim behind.
            Begun = () =>
                Refusal.Unless(
                    naming.TryAdd(caller.PlayerId, 0),
                    "The account is being given a user name already.",
                    ErrorCode.AlreadyExists
                ),
            Ended = () => naming.TryRemove(caller.PlayerId, out _),
            TurnsOf = madeFrom is null ? $"account {caller.PlayerId}" : $"made at {madeFrom}",
        };
    }

    /// <summary>The hash that is stored for a password; the tests may watch it.</summary>
    internal Func<string, string> HashPassword { get; set; } = HashOfPassword;

    void RefuseUnlessNameable(Caller caller, string name)
    {
        // The user name is the player's tag, which names him on the boards: nobody may take one that looks like
        // another's, nor one that was handed out to another installation.
        Refusal.Unless(!IsOthers(caller, LookAlikes.Key(name)), "That user name is taken.", ErrorCode.AlreadyExists);
        Refusal.Unless(
            db.Any($"SELECT 1 FROM accounts WHERE id = {caller.PlayerId} AND username IS NULL"),
            "The account has a user name already.",
            ErrorCode.AlreadyExists
        );
    }

    /// <summary>Takes "name#tag". The name must show, and no part after a "#" may be another player's tag.</summary>
    public void SetDisplayName(Caller caller, UpdateUserTitleDisplayNameRequest request)
    {
        var name = Refusal.UnlessName(request.DisplayName, "The display name");
        var tagAt = name.LastIndexOf('#');
        Refusal.Unless(
            UpdateUserTitleDisplayNameRequest.Shows(tagAt < 0 ? name : name[..tagAt]),
            "A name must have a letter or a sign that shows."
        );
        // A tag is compared as it looks, so that a space, an accent, an invisible letter, a letter of another script or a
        // sign that looks the same hides nobody's; and what follows a "#" shows another's when it begins with his, a
        // dot, a letter or anything after it, unless it begins with the tag handed out to the player's installation,
        // as long or longer. A user name of his own choosing covers nothing shorter, since he may have chosen it to
        // begin with another's. Only a tag as long as one handed out shows with more after it: a stranger's user name of
        // a letter or two would otherwise refuse every name with a "#" before a word or a number that begins with it.
        foreach (var key in LookAlikes.AfterTagMarks(name).Select(LookAlikes.Key).Where(key => key != "").Distinct())
            for (var length = key.Length; length > 0 && !IsHandedTo(caller, key[..length]); length--)
                Refusal.Unless(
                    char.IsHighSurrogate(key[length - 1])
                        || (length < key.Length && length < TagLength)
                        || !IsOthers(caller, key[..length]),
                    "A name cannot carry another player's tag.",
                    ErrorCode.Forbidden
                );
        db.Execute($"UPDATE accounts SET display_name = {name} WHERE id = {caller.PlayerId}");
    }

    /// <summary>
    /// Whether the tag of that look-alike key belongs to another player: it is his user name, or it was handed out to
    /// another installation, whose account (or the one that it will make) has another login.
    /// </summary>
    bool IsOthers(Caller caller, string key) =>
        db.Any(
            $"""
            SELECT 1 FROM accounts WHERE title = {caller.Title} AND username_key = {key} AND id != {caller.PlayerId}
            UNION ALL
            SELECT 1 FROM handed_tags WHERE tag = {key}
            AND login_hash IS NOT (SELECT login_hash FROM accounts WHERE id = {caller.PlayerId})
            """
        );

    /// <summary>Whether the tag was handed out to the player's installation.</summary>
    bool IsHandedTo(Caller caller, string tag) =>
        db.Any(
            $"""
            SELECT 1 FROM handed_tags WHERE tag = {tag}
            AND login_hash = (SELECT login_hash FROM accounts WHERE id = {caller.PlayerId})
            """
        );

    public void SetAvatar(Caller caller, UpdateAvatarUrlRequest request)
    {
        var avatar = Refusal.UnlessName(request.ImageUrl, "The avatar field");
        db.Execute($"UPDATE accounts SET avatar = {avatar} WHERE id = {caller.PlayerId}");
    }

    public AccountInfo Info(Caller caller, GetAccountInfoRequest _)
    {
        var created = db.Number($"SELECT created FROM accounts WHERE id = {caller.PlayerId}");
        return new AccountInfo(caller.PlayerId, new DateTime(created!.Value, DateTimeKind.Utc));
    }

    /// <summary>A new career asks for one tag, and then makes its account: so the tags go as the new accounts do.</summary>
    public string NewTag(Caller caller)
    {
        newTags.Check(caller.From, caller.Now);
        var tag = Unused(TagLength, tag => db.Execute($"INSERT OR IGNORE INTO tags VALUES ({tag})") == 1);
        db.Execute($"INSERT INTO handed_tags (tag) VALUES ({tag})");
        newTags.Count(caller.From, caller.Now);
        return tag;
    }

    public static string TestingGroup(Caller caller) =>
        TestingGroups[Alphabet.IndexOf(caller.PlayerId[^1]) % TestingGroups.Length].ToString();

    /// <summary>A new account, which keeps the network that it was made from: null in the process.</summary>
    string Create(string title, string login, Caller caller)
    {
        var id = Unused(IdLength, id => !db.Any($"SELECT 1 FROM accounts WHERE id = {id}"));
        var madeFrom = caller.From is { } from ? Throttle.NetworkOf(from).ToString() : null;
        db.Execute(
            $"""
            INSERT INTO accounts (id, title, login_hash, created, made_from)
            VALUES ({id}, {title}, {login}, {caller.Now.Ticks}, {madeFrom})
            """
        );
        return id;
    }

    /// <summary>
    /// A new installation logs in with its device id followed by the tag that it was handed: the tag is then its own, and
    /// only an account of the same login may take it as its user name or carry it in its display name.
    /// </summary>
    void ClaimTag(string customId, string login)
    {
        if (customId.Length > TagLength)
            db.Execute(
                $"UPDATE handed_tags SET login_hash = {login} WHERE tag = {customId[^TagLength..]} AND login_hash IS NULL"
            );
    }

    /// <summary>
    /// Keeps the look-alike key of every user name: of those that have none, or of all when the look-alikes have changed
    /// since the keys were made, so that a server starts at once however many accounts it has.
    /// </summary>
    public void KeyUserNames()
    {
        if (db.Text($"SELECT fingerprint FROM look_alikes") != LookAlikes.Fingerprint)
        {
            db.Execute($"UPDATE accounts SET username_key = NULL");
            db.Execute($"DELETE FROM look_alikes");
            db.Execute($"INSERT INTO look_alikes VALUES ({LookAlikes.Fingerprint})");
        }
        var names = db.Rows(
            $"SELECT id, username FROM accounts WHERE username IS NOT NULL AND username_key IS NULL",
            row => (Id: row.GetString(0), Name: row.GetString(1))
        );
        foreach (var (id, name) in names)
            db.Execute($"UPDATE accounts SET username_key = {LookAlikes.Key(name)} WHERE id = {id}");
    }

    static string Unused(int length, Func<string, bool> isFree)
    {
        while (true)
            if (RandomNumberGenerator.GetString(Alphabet, length) is var text && isFree(text))
                return text;
    }

    static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    static string HashOfPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordRounds, HashAlgorithmName.SHA512, 32);
        return $"{PasswordRounds}:{Convert.ToHexString(salt)}:{Convert.ToHexString(hash)}";
    }
}

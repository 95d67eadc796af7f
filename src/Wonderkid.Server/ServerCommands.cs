/*
 * Defines the server's command line and turns its options into a running service. Main builds a
 * root command that serves and a store-backup subcommand; both go through WithService, which opens
 * the BackendService, hands it to Serve or StoreBackup and disposes it afterwards. The int that
 * these return becomes the process's exit code, 0 for success and 1 from Fail. Options marked
 * Recursive are accepted after the subcommand too, so both commands can be pointed at the same
 * database, content and shared account.
 */
using System.CommandLine;
using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Hosting;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>The server's command line: serve, or store a backup for a player.</summary>
public static class ServerCommands
{
    /// <summary>
    /// The highest value that --idle-seconds accepts, itself included; the validator and its error
    /// text both use it.
    /// </summary>
    const double MaxIdleSeconds = 3600;

    static readonly TimeSpan TicketLifetime = TimeSpan.FromHours(24);

    static readonly Option<string> Address = new("--address")
    {
        Description = "Where to listen. Beyond this machine, put an HTTPS proxy in front.",
        DefaultValueFactory = _ => "http://127.0.0.1:5170",
    };

    static readonly Option<string> DatabaseFile = new("--database")
    {
        Description = "The SQLite file; it is made when missing.",
        DefaultValueFactory = _ => "wonderkid-server.db",
        Recursive = true,
    };

    /// <summary>
    /// The default lies beside the program, whatever the working directory is.
    /// </summary>
    static readonly Option<string> ContentFolder = new("--content")
    {
        Description = "The folder of title data, catalogues and codes.",
        DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "backend-content"),
        Recursive = true,
    };

    static readonly Option<string> BootstrapId = new("--bootstrap-id")
    {
        Description = "The custom id that the players' settings name as the shared account, which only hands out tags.",
        DefaultValueFactory = _ => LoginWithCustomIDRequest.SharedBootstrapId,
        Recursive = true,
    };

    static readonly Option<int> NewAccountsPerHour = new("--new-accounts-per-hour")
    {
        Description = "New accounts that one address may make in an hour; 0 for no limit.",
        DefaultValueFactory = _ => Limits.Default.NewAccountsPerHour,
    };

    static readonly Option<int> LoginsPerMinute = new("--logins-per-minute")
    {
        Description = "Logins that one address may make in a minute; 0 for no limit.",
        DefaultValueFactory = _ => Limits.Default.LoginsPerMinute,
    };

    /// <summary>
    /// Counted in kilobytes here but in bytes in Limits: the default is divided by 1024, dropping
    /// any remainder, and WithService multiplies by 1024 again. Change both together.
    /// </summary>
    static readonly Option<int> KilobytesPerDay = new("--kilobytes-per-day")
    {
        Description = "Kilobytes that one address may add to the file in a day, by its players' data; 0 for no limit.",
        DefaultValueFactory = _ => (int)(Limits.Default.GrowthPerDay / 1024),
    };

    /// <summary>
    /// Null when the option is absent. Text that is no IP address, such as a host name, becomes a
    /// parse error through Invalid, so the server does not start with it.
    /// </summary>
    static readonly Option<IPAddress?> TrustedProxy = new("--trusted-proxy")
    {
        Description =
            "The proxy in front, whose X-Forwarded-For then names the player's address. Without it, the connection's.",
        CustomParser = result =>
            IPAddress.TryParse(result.Tokens.Single().Value, out var proxy) ? proxy : Invalid(result),
    };

    static readonly Option<int> MaxConnections = new("--max-connections")
    {
        Description = "Connections open at once, at most; fewer when the limit of open files leaves room for fewer.",
        DefaultValueFactory = _ => ConnectionBounds.DefaultMaxConnections,
        Validators = { AtLeastOne },
    };

    static readonly Option<int> ConnectionsPerAddress = new("--connections-per-address")
    {
        Description = "Connections open at once from one address, at most.",
        DefaultValueFactory = _ => ConnectionBounds.DefaultPerAddress,
        Validators = { AtLeastOne },
    };

    static readonly Option<int> RequestsPerAddress = new("--requests-per-address")
    {
        Description = "Requests from one address that are answered at once; the others wait their turn.",
        DefaultValueFactory = _ => RequestBounds.DefaultPerAddress,
        Validators = { AtLeastOne },
    };

    static readonly Option<double> IdleSeconds = new("--idle-seconds")
    {
        Description = "How long a connection may wait for its next request before it is closed.",
        DefaultValueFactory = _ => ConnectionBounds.DefaultIdle.TotalSeconds,
        Validators =
        {
            result =>
            {
                // Written as "is not" a range so that NaN is refused too, since its comparisons
                // are all false; TimeSpan.FromSeconds in Serve would throw on it. So 0 and 3600.5
                // are refused, while 0.5 and 3600 pass.
                if (result.GetValueOrDefault<double>() is not (> 0 and <= MaxIdleSeconds))
                    result.AddError($"--idle-seconds takes more than 0 and at most {MaxIdleSeconds}.");
            },
        },
    };

    /// <summary>
    /// Hidden only keeps it out of the help text; it is parsed like the others.
    /// </summary>
    static readonly Option<bool> ClockFromInput = new("--clock-from-input")
    {
        Description =
            "Runs the clock ahead of this machine's by as many seconds as each line of the standard input says: for a measurement, never for a league.",
        Hidden = true,
    };

    static readonly Argument<string> PlayerId = new("player-id") { Description = "As the friends tab shows it." };

    /// <summary>
    /// A path with no file behind it is already a parse error, so StoreBackup runs only for a file
    /// that was there at parsing.
    /// </summary>
    static readonly Argument<FileInfo> Zip = new Argument<FileInfo>("zip")
    {
        Description = "A zip whose entries are relative to the game's data folder.",
    }.AcceptExistingOnly();

    public static int Main(string[] args)
    {
        var store = new Command("store-backup", "Stores a backup that the player can restore.") { PlayerId, Zip };
        store.SetAction(options => WithService(options, StoreBackup));
        var root = new RootCommand("Wonderkid's backend, for shared leagues.")
        {
            Address,
            NewAccountsPerHour,
            LoginsPerMinute,
            KilobytesPerDay,
            TrustedProxy,
            MaxConnections,
            ConnectionsPerAddress,
            RequestsPerAddress,
            IdleSeconds,
            ClockFromInput,
            DatabaseFile,
            ContentFolder,
            BootstrapId,
            store,
        };
        root.SetAction(options => WithService(options, Serve));
        return root.Parse(args).Invoke();
    }

    /// <summary>Where the service and the web server tell what went wrong, each line with its time.</summary>
    static void ErrorOutput(string line) => Console.Error.WriteLine($"{DateTime.UtcNow:u} {line}");

    /// <summary>
    /// Opens the service for one command and closes it when run returns or throws. Failures of
    /// files, content or the database, whether from opening or from run, become one line on the
    /// error output and exit code 1; exceptions of other types pass through.
    /// </summary>
    static int WithService(ParseResult options, Func<BackendService, ParseResult, int> run)
    {
        try
        {
            // 1024L makes the product a long: 2097152 kilobytes are 2147483648 bytes, one more
            // than an int can hold.
            using var service = new BackendService(
                options.GetRequiredValue(DatabaseFile),
                options.GetRequiredValue(ContentFolder),
                TicketLifetime,
                new Limits(
                    options.GetValue(NewAccountsPerHour),
                    options.GetValue(LoginsPerMinute),
                    GrowthPerDay: options.GetValue(KilobytesPerDay) * 1024L
                ),
                ErrorOutput,
                options.GetRequiredValue(BootstrapId)
            );
            return run(service, options);
        }
        catch (Exception failure)
            when (failure is IOException or InvalidDataException or UnauthorizedAccessException or SqliteException)
        {
            return Fail(failure.Message);
        }
    }

    /// <summary>
    /// Blocks until the host is told to stop. The app is disposed on return, before WithService
    /// disposes the service that it was built on, so keep that nesting.
    /// </summary>
    static int Serve(BackendService service, ParseResult options)
    {
        var bounds = new ConnectionBounds(
            options.GetValue(MaxConnections),
            options.GetValue(ConnectionsPerAddress),
            TimeSpan.FromSeconds(options.GetValue(IdleSeconds))
        );
        using var app = BackendHost.Build(
            service,
            options.GetRequiredValue(Address),
            options.GetValue(ClockFromInput) ? ClockAhead.FromInput() : TimeProvider.System,
            options.GetValue(TrustedProxy),
            bounds,
            new RequestBounds(options.GetValue(RequestsPerAddress)),
            ErrorOutput
        );
        // Start must come before Urls is read: a port given as 0 gets its real number only when
        // the server binds.
        app.Start();
        Console.WriteLine($"Listening on {string.Join(", ", app.Urls)}");
        // Prints what bounds holds, not the option's value, because the open-file limit can leave
        // fewer connections than were asked for.
        Console.WriteLine(
            $"Keeps {bounds.Connections} connections at most, {bounds.PerAddress} from one address, "
                + $"each for {bounds.IdleTimeout.TotalSeconds:0.#} s without a request."
        );
        app.WaitForShutdown();
        return 0;
    }

    /// <summary>
    /// Checks in order of cost: the file's size, then its contents, then whether the player exists.
    /// Nothing is stored unless the first two pass, and each refusal returns 1 with its reason.
    /// </summary>
    static int StoreBackup(BackendService service, ParseResult options)
    {
        // The id may be typed with its leading mark: "#AB12" and "AB12" name the same player.
        var (player, zip) = (options.GetRequiredValue(PlayerId).TrimStart('#'), options.GetRequiredValue(Zip));
        // Not read at all when it is too large to be sound.
        if (zip.Length > BackupArchive.MostZipBytes)
            return Fail(new BackupVerdict(BackupFault.TooLarge).Describe());

        // The game's restore asks the same judge, so one is never stored that its player cannot restore.
        var bytes = File.ReadAllBytes(zip.FullName);
        if (BackupArchive.Judge(bytes) is { IsSound: false } verdict)
            return Fail(verdict.Describe());

        if (!service.StoreBackup(player, bytes))
            return Fail($"There is no player {player}.");
        Console.WriteLine($"Stored. The player restores it with the gift code {BackendService.RestoreCode}.");
        return 0;
    }

    /// <summary>
    /// Shared by the options that count connections or requests, where 0 does not mean "no limit"
    /// as it does for the hourly, per-minute and daily ones. The message takes the name from the
    /// result, so it fits whichever option failed.
    /// </summary>
    static void AtLeastOne(System.CommandLine.Parsing.OptionResult result)
    {
        if (result.GetValueOrDefault<int>() < 1)
            result.AddError($"{result.Option.Name} takes 1 or more.");
    }

    /// <summary>
    /// Returns null only to give the parser a value; the added error is what stops the command.
    /// </summary>
    static IPAddress? Invalid(System.CommandLine.Parsing.ArgumentResult result)
    {
        result.AddError($"'{result.Tokens.Single().Value}' is not an address.");
        return null;
    }

    /// <summary>
    /// For refusals that end the command; unlike ErrorOutput it writes no time.
    /// </summary>
    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}

using System.Text.Json;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// Finds the handler of an operation or a function by its name, and reads its arguments for it: first the request, which
/// needs nobody else, and then, given its caller, what it does.
/// </summary>
sealed class Routes
{
    readonly Dictionary<string, Func<string, Func<Caller, object>>> operations = [];
    readonly Dictionary<string, Func<string, Func<Caller, string?>>> functions = [];
    readonly HashSet<string> reading = [];

    /// <summary>Why a call that needs a login is refused without one.</summary>
    public const string NotLoggedIn = "The ticket is missing, unknown or expired.";

    public Routes() =>
        Add<ExecuteCloudScriptRequest>(request =>
        {
            var run = Find(functions, request.FunctionName)(request.Arguments);
            return caller => new ScriptAnswer(run(caller));
        });

    public void Operation<TRequest, TAnswer>(Func<Caller, TRequest, TAnswer> handle)
        where TRequest : Request<TAnswer>
        where TAnswer : class => Add<TRequest>(request => caller => handle(caller, request));

    public void Operation<TRequest>(Action<Caller, TRequest> handle)
        where TRequest : Request<Done> =>
        Operation<TRequest, Done>(
            (caller, request) =>
            {
                handle(caller, request);
                return new Done();
            }
        );

    /// <summary>An operation that only reads, and so may be served beside the writer, out of its lock.</summary>
    public void Reading<TRequest, TAnswer>(Func<Caller, TRequest, TAnswer> handle)
        where TRequest : Request<TAnswer>
        where TAnswer : class
    {
        Operation(handle);
        reading.Add(Wire.OperationOf(typeof(TRequest)));
    }

    /// <summary>
    /// An operation that only reads, and whose answer is a stored file too large to be read whole: the handler finds
    /// where it lies, and it is read afterwards a piece at a time.
    /// </summary>
    public void Stored<TRequest>(Func<Caller, TRequest, StoredBackup> find)
        where TRequest : Request<FileContent>
    {
        Add<TRequest>(request => caller => find(caller, request));
        reading.Add(Wire.OperationOf(typeof(TRequest)));
    }

    /// <summary>Whether the call's operation only reads.</summary>
    public bool IsReading(Call call) => reading.Contains(call.Operation);

    /// <summary>An operation with costly work that it does out of the lock, as its handler's answer tells.</summary>
    public void Unlocked<TRequest>(Func<Caller, TRequest, Unlocked> handle)
        where TRequest : Request<Done> => Add<TRequest>(request => caller => handle(caller, request));

    public void Function<TScript>(Func<Caller, TScript, string?> run)
        where TScript : Script =>
        functions.Add(
            typeof(TScript).Name,
            arguments =>
            {
                var script = Parse<TScript>(arguments, nameof(ExecuteCloudScriptRequest.Arguments));
                return caller => run(caller, script);
            }
        );

    public void Procedure<TScript>(Action<Caller, TScript> run)
        where TScript : Script =>
        Function<TScript>(
            (caller, script) =>
            {
                run(caller, script);
                return null;
            }
        );

    /// <summary>Reads the call; what it gives serves the call's caller.</summary>
    /// <exception cref="Refusal">There is no such operation, or the request is malformed.</exception>
    public Func<Caller, object> Read(Call call) => Find(operations, call.Operation)(call.Body);

    void Add<TRequest>(Func<TRequest, Func<Caller, object>> prepare)
        where TRequest : class =>
        operations.Add(
            Wire.OperationOf(typeof(TRequest)),
            body =>
            {
                var request = Parse<TRequest>(body);
                var serve = prepare(request);
                return caller =>
                {
                    Refusal.Unless(caller.PlayerId != "" || NeedsNoLogin(request), NotLoggedIn, ErrorCode.NotLoggedIn);
                    Refusal.Unless(
                        !caller.IsBootstrap || IsForBootstrap(request),
                        "The shared account only hands out tags.",
                        ErrorCode.Forbidden
                    );
                    return serve(caller);
                };
            }
        );

    /// <summary>
    /// Whether the call needs a login, told from its operation and a function's name alone, before anything else of it
    /// is read.
    /// </summary>
    public static bool NeedsLogin(Call call)
    {
        if (call.Operation == Wire.OperationOf(typeof(LoginWithCustomIDRequest)))
            return false;
        if (call.Operation != Wire.OperationOf(typeof(ExecuteCloudScriptRequest)))
            return true;
        try
        {
            return !NeedsNoLogin(Wire.Read<ExecuteCloudScriptRequest>(call.Body));
        }
        catch (JsonException)
        {
            return true;
        }
    }

    static bool NeedsNoLogin(object request) =>
        request
            is LoginWithCustomIDRequest
                or ExecuteCloudScriptRequest { FunctionName: nameof(Script.CheckServerVersion) };

    // All that the shared account is for: a tag for a new player, who then logs in to his own account.
    static bool IsForBootstrap(object request) =>
        NeedsNoLogin(request) || request is ExecuteCloudScriptRequest { FunctionName: nameof(Script.GetHarnTag) };

    static T Find<T>(Dictionary<string, T> handlers, string name) =>
        handlers.GetValueOrDefault(name)
        ?? throw new Refusal(ErrorCode.UnknownOperation, "There is no such operation.");

    /// <param name="where">Where the text stands in the request: empty for the request itself.</param>
    static T Parse<T>(string json, string where = "")
    {
        try
        {
            return Wire.Read<T>(json);
        }
        catch (JsonException malformed)
        {
            var fault = Malformed.Explain(typeof(T), json, malformed, where);
            throw new Refusal(ErrorCode.InvalidRequest, $"The request is malformed: {fault}.")
            {
                Detail = malformed.Message,
            };
        }
    }
}

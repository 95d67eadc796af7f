using System.Text.Json;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>Finds the handler of an operation or a function by its name, and reads its arguments for it.</summary>
sealed class Routes
{
    readonly Dictionary<string, Func<Caller, string, object>> operations = [];
    readonly Dictionary<string, Func<Caller, string, string?>> functions = [];

    public Routes() => Operation<ExecuteCloudScriptRequest, ScriptAnswer>(RunFunction);

    public void Operation<TRequest, TAnswer>(Func<Caller, TRequest, TAnswer> handle)
        where TRequest : Request<TAnswer>
        where TAnswer : class =>
        operations.Add(
            Wire.OperationOf(typeof(TRequest)),
            (caller, body) =>
            {
                var request = Parse<TRequest>(body);
                Refusal.Unless(
                    caller.PlayerId != "" || NeedsNoLogin(request),
                    "The ticket is missing, unknown or expired.",
                    ErrorCode.NotLoggedIn
                );
                Refusal.Unless(
                    !caller.IsBootstrap || IsForBootstrap(request),
                    "The shared account only hands out tags.",
                    ErrorCode.Forbidden
                );
                return handle(caller, request);
            }
        );

    public void Operation<TRequest>(Action<Caller, TRequest> handle)
        where TRequest : Request<Done> =>
        Operation<TRequest, Done>(
            (caller, request) =>
            {
                handle(caller, request);
                return new Done();
            }
        );

    public void Function<TScript>(Func<Caller, TScript, string?> run)
        where TScript : Script =>
        functions.Add(typeof(TScript).Name, (caller, arguments) => run(caller, Parse<TScript>(arguments)));

    public void Procedure<TScript>(Action<Caller, TScript> run)
        where TScript : Script =>
        Function<TScript>(
            (caller, script) =>
            {
                run(caller, script);
                return null;
            }
        );

    public object Serve(Caller caller, Call call) => Find(operations, call.Operation)(caller, call.Body);

    ScriptAnswer RunFunction(Caller caller, ExecuteCloudScriptRequest request) =>
        new(Find(functions, request.FunctionName)(caller, request.Arguments));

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

    static T Parse<T>(string json)
    {
        try
        {
            return Wire.Read<T>(json);
        }
        catch (JsonException malformed)
        {
            throw new Refusal(ErrorCode.InvalidRequest, $"The request is malformed: {malformed.Message}");
        }
    }
}

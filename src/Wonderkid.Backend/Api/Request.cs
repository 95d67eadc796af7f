namespace Wonderkid.Backend.Api;

/// <summary>A request to the backend. Its operation is the record's name without "Request".</summary>
public abstract record Request<TAnswer>
    where TAnswer : class;

/// <summary>The answer of an operation that has nothing to tell.</summary>
public sealed record Done;

/// <summary>A request on its way: the same three texts in-process and over HTTP.</summary>
public sealed record Call(string Operation, string? Ticket, string Body)
{
    public static Call Of<TAnswer>(Request<TAnswer> request, string? ticket)
        where TAnswer : class => new(Wire.OperationOf(request.GetType()), ticket, Wire.Write(request));

    // Tickets and login ids must stay out of logs.
    public override string ToString() => Operation;
}

/// <summary>What comes back for a <see cref="Call"/>: the answer's JSON text, or an error.</summary>
public sealed record Reply(string? Body, BackendError? Error = null)
{
    public static Reply Failed(ErrorCode code, string message, int? retryAfterSeconds = null) =>
        new(null, new BackendError(code, message, retryAfterSeconds));
}

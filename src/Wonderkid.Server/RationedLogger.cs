using Microsoft.Extensions.Logging;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>
/// What the web server and the framework under it tell, a line each, in a ration of their own: so many a minute, and
/// then how many were left out. Whatever anyone can bring about from outside, such as a malformed request line, headers
/// too large, a reset, headers or a body that pause, or another protocol's preface, they tell below a warning, which is
/// not written; and a connection refused at their own bound, a line each, is no fault either. What is left, a warning
/// that the machine is slow or a fault of their own, shows; but a stranger's load that brings it about over and over
/// fills no disk. Their ration is not the service's, so that neither crowds out the other's lines.
/// </summary>
sealed class RationedLogger(Action<string> write, TimeProvider clock) : ILoggerProvider
{
    readonly RationedLog log = new(write, BackendService.LogLinesPerMinute);

    public ILogger CreateLogger(string categoryName) => new Teller(this, categoryName);

    void Write(string line) => log.Write(line, clock.GetUtcNow().UtcDateTime);

    public void Dispose() { }

    sealed class Teller(RationedLogger told, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            if (!IsEnabled(logLevel))
                return;
            var line = $"{logLevel} {category}[{eventId.Id}]: {formatter(state, exception)}";
            told.Write(exception is null ? line : $"{line} {exception}");
        }
    }
}

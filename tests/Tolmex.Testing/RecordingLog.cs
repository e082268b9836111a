using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tolmex.Testing;

/// <summary>Keeps every warning and error (or, from a higher level, only those), so that a test can fail on them.</summary>
public sealed class RecordingLog(LogLevel minimum = LogLevel.Warning) : ILogger, ILoggerFactory
{
    private readonly ConcurrentQueue<string> _problems = new();

    public bool HasProblems => !_problems.IsEmpty;

    /// <summary>Answers what has been logged and forgets it.</summary>
    public List<string> Take()
    {
        var taken = new List<string>();
        while (_problems.TryDequeue(out var problem))
            taken.Add(problem);
        return taken;
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= minimum;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
            _problems.Enqueue($"{formatter(state, exception)} {exception}".Trim());
    }

    ILogger ILoggerFactory.CreateLogger(string categoryName) => this;

    void ILoggerFactory.AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    void IDisposable.Dispose()
    {
    }
}

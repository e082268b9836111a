/*
 * Serves as both the factory and its logger, so errors from all categories land in one queue.
 * BackendTest fails a test whose queue is not empty at the end, so a test that provokes an error
 * must dequeue it.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>Keeps the errors that a backend logs.</summary>
public sealed class RecordingLog : ILoggerFactory, ILogger
{
    public ConcurrentQueue<string> Errors { get; } = new();

    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public void Log<T>(LogLevel logLevel, EventId eventId, T state, Exception? exception, Func<T, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
            Errors.Enqueue($"{formatter(state, exception)} {exception}");
    }

    public IDisposable? BeginScope<T>(T state) where T : notnull => null;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose()
    {
    }
}

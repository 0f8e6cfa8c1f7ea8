using System.Collections.Concurrent;

namespace Oddments.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine log.</summary>
public static class Log
{
    private const int RecentLines = 20;

    private static readonly ConcurrentQueue<string> RecentMessages = [];

    /// <summary>The last few messages, oldest first.</summary>
    public static IEnumerable<string> Recent => RecentMessages;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>A failure that the game expects and handles, such as a load that did not succeed.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A fault in our own code. The game goes on; a test or workbench run fails.</summary>
    public static void Exception(Exception exception, string where) => Write(LogLevel.Error, $"In {where}", exception);

    /// <summary>Calls a script's callback, so that what it throws is logged and goes no further.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, callback!.Method.Name);
        }
    }

    private static void Write(LogLevel level, string message, Exception? exception = null)
    {
        RecentMessages.Enqueue(message);
        if (RecentMessages.Count > RecentLines)
            RecentMessages.TryDequeue(out _);
        World.Running?.Host.Write(level, message, exception);
    }
}

using System.Globalization;

namespace Orvanta.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The program's log file. Errors are faults of the program; what the world does to it is a warning.</summary>
public sealed class Log(string path)
{
    readonly CappedFile _file = new(path, maxBytes: 512 * 1024);

    /// <summary>Raised on the thread that wrote the line.</summary>
    public event Action<LogLevel, string>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Error(Exception failure) => Error(failure.ToString());

    void Write(LogLevel level, string message)
    {
        _file.TryAppendLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}"));
        Written?.Invoke(level, message);
    }
}

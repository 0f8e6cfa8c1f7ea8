namespace Oddments.Services.Crashes;

/// <summary>Keeps the keys and lines that explain a crash afterwards.</summary>
public interface ICrashReporter
{
    void SetCustomKey(string key, string value);

    void Log(string line);
}

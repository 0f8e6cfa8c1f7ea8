namespace Oddments.Core.Utilities;

/// <summary>Waits for at least the given time, and then for as long as the condition holds.</summary>
public sealed class WaitForMaxOfSecondsOrWhile(float delayTime, Func<bool>? predicate) : IWait
{
    private readonly float startTime = Time.Now;

    public bool IsDone => Time.Now - startTime >= delayTime && predicate?.Invoke() != true;
}

/// <summary>Waits for as long as the condition holds, but no longer than the given time.</summary>
public sealed class WaitForMinOfSecondsOrWhile(float delayTime, Func<bool>? predicate) : IWait
{
    private readonly float startTime = Time.Now;

    public bool IsDone => Time.Now - startTime >= delayTime || predicate?.Invoke() != true;
}

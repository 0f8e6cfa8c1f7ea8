namespace Oddments.Services.Analytics;

/// <summary>Times the first play of a location from its creation on. A pause spoils the measurement.</summary>
public sealed class LocPlayTimeTracker
{
    private readonly DateTimeOffset startTime = World.Current.Host.Now;
    private bool shouldMeasureTime = true;
    private bool isRewardedShown;

    public void locFinishedEvent(LocName location)
    {
        if (shouldMeasureTime)
            AnalyticsHelper.logLocCompletionTime(location, (int)(World.Current.Host.Now - startTime).TotalSeconds);
    }

    /// <summary>Excuses the pause that a rewarded advertisement is about to cause.</summary>
    public void rewardedShowEvent() => isRewardedShown = true;

    public void appPaused(bool pauseState)
    {
        if (!pauseState)
            isRewardedShown = false;
        else if (!isRewardedShown)
            shouldMeasureTime = false;
    }
}

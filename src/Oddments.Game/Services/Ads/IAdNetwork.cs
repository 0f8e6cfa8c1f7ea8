namespace Oddments.Services.Ads;

/// <summary>Where advertisements come from. It answers on the frame loop.</summary>
public interface IAdNetwork
{
    bool IsReachable { get; }

    void Initialize(Action onInitialized);

    /// <summary>Answers with an advertisement, or with null and the reason if it knows one.</summary>
    void Load(AdRequest request, Action<IAd?, string?> onAnswer);
}

public enum AdKind
{
    Interstitial,
    Rewarded,
}

public sealed record AdRequest(AdKind Kind, string UnitId, IReadOnlyDictionary<string, string> Extras);

/// <summary>A loaded advertisement, good for one show.</summary>
public interface IAd : IDisposable
{
    event Action? Closed;
    event Action<string>? FailedToShow;

    bool CanShow { get; }
    string? SourceName { get; }

    void Show(Action onRewardEarned);
}

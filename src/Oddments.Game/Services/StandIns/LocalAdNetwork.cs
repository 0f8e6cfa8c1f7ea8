/*
 * Answers each ad request immediately with a LocalAd, which opens the card from AdCardTemplate
 * when shown. Loading reports no error; a failure can surface only later, in Show, through
 * FailedToShow.
 */
namespace Oddments.Services.StandIns;

/// <summary>Stands in for an advertising network: every request is filled at once with our own card.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    public bool IsReachable => true;

    public void Initialize(Action onInitialized) => onInitialized();

    public void Load(AdRequest request, Action<IAd?, string?> onAnswer) => onAnswer(new LocalAd(request.Kind), null);

    private sealed class LocalAd(AdKind kind) : IAd
    {
        public event Action? Closed;
        public event Action<string>? FailedToShow;

        public bool CanShow { get; private set; } = true;
        public string SourceName => "stand-in";

        public void Show(Action onRewardEarned)
        {
            // Nothing sets this back to true, so an ad counts as used even if its card fails to
            // open, and the next showing needs a new Load.
            CanShow = false;
            try
            {
                // The lambda reads Closed when the card closes, so handlers subscribed after Show
                // are told too.
                AdCardTemplate.Open(kind, onRewardEarned, () => Closed?.Invoke());
            }
            catch (ContentException error)
            {
                Log.Exception(error, nameof(AdCardTemplate));
                FailedToShow?.Invoke(error.Message);
            }
        }

        public void Dispose() => CanShow = false;
    }
}

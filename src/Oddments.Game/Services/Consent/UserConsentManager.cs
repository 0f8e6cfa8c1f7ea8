using System.Runtime.CompilerServices;

namespace Oddments.Services.Consent;

/// <summary>Shows the publisher's privacy window at the first start, and remembers that it was accepted.</summary>
public sealed class UserConsentManager
{
    public const string StoredConsentKey = "cons";
    public const string LogTag = "[Tovrin User Consent Manager]";

    private const int Accepted = 1;
    private const int Removed = -1;

    private static readonly Version ManagerVersion = new(3, 0, 5);
    private static readonly ConditionalWeakTable<World, UserConsentManager> Instances = [];

    private readonly UserConsentLocalization _userConsentLocalization = UserConsentLocalization.Load();
    private readonly bool _noAnsweredBefore;
    private bool _hasUserConsent;

    private UserConsentManager()
    {
        _noAnsweredBefore = Prefs.GetInt(StoredConsentKey) is not (Accepted or Removed);
        Log.Info(
            $"{LogTag} {ManagerVersion.ToString(2)} version initialized!\nGDPR answer was received: {!NoAnsweredBefore}."
        );
    }

    public static UserConsentManager Instance => Instances.GetValue(World.Current, _ => new());

    public bool HasUserConsent => _hasUserConsent;

    /// <summary>As it was when the game started.</summary>
    public bool NoAnsweredBefore => _noAnsweredBefore;

    // Most starts never show the window, and should not wait for its logo.
    private UserConsentSettings _userConsentSettings => field ??= UserConsentSettings.Load();

    /// <summary>Confirms at once for a player who has answered before, and otherwise once they accept.</summary>
    public void HandleGdpr(Action? onConfirmed)
    {
        _hasUserConsent = Prefs.GetInt(StoredConsentKey) == Accepted;
        if (NoAnsweredBefore)
            ShowGdprScreen(onConfirmed, ignoreConsent: false);
        else
            onConfirmed?.Invoke();
    }

    /// <summary>Shows the window for reading only.</summary>
    public void ShowGdprWithoutConsent() => ShowGdprScreen(null, ignoreConsent: true);

    public void ShowGdprWithoutConsentWithLanguage(string language)
    {
        _userConsentLocalization.SetLanguage(language);
        ShowGdprWithoutConsent();
    }

    public void SetConsent() => Store(Accepted);

    public void RemoveConsent() => Store(Removed);

    private void Store(int answer)
    {
        Prefs.SetInt(StoredConsentKey, answer);
        _hasUserConsent = answer == Accepted;
    }

    private void ShowGdprScreen(Action? onConfirmed, bool ignoreConsent)
    {
        var window = _userConsentSettings.popupTemplate.Spawn();
        window.Initialize(Accept, _userConsentLocalization.Current, _userConsentSettings);
        if (onConfirmed is not null)
            window.AddOnClickListener(onConfirmed);

        void Accept()
        {
            if (!ignoreConsent)
                SetConsent();
            window.Node.Destroy();
        }
    }
}

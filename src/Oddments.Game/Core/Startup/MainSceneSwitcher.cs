namespace Oddments.Core.Startup;

/// <summary>The way out of the intro.</summary>
public sealed class MainSceneSwitcher : Component
{
    public void SwitchToMainScene() => Application.Current.LoadScene(Application.MainScene).Forget();
}

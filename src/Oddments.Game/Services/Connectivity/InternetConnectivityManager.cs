namespace Oddments.Services.Connectivity;

/// <summary>Announces when the internet comes and goes. It watches from the moment it is created.</summary>
public sealed class InternetConnectivityManager
{
    private const float waitInterval = 6;

    private bool isConnected;

    public InternetConnectivityManager() => Watch().Forget();

    public event Action<bool>? OnConnectedToInternet;

    private async Task Watch()
    {
        // Whoever asked for the watcher gets to subscribe before even an instant answer is announced.
        await Frames.Next();
        while (true)
        {
            if (await Utils.CheckInternetConnectionAsync() != isConnected)
            {
                isConnected = !isConnected;
                OnConnectedToInternet?.Invoke(isConnected);
            }
            await Frames.Delay(waitInterval);
        }
    }
}

namespace Oddments.Services.Connectivity;

/// <summary>The game's only way onto the network.</summary>
public interface IWebProbe
{
    /// <summary>Requests an address, and answers null for success or else what went wrong.</summary>
    Task<string?> Get(string address);
}

/// <summary>For runs without a window, which never touch the network.</summary>
public sealed class NoNetwork : IWebProbe
{
    public Task<string?> Get(string address) => Task.FromResult<string?>("this run has no network");
}

public sealed class HttpProbe : IWebProbe
{
    public async Task<string?> Get(string address)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            return response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}";
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return error.Message;
        }
    }
}

namespace Oddments.Core.Utilities;

public static partial class Utils
{
    /// <summary>Whether a template is at hand or could be fetched. Fails for a key that the catalog lacks.</summary>
    public static async Task<bool> CanLoadCatalogAsset(string key)
    {
        if (await Application.Current.Catalog.GetDownloadSize(key) <= 0)
            return true;
        var isOnline = await CheckInternetConnectionAsync();
        CrashKeys.Note($"The catalog asset needs a download: {key}");
        return isOnline;
    }
}

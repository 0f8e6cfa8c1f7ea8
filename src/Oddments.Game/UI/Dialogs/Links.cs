/*
 * Passes only absolute http or https addresses to the host; a null, empty or relative link is
 * logged and nothing opens.
 */
namespace Oddments.UI.Dialogs;

/// <summary>Hands the configuration's links to the browser.</summary>
public static class Links
{
    public static void Open(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            World.Current.Host.OpenLink(address);
        else
            Log.Warning($"'{link}' is not a web link, so it is not opened.");
    }
}

using System.Globalization;

namespace Oddments.Engine.Storage;

/// <summary>Typed access to the host's store. A value that is not of the type asked for reads as absent.</summary>
public static class Prefs
{
    private static IKeyValueStore Store => World.Current.Host.Store;

    public static bool Has(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int absent = 0) =>
        int.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : absent;

    public static void SetInt(string key, int value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static string GetString(string key, string absent = "") => Store.Get(key) ?? absent;

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.Clear();
}

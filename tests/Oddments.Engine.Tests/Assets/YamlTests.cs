/*
 * Writes a small YAML record to a temporary file and reads it back into Settings, once whole and
 * once for each of several mistakes. A mistake is made by replacing one piece of the good text,
 * and the error has to begin with the file and the line.
 */
namespace Oddments.Engine.Tests.Assets;

public sealed class YamlTests : IDisposable
{
    private const string Whole = """
        coins: 300
        icon: coin.svg
        sites: [one, two]
        links:
          mirrors: [here, there]
          rate: somewhere
        """;

    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// An unclosed bracket is reported where it opens, not further down where the parser gives up.
    /// The repeated key adds a seventh line to the six of the record.
    /// </summary>
    [Theory]
    [InlineData("sites: [one, two]", "sites: [one, two", "line 3: a '[' or '{' is not closed")]
    [InlineData("mirrors: [here, there]", "mirrors: [here, there", "line 5: a '[' or '{' is not closed")]
    [InlineData("icon: coin.svg", "icon: [coin.svg]", "line 2: ")]
    [InlineData("coins: 300", "coins: lots", "line 1: ")]
    [InlineData("rate: somewhere", "rate: somewhere\n  rate: elsewhere", "line 7: ")]
    public void A_mistake_in_a_record_names_file_and_line(string good, string bad, string problem)
    {
        // The good text must occur in the record exactly as written, or nothing is replaced and
        // the read succeeds.
        File.WriteAllText(file, Whole.Replace(good, bad));

        var error = Assert.Throws<ContentException>(() => Yaml.Read<Settings>(file));

        Assert.StartsWith($"{file}: {problem}", error.Message);
        // These words come from .NET's default message for an InvalidOperationException, which
        // would tell a writer of content nothing.
        Assert.DoesNotContain("current state of the object", error.Message);
    }

    [Fact]
    public void A_whole_record_is_read()
    {
        File.WriteAllText(file, Whole);

        var settings = Yaml.Read<Settings>(file);

        Assert.Equal((300, "coin.svg", "somewhere"), (settings.coins, settings.icon, settings.links.rate));
        Assert.Equal(["one", "two"], settings.sites);
        Assert.Equal(["here", "there"], settings.links.mirrors);
    }

    public sealed class Settings
    {
        /// <summary>
        /// The fields are named exactly as the keys in the YAML.
        /// </summary>
        public int coins;
        public string icon = "";
        public string[] sites = [];
        public Links links = new();
    }

    public sealed class Links
    {
        public string rate = "";
        public string[] mirrors = [];
    }
}

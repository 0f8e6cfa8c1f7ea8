/*
 * Gives each rig test a headless host and a temporary folder of its own. A test calls Load with
 * animation text, which writes the puppet's two files and puts the loaded rig into the host's
 * world; the test then steps the host and compares positions with AssertAt. Dispose takes down the
 * host first and the folder after it.
 */
namespace Oddments.Engine.Tests.Animation;

/// <summary>A world and a scratch folder with a small puppet, drawn so that 108 px make round numbers.</summary>
public abstract class RigStage : IDisposable
{
    /// <summary>
    /// One world unit is 108 px, so the arm is one unit long and the hand sits at its tip. SVG
    /// counts y downwards and the world upwards: a y of 108 here is -1 there.
    /// </summary>
    protected const string Puppet = """
        <svg viewBox="-300 -300 600 600" data-pivot="0 0" data-skins="plain blue">
          <style>.coat{fill:#f00}</style><style data-skin="blue">.coat{fill:#00f}</style>
          <g id="body" data-pivot="0 0">
            <rect x="-50" y="-50" width="100" height="100" class="coat"/>
            <g id="arm" data-pivot="0 0">
              <rect y="-10" width="108" height="20" class="coat"/><circle id="hand" cx="108" r="8"/>
            </g>
            <g id="eyes"><circle id="eyes-open" cy="-70" r="5"/><circle id="eyes-shut" cy="-70" r="2" class="hidden"/></g>
            <g id="mouth"><circle id="mouth-shut" cy="70" r="2"/><circle id="mouth-oh" cy="70" r="5" class="hidden"/></g>
          </g>
        </svg>
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("rigs");

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Allows 0.02 units, about 2 px, for rounding.
    /// </summary>
    protected static void AssertAt(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual) < 0.02f, $"expected <{x}, {y}>, not {actual}");

    protected string Write(string name, string text)
    {
        var path = Path.Combine(folder.FullName, name).Replace('\\', '/');
        File.WriteAllText(path, text);
        return path;
    }

    protected Rig Load(string yaml, string svg = Puppet)
    {
        // The animations have to be on disk before Rig.Load, which is given the path of the
        // drawing alone and finds the YAML of the same name beside it.
        Write("puppet.yaml", yaml);
        return Host.Add("puppet").Add(Rig.Load(Write("puppet.svg", svg)));
    }
}

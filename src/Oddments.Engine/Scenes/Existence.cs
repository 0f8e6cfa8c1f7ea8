using System.Diagnostics.CodeAnalysis;

namespace Oddments.Engine.Scenes;

/// <summary>The test for "is there one": a reference to something destroyed counts as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}

namespace Oddments.Engine.Scenes;

/// <summary>A small template that scripts make copies of while the game runs.</summary>
/// <param name="build">Builds one detached copy and returns the component on its top node.</param>
public sealed class Prefab<T>(Func<T> build)
    where T : Component
{
    /// <summary>Makes a copy under a parent, or at the top of the current scene; it is injected like any other node.</summary>
    public T Spawn(Node? parent = null)
    {
        var copy = build();
        (parent ?? World.Current.Scene.Root).AddChild(copy.Node);
        return copy;
    }

    public T Spawn(Vector3 position, Node? parent = null)
    {
        parent ??= World.Current.Scene.Root;
        var copy = build();
        copy.Node.LocalPosition = parent.ToLocal(position);
        parent.AddChild(copy.Node);
        return copy;
    }
}

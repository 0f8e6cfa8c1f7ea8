namespace Oddments.Locations.Xmas_IceRink;

/// <summary>
/// Keeps what the ice shows of a skater, his shadow or his reflection, under him wherever he glides: it is drawn on
/// the ice, beneath whatever stands on it, so it follows him rather than being carried by him. A reflection also
/// moves as he does: it plays his animation at his time, so that it stumbles when he stumbles.
/// </summary>
public sealed class IceEcho : Component
{
    public Node? skater;

    /// <summary>The skater's rig, whose animation the reflection copies.</summary>
    public Rig? of;

    /// <summary>The reflection's own rig; none for a shadow.</summary>
    public Rig? mirror;

    protected override void LateUpdate()
    {
        if (skater is null)
            return;
        var at = skater.Position;
        Node.Position = at with { Z = Node.Position.Z };
        if (of is null || mirror is null)
            return;
        if (of.Current is not { } playing)
        {
            if (mirror.Current is not null)
                mirror.Stop();
            return;
        }
        var copy = mirror.Current;
        if (copy is null || copy.Name != playing.Name || copy.IsDone)
            copy = mirror.Play(playing.Name, playing.Loop);
        copy.Loop = playing.Loop;
        copy.Reverse = playing.Reverse;
        copy.TimeScale = playing.TimeScale;
        copy.Time = playing.Time;
    }
}

namespace Oddments.UI.Dialogs;

/// <summary>The pictures that the configuration names as "file.svg#id".</summary>
public static class SpriteRefs
{
    public static Sprite Load(string reference) =>
        reference.Split('#') is [var path, var id]
            ? Drawing.Load(path)[id].Whole
            : throw new ContentException("config.yaml", $"expected 'file.svg#id', not '{reference}'");
}

using System.Xml.Linq;

namespace Oddments.Engine.Rendering;

/// <summary>Drawings made from other drawings: skins (<c>data-skin</c>) and likenesses (<c>data-like</c>).</summary>
internal static class SvgVariant
{
    /// <summary>The skins that a drawing lists in <c>data-skins</c>. The first is the usual one.</summary>
    public static string[] Skins(XElement root) => Words(root.Attribute("data-skins"));

    /// <summary>Takes out what belongs to other skins only.</summary>
    public static void Dress(XElement root, string? skin) =>
        root.Descendants()
            .Where(element => element.Attribute("data-skin") is { } skins && !Words(skins).Contains(skin))
            .Remove();

    /// <summary>
    /// Changes a model by the top-level elements and definitions of its likeness. One with an id of the model gives
    /// that element its attributes and, unless it is empty, its contents; display="none" removes it, and
    /// data-above="id" moves it in front of that other part beside it.
    /// </summary>
    public static XElement Merge(XElement model, XElement likeness, string path)
    {
        CopyAttributes(likeness, model);
        var defs = new XElement(model.Name.Namespace + "defs");
        model.AddFirst(defs);
        foreach (var change in likeness.Elements())
        {
            if (change.Name.LocalName == "style")
                model.Add(change);
            else if (change.Name.LocalName == "defs")
                foreach (var definition in change.Elements())
                {
                    Namesake(model, definition)?.Remove();
                    defs.Add(definition);
                }
            else
                Change(
                    Namesake(model, change)
                        ?? throw new ContentException(
                            path,
                            $"expected the id of a part of the drawing it is like, not '{change.Attribute("id")?.Value}'"
                        ),
                    change,
                    path
                );
        }
        return model;
    }

    private static void Change(XElement part, XElement change, string path)
    {
        if (change.Attribute("display")?.Value == "none")
        {
            part.Remove();
            return;
        }

        if (change.Attribute("data-above") is { } above)
        {
            above.Remove();
            var under =
                part.ElementsAfterSelf()
                    .Concat(part.ElementsBeforeSelf())
                    .FirstOrDefault(sibling => IdOf(sibling) == above.Value)
                ?? throw new ContentException(
                    path,
                    $"'{IdOf(part)}' can go above a part beside it, not '{above.Value}'"
                );
            part.Remove();
            under.AddAfterSelf(part);
        }
        CopyAttributes(change, part);
        if (!change.HasElements)
            return;
        part.Name = change.Name;
        part.ReplaceNodes(change.Nodes());
    }

    private static XElement? Namesake(XElement model, XElement element) =>
        IdOf(element) is { } id ? model.Descendants().FirstOrDefault(other => IdOf(other) == id) : null;

    private static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    private static void CopyAttributes(XElement from, XElement to)
    {
        foreach (var attribute in from.Attributes())
            to.SetAttributeValue(attribute.Name, attribute.Value);
    }

    private static string[] Words(XAttribute? list) =>
        list?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
}

using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Oddments.Engine.Rendering;

/// <summary>Makes one self-contained SVG of a content file, the shared classes and what it uses from other files.</summary>
internal sealed partial class SvgSource
{
    private const string SharedStyles = "drawing.css";
    private const string InvisibleStyles = ".marker,.hit{fill:none;stroke:none}";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    private readonly Dictionary<string, XElement> files = [];
    private readonly HashSet<string> importedIds = [];
    private readonly XElement imports = new(Svg + "defs");
    private readonly XElement styles = new(
        Svg + "style",
        Content.Exists(SharedStyles) ? Content.ReadText(SharedStyles) : ""
    );

    public static (string Svg, string[] Skins) Assemble(string path, string text, string? skin)
    {
        var source = new SvgSource();
        var root = Compose(path, text, skin);
        HashSet<string> ids = [];
        if (root.Descendants().Attributes("id").FirstOrDefault(id => !ids.Add(id.Value)) is { } repeated)
            throw new ContentException(path, $"two elements have the id '{repeated.Value}'");
        source.Link(
            root,
            path,
            id => ids.Contains(id) ? id : throw new ContentException(path, $"nothing has the id '{id}'")
        );
        root.AddFirst(source.styles, source.imports);
        root.Add(new XElement(Svg + "style", InvisibleStyles));
        WriteClassRulesInline(root);

        // The cutter works in view-box units, so the size on paper must not scale them.
        var box = root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (box is not [_, _, var width, var height])
            throw new ContentException(path, "expected a viewBox of four numbers on <svg>");
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        return (root.ToString(SaveOptions.DisableFormatting), SvgVariant.Skins(root));
    }

    /// <summary>A file in one of its skins, merged into the drawing it is like.</summary>
    private static XElement Compose(string path, string text, string? skin = null, int depth = 0)
    {
        const int MostModels = 8;
        var root = Parse(path, text);
        skin ??= SvgVariant.Skins(root).FirstOrDefault();
        if (root.Attribute("data-like") is not { } like)
        {
            SvgVariant.Dress(root, skin);
            return root;
        }
        if (depth == MostModels)
            throw new ContentException(path, "data-like goes round in a circle");

        var modelPath = Content.Resolve(like.Value, from: path);
        var model = Compose(modelPath, Content.ReadText(modelPath), skin, depth + 1);
        SvgVariant.Dress(root, skin ?? SvgVariant.Skins(model).FirstOrDefault());
        return SvgVariant.Merge(model, root, path);
    }

    private static XElement Parse(string path, string text)
    {
        XElement root;
        try
        {
            root = XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.Message, error);
        }

        foreach (var element in root.DescendantsAndSelf())
        {
            element.Name = Svg + element.Name.LocalName;
            if (element.Name.LocalName is "text" or "filter" or "image")
                throw new ContentException(
                    path,
                    $"line {((IXmlLineInfo)element).LineNumber}: expected shapes and paths, not <{element.Name.LocalName}>"
                );
        }
        return root;
    }

    /// <summary>Points every reference at an id of the assembled file, importing what it names.</summary>
    private void Link(XElement element, string path, Func<string, string> localId)
    {
        foreach (var attribute in element.DescendantsAndSelf().Attributes().ToList())
        {
            if (attribute.Name == "href" || attribute.Name == XLink + "href")
                attribute.Value = Resolve(attribute.Value);
            else if (attribute.Value.Contains("url("))
                attribute.Value = UrlReference()
                    .Replace(attribute.Value, url => $"url({Resolve(url.Groups[1].Value)})");
        }

        string Resolve(string reference) =>
            reference.Split('#') switch
            {
                ["", var id] => $"#{localId(id)}",
                [var file, var id] => $"#{Import(Content.Resolve(file, from: path), id)}",
                _ => throw new ContentException(path, $"expected '#id' or '/folder/file.svg#id', not '{reference}'"),
            };
    }

    private string Import(string file, string id)
    {
        var importedId = $"{NotAName().Replace(file, "-")}--{id}";
        if (!importedIds.Add(importedId))
            return importedId;

        if (!files.TryGetValue(file, out var root))
        {
            files[file] = root = Compose(file, Content.ReadText(file));
            styles.Add(root.Descendants(Svg + "style").Select(style => style.Value));
        }
        var copy = new XElement(
            root.Descendants().FirstOrDefault(element => element.Attribute("id")?.Value == id)
                ?? throw new ContentException(file, $"nothing has the id '{id}'")
        );
        copy.Descendants()
            .Where(inner => inner.Attribute("class")?.Value.Split(' ').Contains("hidden") == true)
            .Remove();
        copy.Descendants().Attributes("id").Remove();
        copy.SetAttributeValue("id", importedId);
        Link(copy, file, other => Import(file, other));
        imports.Add(copy);
        return importedId;
    }

    /// <summary>
    /// In a drawing that shows parts again with &lt;use&gt;, such as a person cut from a plan, writes the rules of its
    /// style sheets into the style of every element they select, and drops the sheets, when each rule selects by one
    /// class alone: the SVG reader matches the sheets anew for every part that a &lt;use&gt; shows, which took three
    /// quarters of a person's load. A rule's declarations go before the element's own style, which wins as it would
    /// over a sheet, and a later rule's after an earlier's.
    /// </summary>
    private static void WriteClassRulesInline(XElement root)
    {
        if (!root.Descendants(Svg + "use").Any())
            return;
        var sheets = root.Descendants(Svg + "style").ToList();
        List<(string Class, string Declarations)> rules = [];
        if (!sheets.All(sheet => ReadClassRules(sheet.Value, rules)))
            return;
        foreach (var element in root.DescendantsAndSelf())
        {
            if (element.Attribute("class")?.Value is not { } value)
                continue;
            var classes = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var declarations = string.Join(
                ";",
                rules.Where(rule => classes.Contains(rule.Class)).Select(rule => rule.Declarations)
            );
            if (declarations.Length == 0)
                continue;
            var own = element.Attribute("style")?.Value;
            element.SetAttributeValue("style", string.IsNullOrWhiteSpace(own) ? declarations : $"{declarations};{own}");
        }
        sheets.ForEach(sheet => sheet.Remove());
    }

    /// <summary>Adds a sheet's rules, in order; false if any is more than a list of single classes.</summary>
    private static bool ReadClassRules(string sheet, List<(string Class, string Declarations)> rules)
    {
        var text = CssComment().Replace(sheet, "");
        var read = 0;
        foreach (Match rule in CssRule().Matches(text))
        {
            if (!string.IsNullOrWhiteSpace(text[read..rule.Index]) || rule.Groups[2].Value.Contains('!'))
                return false;
            var declarations = rule.Groups[2].Value.Trim().TrimEnd(';').Trim();
            foreach (var selector in rule.Groups[1].Value.Split(','))
            {
                if (!ClassSelector().IsMatch(selector.Trim()))
                    return false;
                if (declarations.Length > 0)
                    rules.Add((selector.Trim()[1..], declarations));
            }
            read = rule.Index + rule.Length;
        }
        return string.IsNullOrWhiteSpace(text[read..]);
    }

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex CssComment();

    [GeneratedRegex(@"([^{}]+)\{([^{}]*)\}")]
    private static partial Regex CssRule();

    [GeneratedRegex(@"^\.[A-Za-z_][\w-]*$")]
    private static partial Regex ClassSelector();

    [GeneratedRegex(@"url\(([^)]+)\)")]
    private static partial Regex UrlReference();

    [GeneratedRegex(@"\W")]
    private static partial Regex NotAName();
}

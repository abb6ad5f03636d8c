/*
 * Compose builds one SVG document out of a file, or one layer of it, and whatever shapes it refers
 * to in other files. Adopt copies an element and rewrites its references, and Include puts each
 * referenced shape into the shared defs under a new id. The two call each other until no reference
 * is left. The files read, the ids included and the defs live for one Compose call. Trouble with
 * files, ids or references surfaces as a ContentException that names the file.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace ZestyRoamer.Engine;

/// <summary>
/// Turns our SVG sources into self-contained documents. A file may draw a shape of another with
/// &lt;use href="other.svg#id"/&gt;, and one layer of a file may be shown without the rest.
/// </summary>
static partial class SvgComposer
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static XElement Read(string path)
    {
        try
        {
            return XElement.Load(path);
        }
        catch (Exception error) when (error is XmlException || error.IsFileTrouble())
        {
            throw new ContentException(
                path,
                "",
                error is IOException ? "the picture is missing" : error.Message
            );
        }
    }

    public static XElement FindById(XElement root, string id, string path) =>
        root.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id)
        ?? throw new ContentException(path, "#" + id, "nothing has this id");

    /// <summary>A document with the file's view box that holds what is to be drawn, and only the definitions that it needs.</summary>
    public static XElement Compose(string path, string? layer)
    {
        // A file's number is the count of files opened before it, so the one being composed is 0.
        var files = new Dictionary<string, (XElement Root, int Number)>();
        var included = new HashSet<string>();
        var definitions = new XElement(Svg + "defs");

        var source = Open(path).Root;
        var shown =
            layer == null
                ? source.Elements().Where(element => element.Name.LocalName != "defs")
                : [FindById(source, layer, path)];
        var body = shown.Select(element => Adopt(element, path)).ToList();
        var inherited = source
            .Attributes()
            .Where(attribute => attribute.Name.LocalName is not ("width" or "height"));
        // Width and height come from the view box, so one unit of the drawing is one unit of the
        // document.
        float[] view = Numbers((string)source.Attribute("viewBox")!);
        return new XElement(
            Svg + "svg",
            inherited,
            new XAttribute("width", view[2]),
            new XAttribute("height", view[3]),
            definitions,
            body
        );

        (XElement Root, int Number) Open(string file) =>
            files.TryGetValue(file, out var known) ? known : files[file] = (Read(file), files.Count);

        XElement Adopt(XElement original, string file)
        {
            var copy = new XElement(original);
            foreach (var element in copy.DescendantsAndSelf())
            {
                // Ids are dropped because copies from several files could clash; only Include
                // gives out new ones.
                element.Attribute("id")?.Remove();
                foreach (var attribute in element.Attributes())
                    attribute.Value =
                        attribute.Name.LocalName == "href"
                            ? "#" + Include(attribute.Value, file)
                            : UrlReference()
                                .Replace(
                                    attribute.Value,
                                    match => $"url(#{Include(match.Groups[1].Value, file)})"
                                );
            }
            return copy;
        }

        // Returns the id that stands for the shape in the composed document. If the first other
        // file opened is hat.svg, "hat.svg#brim" becomes "f1-brim", while "#brim" stays within the
        // file that holds the reference.
        string Include(string reference, string from)
        {
            if (reference.Split('#') is not [var relative, var id])
                throw new ContentException(from, reference, "a reference needs an #id");
            string file = relative == "" ? from : Path.GetFullPath(relative, Path.GetDirectoryName(from)!);
            var (root, number) = Open(file);
            string uniqueId = $"f{number}-{id}";
            // The id is noted before the shape is adopted, so a shape that refers back to itself
            // finds it there and the recursion ends.
            if (included.Add(uniqueId))
            {
                var definition = Adopt(FindById(root, id, file), file);
                definition.SetAttributeValue("id", uniqueId);
                definitions.Add(definition);
            }
            return uniqueId;
        }
    }

    /// <summary>
    /// Parses independently of the system's language: "0 0 64,32" gives four numbers and an empty
    /// text none. Anything that is not a number throws.
    /// </summary>
    public static float[] Numbers(string list) =>
        [.. list.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(XmlConvert.ToSingle)];

    [GeneratedRegex(@"url\(([^)]+)\)")]
    private static partial Regex UrlReference();
}

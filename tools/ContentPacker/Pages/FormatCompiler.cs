/*
 * Reads each file of the formats folder as one object and builds a Format with its deployments,
 * strategies and schemes. Their ids derive from the format's id, which derives from its name. The
 * texts of strategies and schemes are shared between formats through two indexes that fill up
 * while the files are read, so the result depends on the order of the files and on one compiler
 * reading them all.
 */
namespace Gloamreach.ContentPacker;

/// <summary>Turns each file of content/formats into a format.</summary>
internal sealed class FormatCompiler
{
    private readonly NameIndex<Format> _byName = new("format");
    private readonly NameIndex<DisplayText> _strategyTexts = new("DisplayText for the strategy");
    private readonly NameIndex<DisplayText> _schemeTexts = new("DisplayText for the scheme");

    /// <summary>
    /// Files are read in the ordinal order of their names. A shared text must therefore stand in
    /// the first file that uses the option; if only a later file wrote it, the lookup for the
    /// earlier one would fail.
    /// </summary>
    public List<Format> Compile(ContentFolder content) => content.FilesIn("formats").ConvertAll(Read);

    private Format Read(ContentEntry entry)
    {
        var name = entry.Text("FormatNameDisplay");
        // Renaming a format changes this id and, through it, the ids of everything inside the
        // format.
        var id = StableId.For("format", name);
        var format = new Format
        {
            Id = id,
            FormatNameDisplay = name,
            SortNumber = entry.Number("SortNumber", otherwise: _byName.Count + 1),
            IsDefault = entry.Flag("IsDefault"),
            FormatType = entry.Choice<FormatType>("FormatType"),
            Deployments = entry.FilledList("Deployments").ConvertAll(deployment => ReadDeployment(deployment, id)),
            Strategies = entry.FilledList("Strategies").ConvertAll(strategy => ReadStrategy(strategy, id)),
            Schemes = [.. entry.FilledList("Schemes").Select((scheme, index) => ReadScheme(scheme, id, index + 1))],
        };
        // Added only after the format is built, so the count used for the usual SortNumber above
        // is that of the formats before it: the third file gets 3.
        return _byName.Add(name, format, entry);
    }

    private static Deployment ReadDeployment(ContentEntry entry, Guid formatId)
    {
        var name = entry.Text("DeploymentName");
        // The word before the name keeps a deployment, a strategy and a scheme of the same name
        // from sharing an id within one format.
        return new Deployment
        {
            Id = StableId.For(formatId, $"deployment {name}"),
            DeploymentName = name,
            DeploymentValues = entry.List("DeploymentValues").ConvertAll(value => value.AsText()),
        };
    }

    private Strategy ReadStrategy(ContentEntry entry, Guid formatId)
    {
        var name = entry.Text("StrategyName");
        return new Strategy
        {
            Id = StableId.For(formatId, $"strategy {name}"),
            StrategyName = name,
            StrategyValue = entry.List("StrategyValue").ConvertAll(value => value.AsText()),
            DisplayText = ReadText(entry, name, _strategyTexts),
        };
    }

    /// <summary>
    /// The number is the scheme's place in its list, counted from 1, and serves only when the entry
    /// gives no SortNumber.
    /// </summary>
    private Scheme ReadScheme(ContentEntry entry, Guid formatId, int number)
    {
        var name = entry.Text("Name");
        return new Scheme
        {
            Id = StableId.For(formatId, $"scheme {name}"),
            Name = name,
            Value = entry.Text("Value", otherwise: ""),
            IsDefault = entry.Flag("IsDefault"),
            IsDouble = entry.Flag("IsDouble"),
            IsPaired = entry.Flag("IsPaired"),
            SortNumber = entry.Number("SortNumber", otherwise: number),
            DisplayText = ReadText(entry, name, _schemeTexts),
        };
    }

    /// <summary>An option that an earlier file has written leaves its text out, and shares that one.</summary>
    private static DisplayText ReadText(ContentEntry option, string name, NameIndex<DisplayText> written)
    {
        if (option.Member("DisplayText") is not { } entry)
        {
            return written.Find(name, option);
        }

        // The fallbacks work one by one: without a Title the option's own name is the main text
        // and the subtext is empty, and a Title that gives only a Subtext still takes the name.
        var title = entry.Member("Title");
        var text = new DisplayText
        {
            Title = new TitleText { MainText = title?.Text("MainText", name) ?? name, Subtext = title?.Text("Subtext", "") ?? "" },
            Headers = entry.FilledList("Headers").ConvertAll(Paragraph.Read),
        };
        // Writing the text a second time is refused even if both are equal, which leaves one place
        // to edit.
        return written.Add(name, text, option);
    }
}

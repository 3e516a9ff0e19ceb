namespace Gloamreach.Rules;

/// <summary>
/// The choice of format, deployment, strategy and schemes for one encounter or user format.
/// It writes copies into its target and never changes a record of the catalogue.
/// </summary>
public sealed class FormatSetup
{
    private readonly Catalogue _catalogue;
    private readonly FormatGenerator _generator;
    private bool _schemesTickedByHand;

    /// <summary>Takes the target as it stands; one without a format id has no format selected yet.</summary>
    public FormatSetup(ISetupTarget target, Catalogue catalogue, Random random)
    {
        Target = target;
        _catalogue = catalogue;
        _generator = new FormatGenerator(random);
        Formats = [catalogue.AssembleCustomFormat(Guid.NewGuid()), .. catalogue.Formats];
        SelectedFormat = target.FormatId == Guid.Empty ? null : catalogue.ResolveFormat(target.FormatId);
    }

    /// <summary>Raised after every choice, draw or import.</summary>
    public event Action? Changed;

    public ISetupTarget Target { get; }

    /// <summary>The custom format, then the catalogue's.</summary>
    public IReadOnlyList<Format> Formats { get; }

    public Format? SelectedFormat { get; private set; }

    public bool HasUnsavedChanges { get; private set; }

    public bool IsPaired => SelectedFormat?.FormatType == FormatType.Paired;

    /// <summary>The target's schemes with the paired one, or else the default and the double ones, in front.</summary>
    public IEnumerable<Scheme> SchemesInDisplayOrder =>
        Target.Schemes.OrderByDescending(scheme => IsPaired ? scheme.IsPaired : scheme.IsDefault || scheme.IsDouble);

    /// <summary>In the order drawn or, once they were ticked by hand, in the order of the list they were ticked in.</summary>
    public string SchemeNames =>
        string.Join(", ", (_schemesTickedByHand ? TickedSchemes : Target.Schemes).Select(scheme => scheme.Name));

    /// <summary>Five schemes are ticked, or as many as a format with too few of them allows.</summary>
    public bool HasAllSchemes => TickedSchemes.Count() == SchemeLimits.Total || !OfferedSchemes.Any(CanTick);

    public (int Count, int Limit) SchemeCount =>
        SelectedFormat is { } format ? SchemeLimits.Count(format, Target.Schemes) : (0, SchemeLimits.Total);

    private IEnumerable<Scheme> OfferedSchemes => SelectedFormat?.Schemes ?? [];

    private IEnumerable<Scheme> TickedSchemes => OfferedSchemes.Where(IsChosen);

    public bool IsChosen(Format format) => format.Id == Target.FormatId || (format is CustomFormat && SelectedFormat is CustomFormat);

    public bool IsChosen(Deployment deployment) => deployment.Id == Target.Deployment?.Id;

    public bool IsChosen(Strategy strategy) => strategy.Id == Target.Strategy?.Id;

    public bool IsChosen(Scheme scheme) => Target.Schemes.Contains(scheme);

    public int CountSchemes(bool paired) => Target.Schemes.Count(scheme => scheme.IsPaired == paired);

    public bool CanTick(Scheme scheme) =>
        SelectedFormat is { } format && !IsChosen(scheme) && SchemeLimits.HasRoomFor(format, Target.Schemes, scheme);

    /// <summary>Does nothing when the catalogue has no default format.</summary>
    public void ChooseDefaultFormat()
    {
        if (_catalogue.DefaultFormat() is { } format)
        {
            ChooseFormat(format);
        }
    }

    /// <summary>Always flips anew, also for the format that is already selected.</summary>
    public void ChooseFormat(Format format)
    {
        SelectedFormat = format;
        Target.FormatId = format.Id;
        GenerateFormat();
    }

    public void GenerateFormat()
    {
        if (SelectedFormat is { } format)
        {
            _generator.GenerateFormat(format, Target);
            _schemesTickedByHand = false;
            NoteChange();
        }
    }

    public void ChooseDeployment(Deployment deployment)
    {
        Target.Deployment = deployment.Stamped(StampedOptions.NoCard);
        NoteChange();
    }

    /// <summary>In a paired format the paired scheme follows the strategy.</summary>
    public void ChooseStrategy(Strategy strategy)
    {
        if (SelectedFormat is { FormatType: FormatType.Paired } format)
        {
            var previous = Target.Strategy is null ? null : format.SchemePairedWith(Target.Strategy);
            Target.Schemes.RemoveAll(scheme => scheme.IsPaired || scheme.Equals(previous));
            if (format.SchemePairedWith(strategy) is { } paired)
            {
                Target.Schemes.Add(paired.Stamped(StampedOptions.NoCard));
            }
        }

        Target.Strategy = strategy.Stamped(StampedOptions.NoCard);
        NoteChange();
    }

    /// <summary>Ticks or unticks a scheme within the format's limits. A paired scheme brings its strategy with it.</summary>
    public void ToggleScheme(Scheme scheme)
    {
        if (SelectedFormat is not { } format || SchemeLimits.IsFixed(format, scheme))
        {
            return;
        }

        if (CanTick(scheme))
        {
            Target.Schemes.Add(scheme.Stamped(StampedOptions.NoCard));
            if (IsPaired && scheme.IsPaired)
            {
                Target.Strategy = format.StrategyPairedWith(scheme)?.Stamped(StampedOptions.NoCard);
            }
        }
        else if (!Target.Schemes.Remove(scheme))
        {
            return;
        }

        _schemesTickedByHand = true;
        NoteChange();
    }

    /// <summary>Takes over a set-up made elsewhere: a saved user format, or a scanned encounter.</summary>
    public void Import(ISetupTarget source)
    {
        source.CopyOptionsTo(Target);
        SelectedFormat = _catalogue.ResolveFormat(source.FormatId);
        _schemesTickedByHand = false;
        NoteChange();
    }

    public void MarkSaved() => HasUnsavedChanges = false;

    private void NoteChange()
    {
        HasUnsavedChanges = true;
        Changed?.Invoke();
    }
}

namespace Gloamreach.Domain;

/// <summary>The root of everything that the user owns, written whole as one file.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class UserData
{
    public Guid User_Id { get; set; }
    public string? JSON_Id { get; set; }
    public bool SavedLocal { get; set; }
    public bool SavedOnline { get; set; }
    public DateTime LastSaveDate { get; set; }
    public List<Crew> Crews { get; set; } = [];
    public List<Encounter> Encounters { get; set; } = [];
    public List<UserFormat> UserFormats { get; set; } = [];
    public Collection Collection { get; set; } = new();
    public string BackgroundImageName { get; set; } = "";

    /// <summary>Crews may break the hiring rules.</summary>
    public bool BreakRulesChecked { get; set; }

    /// <summary>Encounter plates count the wounds marked rather than the wounds left.</summary>
    public bool UseWounds { get; set; }
    public string ModelSortBy { get; set; } = "";

    /// <summary>The help pages already shown; only the presence of a key counts.</summary>
    public Dictionary<string, bool> ShowTutorials { get; set; } = [];
}

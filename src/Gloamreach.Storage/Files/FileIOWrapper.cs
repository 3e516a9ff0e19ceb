using System.Globalization;
using System.Runtime.Serialization;
using System.Text;

namespace Gloamreach.Storage;

/// <summary>
/// The files of the data folder, one per stored object. A failure is appended to the error log and passed on;
/// a missing file is no failure.
/// </summary>
/// <param name="writer">Where the user data's writes that are not waited for are made.</param>
public sealed class FileIOWrapper(string folder, TimeProvider time, TaskScheduler? writer = null)
{
    public const string APPVERSION_FILENAME = "AppVersion.bytes";
    public const string VERSION_FILENAME = "Version.bytes";
    public const string MODELS_FILENAME = "Models.bytes";
    public const string UPGRADES_FILENAME = "Upgrades.bytes";
    public const string FORMATS_FILENAME = "Formats.bytes";
    public const string REFERENCES_FILENAME = "References.bytes";
    public const string USERINFO_FILENAME = "UserInfo.bytes";
    public const string USERDATA_FILENAME = "UserData.bytes";
    public const string REFERENCE_IMAGE_NAMES_FILENAME = "ReferenceImageNames.bytes";
    public const string BACKGROUND_IMAGE_NAMES_FILENAME = "BackgroundImageNames.bytes";
    public const string LASTCHECK_FILENAME = "LastCheck.bytes";
    public const string ERRORLOG_FILENAME = "ErrorLog.txt";
    public const string MESSAGELOG_FILENAME = "MessageLog.txt";

    private const string ReferenceImagesFolder = "ReferenceImages";
    private const string BackgroundImagesFolder = "BackgroundImages";
    private const string Temporary = ".tmp";

    // The files that a save replaces whole; the folder may be one that the player shares with other programs.
    private static readonly string[] ReplacedFiles =
    [
        APPVERSION_FILENAME, VERSION_FILENAME, LASTCHECK_FILENAME, MODELS_FILENAME, UPGRADES_FILENAME, FORMATS_FILENAME,
        REFERENCES_FILENAME, USERINFO_FILENAME, USERDATA_FILENAME, REFERENCE_IMAGE_NAMES_FILENAME, BACKGROUND_IMAGE_NAMES_FILENAME,
    ];

    private readonly Lock _logLock = new();
    private readonly QueuedFile _userData = new(writer ?? TaskScheduler.Default);

    public string PathOf(string fileName) => Path.Combine(folder, fileName);

    /// <summary>The stored app version, or <see cref="decimal.MinValue"/> when none is stored.</summary>
    public decimal LoadAppVersionFromLocalStore() => Load(APPVERSION_FILENAME, whenMissing: decimal.MinValue);

    public DateTime LoadLastSuccessfulVersionCheck() => Load(LASTCHECK_FILENAME, whenMissing: time.GetLocalNow().LocalDateTime);

    public List<Versioning>? LoadVersionFromLocalStorage() => Load<List<Versioning>>(VERSION_FILENAME);

    public List<ModelCard>? LoadModelsFromLocalStore() => Load<List<ModelCard>>(MODELS_FILENAME);

    public List<Upgrade>? LoadUpgradesFromLocalStore() => Load<List<Upgrade>>(UPGRADES_FILENAME);

    public List<Format>? LoadFormatsFromLocalStore() => Load<List<Format>>(FORMATS_FILENAME);

    public List<Reference>? LoadReferencesFromLocalStore() => Load<List<Reference>>(REFERENCES_FILENAME);

    public UserInfo? LoadUserInfoFromLocalStorage() => Load<UserInfo>(USERINFO_FILENAME);

    public UserData? LoadUserDataFromLocalStore() => Load<UserData>(USERDATA_FILENAME);

    public List<NamedImage>? LoadReferenceImagesFromLocalStore() => LoadImages(REFERENCE_IMAGE_NAMES_FILENAME, ReferenceImagesFolder);

    public List<NamedImage> LoadBackgroundImagesFromLocalStore() =>
        LoadImages(BACKGROUND_IMAGE_NAMES_FILENAME, BackgroundImagesFolder) ?? [];

    /// <summary>A failure is only logged.</summary>
    public void SaveAppVersionToLocalStore(decimal appVersion) => SaveOrLog(APPVERSION_FILENAME, appVersion);

    /// <summary>A failure is only logged.</summary>
    public void SaveVersionToLocalDataStore(List<Versioning> versions) => SaveOrLog(VERSION_FILENAME, versions);

    public void SaveLastVersionCheckToLocalStore(DateTime lastCheck) => Save(LASTCHECK_FILENAME, lastCheck);

    public void SaveModelsToLocalStore(List<ModelCard> models) => Save(MODELS_FILENAME, models);

    public void SaveUpgradesToLocalStore(List<Upgrade> upgrades) => Save(UPGRADES_FILENAME, upgrades);

    public void SaveFormatsToLocalStore(List<Format> formats) => Save(FORMATS_FILENAME, formats);

    public void SaveReferencesToLocalStore(List<Reference> references) => Save(REFERENCES_FILENAME, references);

    public void SaveUserInfoToLocalStore(UserInfo userInfo) => Save(USERINFO_FILENAME, userInfo);

    /// <summary>Writes the file before it returns, after any write of it that was still waiting.</summary>
    public void SaveUserDataToLocalStore(UserData userData)
    {
        using var bytes = Logged(() => GraphSerializer.SerializePooled(userData));
        _userData.Now(() => WriteUserData(bytes));
    }

    /// <summary>
    /// Serialises the data on this thread, which owns it, and writes the file on another. The task ends once the file
    /// holds these changes, or with the failure.
    /// </summary>
    public Task SaveUserDataToLocalStoreSoon(UserData userData) =>
        _userData.WriteSoon(Logged(() => GraphSerializer.SerializePooled(userData)), WriteUserData);

    /// <summary>Writes, on this thread, any save of the user data that is still waiting; on exit, nothing is left behind.</summary>
    public void FinishWrites() => _userData.Flush();

    public void SaveReferenceImagesToLocalStore(IReadOnlyList<NamedImage> images) =>
        SaveImages(REFERENCE_IMAGE_NAMES_FILENAME, ReferenceImagesFolder, images);

    public void SaveBackgroundImagesToLocalStore(IReadOnlyList<NamedImage> images) =>
        SaveImages(BACKGROUND_IMAGE_NAMES_FILENAME, BackgroundImagesFolder, images);

    public void DeleteUserInfoFromLocalStore() => Delete(USERINFO_FILENAME);

    public void DeleteUserDataFromLocalStore() => _userData.Now(() => Delete(USERDATA_FILENAME));

    public void DeleteModelsFromLocalStore() => Delete(MODELS_FILENAME);

    public void DeleteReferencesFromLocalStore() => Delete(REFERENCES_FILENAME);

    public void DeleteAllLocalUserData()
    {
        DeleteUserInfoFromLocalStore();
        DeleteUserDataFromLocalStore();
    }

    /// <summary>
    /// Deletes the part-written files that a process killed in the middle of a save leaves behind, which would take room
    /// that the next save needs. Only for a start, before anything is written.
    /// </summary>
    public void RemoveLeftovers() => Logged(() =>
    {
        var leftovers = ReplacedFiles.Select(name => PathOf(name + Temporary))
            .Concat(ImageLeftovers(REFERENCE_IMAGE_NAMES_FILENAME, ReferenceImagesFolder))
            .Concat(ImageLeftovers(BACKGROUND_IMAGE_NAMES_FILENAME, BackgroundImagesFolder));
        foreach (var leftover in leftovers.Where(File.Exists))
        {
            File.Delete(leftover);
        }
    });

    /// <summary>Renames a file that cannot be read, so that the next save does not destroy it, and says where it went.</summary>
    public string KeepAside(string fileName) => Logged(() =>
    {
        var stamp = time.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = PathOf($"{fileName}.unreadable-{stamp}");
        for (var copy = 2; Path.Exists(kept); copy++)
        {
            kept = PathOf($"{fileName}.unreadable-{stamp}-{copy}");
        }

        File.Move(PathOf(fileName), kept);
        return kept;
    });

    /// <summary>Appends to the error log. Never throws: a full disk must not hide the failure being reported.</summary>
    public void LogError(string errorMessage) => Append(ERRORLOG_FILENAME, errorMessage);

    public void LogMessage(string message) => Append(MESSAGELOG_FILENAME, message);

    private T? Load<T>(string fileName, T? whenMissing = default) => Logged(() =>
        File.Exists(PathOf(fileName)) ? GraphSerializer.Deserialize<T>(File.ReadAllBytes(PathOf(fileName))) : whenMissing);

    private void Save<T>(string fileName, T root) => Logged(() =>
    {
        using var bytes = GraphSerializer.SerializePooled(root);
        AtomicFile.Write(PathOf(fileName), bytes.Span);
    });

    private void SaveOrLog<T>(string fileName, T root)
    {
        try
        {
            Save(fileName, root);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Already in the error log; the next start repeats the work that this file would have saved.
        }
    }

    private void WriteUserData(PooledBytes bytes) => Logged(() => AtomicFile.Write(PathOf(USERDATA_FILENAME), bytes.Span));

    private void Delete(string fileName) => Logged(() =>
    {
        if (Directory.Exists(folder))
        {
            File.Delete(PathOf(fileName));
        }
    });

    private List<NamedImage>? LoadImages(string namesFile, string imageFolder)
    {
        var names = Load<List<string>>(namesFile);
        return Logged(() => names?
            .Where(name => !string.IsNullOrEmpty(name))
            .Select(name => new NamedImage(name, File.ReadAllBytes(ImagePath(imageFolder, name))))
            .ToList());
    }

    /// <summary>
    /// An image's name is stored without an extension and may itself end in ".tmp", so only a stored name with ".tmp" added is
    /// taken for a part-written picture. Names that cannot be read leave the folder as it is: their load reports them.
    /// </summary>
    private List<string> ImageLeftovers(string namesFile, string imageFolder)
    {
        var images = PathOf(imageFolder);
        if (!Directory.Exists(images) || StoredNames(namesFile) is not { } names)
        {
            return [];
        }

        // The folder's own files, never a path made from a name, which might lead out of it.
        return [.. Directory.EnumerateFiles(images).Where(path => IsLeftover(Path.GetFileName(path), names))];
    }

    private static bool IsLeftover(string file, HashSet<string> storedNames) =>
        file.EndsWith(Temporary, StringComparison.Ordinal)
        && file.Length > Temporary.Length
        && storedNames.Contains(file[..^Temporary.Length])
        && !storedNames.Contains(file);

    private HashSet<string>? StoredNames(string namesFile)
    {
        try
        {
            return File.Exists(PathOf(namesFile))
                ? new HashSet<string>(GraphSerializer.Deserialize<List<string>>(File.ReadAllBytes(PathOf(namesFile))), StringComparer.Ordinal)
                : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SerializationException or InvalidCastException)
        {
            return null;
        }
    }

    private void SaveImages(string namesFile, string imageFolder, IReadOnlyList<NamedImage> images)
    {
        // The names go last, so that they never list a picture that was refused or could not be written.
        foreach (var image in images.Where(image => image.Name.Length > 0))
        {
            Logged(() => AtomicFile.Write(ImagePath(imageFolder, image.Name), image.ToJpeg()));
        }

        Save(namesFile, images.Select(image => image.Name).ToList());
    }

    private string ImagePath(string imageFolder, string name) =>
        name.AsSpan().ContainsAny('/', '\\', ':') || name.Contains("..", StringComparison.Ordinal)
            ? throw new ArgumentException($"The image name \"{name}\" is not a plain file name.")
            : Path.Combine(folder, imageFolder, name);

    private void Append(string fileName, string message)
    {
        var entry = string.Format(CultureInfo.CurrentCulture, "{0} - {1}", time.GetLocalNow().DateTime, message);
        try
        {
            lock (_logLock)
            {
                Directory.CreateDirectory(folder);
                File.AppendAllBytes(PathOf(fileName), Encoding.UTF32.GetBytes(entry));
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(entry);
        }
    }

    private void Logged(Action work) => Logged(() =>
    {
        work();
        return true;
    });

    private T Logged<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            LogError(failure.Message);
            throw;
        }
    }
}

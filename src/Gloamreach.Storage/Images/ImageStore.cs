/*
 * Looks pictures up by name in two zip bundles, and reference pages first in a list in memory.
 * LoadImages opens the bundles and LoadReferenceImagesFromLocalStorage fills the list, so both
 * belong before the first lookup. Bundle lookups go through Read, which turns a failure into
 * console messages and a null.
 */
using System.Diagnostics;

namespace Gloamreach.Storage;

/// <summary>The encoded model and reference pictures: the two shipped bundles, and reference images kept in the data folder.</summary>
public sealed class ImageStore(FileIOWrapper files, ShippedResources shipped, LoadingLog log, ErrorConsole console) : IDisposable
{
    private readonly List<NamedImage> _referenceImages = [];
    private AssetBundle? _modelBundle;
    private AssetBundle? _referenceBundle;

    /// <summary>A model's picture, or null when there is none.</summary>
    public byte[]? RetrieveModelImage(string assetName)
    {
        var image = Read(_modelBundle, assetName, failurePrefix: null);
        if (image is null)
        {
            Trace.TraceWarning("Error loading model image " + assetName);
        }

        return image;
    }

    /// <summary>A reference page's picture, or null when there is none.</summary>
    public byte[]? GetReferenceImage(string imageName)
    {
        // Case counts in this comparison but not in the bundle, so a name in another casing misses
        // the list, is read from the bundle and gets an entry of its own.
        if (_referenceImages.Find(image => image.Name == imageName) is { } cached)
        {
            return cached.Bytes;
        }

        var bytes = Read(_referenceBundle, imageName, "Error Loading Reference Image From Bundle: ");
        if (bytes is not null)
        {
            _referenceImages.Add(new NamedImage(imageName, bytes));
        }

        return bytes;
    }

    /// <summary>Keeps a downloaded reference image, here and in the data folder.</summary>
    public void AddDownloadedReferenceImage(NamedImage image)
    {
        // The whole list is handed over, pictures read from the bundle included. It changes only
        // afterwards, so if this call throws, the new picture is not kept in memory either.
        files.SaveReferenceImagesToLocalStore([.. _referenceImages, image]);
        _referenceImages.Add(image);
    }

    public void Dispose()
    {
        _modelBundle?.Dispose();
        _referenceBundle?.Dispose();
    }

    internal void LoadImages()
    {
        log.LogLoadingMessageToScreen("Images Loading...");
        _modelBundle = Open("modelimages");
        _referenceBundle = Open("info");
        log.LogLoadingMessageToScreen("Images Loaded...", "Images Loading");
    }

    internal void LoadReferenceImagesFromLocalStorage() => _referenceImages.AddRange(files.LoadReferenceImagesFromLocalStore() ?? []);

    private AssetBundle? Open(string bundleName)
    {
        var folder = shipped.PathOf(ResourceUtility.AssetBundlePath);
        console.LogErrorMessageToScreen("Loading Asset Bundle From - " + folder);
        // Folder and name are joined as they stand, so the folder has to end in a separator.
        return AssetBundle.TryOpen(folder + bundleName);
    }

    private byte[]? Read(AssetBundle? bundle, string name, string? failurePrefix)
    {
        try
        {
            // The exception is caught just below, as FileNotFoundException is an IOException, so
            // an unopened bundle is reported like a failed read. A name that the bundle lacks
            // gives null without an alert.
            return (bundle ?? throw new FileNotFoundException("The image bundle could not be opened.")).Read(name);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            if (failurePrefix is not null)
            {
                console.LogErrorMessageToScreen(failurePrefix + failure.Message);
            }

            console.Alert(
                $"LOAD ASSET ASYNC \nMessage: {failure.Message} \nInner Exeption: {failure.InnerException} "
                + $"\nStack Trace: {failure.StackTrace} ");
            return null;
        }
    }
}

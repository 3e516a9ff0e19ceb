/*
 * Turns the references into accordion sections whose rows call OpenPage. Page decides what is
 * shown: null means the category list, anything else that page. Replacing or clearing it disposes
 * the old page, which owns decoded bitmaps.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>The rules reference: categories that unfold into pages. It lies over whichever screen opened it.</summary>
public sealed partial class ReferenceScreen : Screen
{
    private readonly ImageStore _images;

    public ReferenceScreen(IEnumerable<Reference> references, ImageStore images)
    {
        _images = images;
        // The sections are filled only here, so references that reach the catalogue later do not
        // appear on a screen already built.
        foreach (var reference in references)
        {
            Categories.Add(reference.Category).Items = reference.SubCategories.ToSortOrder()
                .ConvertAll(page => new ReferenceSubCategory(page, OpenPage));
        }

        Categories.Refresh();
    }

    public Accordion Categories { get; } = new() { OpensOneAtATime = true };

    public bool IsEmpty => Categories.Sections.Count == 0;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Title))]
    public partial ReferencePage? Page { get; private set; }

    public string Title => Page?.Name ?? "Reference";

    /// <summary>Opens a category and, when one is named, a page in it. A name that matches nothing opens nothing.</summary>
    public void SetReferenceSection(string categoryName, string subCategoryName)
    {
        // Titles must match exactly, case included; without a match the null flows through and
        // both calls below are skipped.
        var category = Categories.Sections.FirstOrDefault(section => section.Title == categoryName);
        category?.Toggle();
        category?.Items.Cast<ReferenceSubCategory>().FirstOrDefault(entry => entry.Name == subCategoryName)?.Open();
    }

    public override void Back()
    {
        // Goes back one level at a time: from a page to the categories, and from there out of the
        // screen.
        if (Page is null)
        {
            Close();
        }
        else
        {
            Page = null;
        }
    }

    /// <summary>
    /// Clearing the page is what frees its pictures when the screen closes with one open.
    /// </summary>
    protected override void OnClosed() => Page = null;

    private void OpenPage(SubCategory page) => Page = new ReferencePage(page, _images);

    /// <summary>
    /// The generated setter calls this when Page changes, so no caller that assigns it has to
    /// dispose the old page.
    /// </summary>
    partial void OnPageChanged(ReferencePage? oldValue, ReferencePage? newValue) => oldValue?.Dispose();
}

/*
 * Turns markup into what a TextBlock shows, anew each time the Markup property changes. Markup
 * without a tag is set as plain text; the rest goes through RichTextParser, and each span it gives
 * becomes one inline, either a run of text or an icon. Set Markup rather than Text or Inlines, as
 * the next change of markup replaces both.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Gloamreach.App.Controls;

/// <summary>Text with tags. Only for our own texts and the catalogue's: never for what a user, a code or a server wrote.</summary>
public sealed class RichText : TextBlock
{
    public static readonly StyledProperty<string?> MarkupProperty = AvaloniaProperty.Register<RichText, string?>(nameof(Markup));

    public string? Markup
    {
        get => GetValue(MarkupProperty);
        set => SetValue(MarkupProperty, value);
    }

    protected override Type StyleKeyOverride => typeof(TextBlock);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // Each property of the control reports here, so the others are left to the base class and
        // don't rebuild the inlines.
        if (change.Property != MarkupProperty)
        {
            return;
        }

        var markup = Markup ?? "";
        // The old inlines go first, as AddRange below would otherwise put the new ones after them.
        Inlines?.Clear();
        // A single '<' is enough to send the whole text to the parser. Null marks that case for
        // the check below and leaves the content to the inlines.
        Text = markup.Contains('<') ? null : markup;
        if (Text is null)
        {
            (Inlines ??= []).AddRange(RichTextParser.Parse(markup).Select(ToInline));
        }
    }

    private Inline ToInline(RichSpan span)
    {
        // A span with a sprite shows the icon alone and its text is not used. The icon's size is
        // bound to this block's font size, so it grows and shrinks with the text.
        Inline inline = span.Sprite == IconKind.None
            ? new Run(span.Text)
            : new InlineUIContainer(new Icon { Kind = span.Sprite, [!Icon.SizeProperty] = this[!FontSizeProperty] })
            {
                BaselineAlignment = BaselineAlignment.Center,
            };
        // Without a colour the inline keeps the foreground that it inherits from the block.
        if (span.Color is { } color)
        {
            inline.Foreground = new ImmutableSolidColorBrush(color);
        }

        if (span.IsBold)
        {
            inline.FontWeight = FontWeight.SemiBold;
        }

        if (span.IsStruck)
        {
            // The full name is needed because TextBlock has a property called TextDecorations,
            // which hides the class here.
            inline.TextDecorations = Avalonia.Media.TextDecorations.Strikethrough;
        }

        return inline;
    }
}

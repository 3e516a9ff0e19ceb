namespace Gloamreach.App.Controls;

/// <summary>A brass heading and a hairline, with its content at the right end.</summary>
public sealed class SectionHeader : TitledControl;

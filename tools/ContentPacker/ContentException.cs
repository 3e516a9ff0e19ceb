namespace Gloamreach.ContentPacker;

/// <summary>A mistake in the content. Its message has the form that MSBuild and editors show as an error in that file.</summary>
public sealed class ContentException(string file, string problem) : Exception($"{file}: error : {problem}");

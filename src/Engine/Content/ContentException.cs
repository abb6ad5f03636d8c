namespace ZestyRoamer.Engine;

/// <summary>Broken content, with the file and the field to mend.</summary>
public sealed class ContentException(string file, string field, string problem)
    : Exception(field == "" ? $"{file}: {problem}" : $"{file}, {field}: {problem}");

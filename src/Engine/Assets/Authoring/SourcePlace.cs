namespace Dronefall.Engine;

/// <summary>Where a piece of content was written.</summary>
public readonly record struct SourcePlace(string File, int Line)
{
    public override string ToString() => $"{File}({Line})";
}

/// <summary>A fault in the content, which fails the build with its file and line.</summary>
public sealed class ContentException(SourcePlace place, string message) : Exception(message)
{
    public SourcePlace Place { get; } = place;
}

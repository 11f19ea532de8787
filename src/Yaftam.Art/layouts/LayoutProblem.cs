namespace Yaftam.Art.Layouts;

/// <summary>Something wrong in a layout file, with where it is.</summary>
public sealed record LayoutProblem(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}

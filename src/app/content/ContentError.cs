namespace Kestro.App;

/// <summary>A mistake in a source file. It prints in the form that build tools and editors link to the line.</summary>
public sealed record ContentError(string File, int Line, string Message)
{
    public override string ToString() => $"{File}({Line}): error CONTENT: {Message}";
}

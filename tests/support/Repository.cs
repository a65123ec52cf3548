/*
 * Finds the checkout by climbing from the test binaries' folder to the nearest one holding
 * Kestro.slnx.
 */
namespace Kestro.Tests;

/// <summary>The checkout that the tests were built in.</summary>
internal static class Repository
{
    public static string Root { get; } = RootAbove(AppContext.BaseDirectory);

    /// <summary>
    /// Static initializers run in textual order, so this must stay below Root.
    /// </summary>
    public static string Content { get; } = Path.Combine(Root, "content");

    private static string RootAbove(string? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tests are not running inside the repository.")
        : File.Exists(Path.Combine(folder, "Kestro.slnx")) ? folder
        : RootAbove(Path.GetDirectoryName(folder));
}

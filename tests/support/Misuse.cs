namespace Kestro.Tests;

internal static class Misuse
{
    /// <summary>Asserts that the app framework refuses the call with that message.</summary>
    public static void Fails(string message, Action call) =>
        Assert.Equal(message, Assert.Throws<AppException>(call).Message);
}

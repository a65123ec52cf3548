namespace Kestro.Headless;

/// <summary>
/// The exceptions that the engine caught during a fresh run. The game would log them and carry on;
/// a run fails on any that it has not taken.
/// </summary>
public static class Faults
{
    private static readonly List<Exception> Caught = [];

    /// <summary>Returns the faults so far and marks them as expected.</summary>
    public static List<Exception> Take()
    {
        List<Exception> taken = [.. Caught];
        Caught.Clear();
        return taken;
    }

    internal static void Watch() => Log.Faulted += Caught.Add;

    internal static void ThrowIfAny()
    {
        if (Caught.Count > 0)
            throw new AggregateException("The engine caught exceptions.", Take());
    }
}

namespace Kestro.App;

/// <summary>For the queries that answer into a caller's list.</summary>
internal static class Results
{
    public static void Fill<T>(List<T> results, IEnumerable<T> items)
    {
        AppException.Require(results, "Results").Clear();
        results.AddRange(items);
    }
}

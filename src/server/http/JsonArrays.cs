/*
 * Writes a sequence as a JSON array, in order, one object per item.
 */
using System.Text.Json.Nodes;

namespace Kestro.Server;

internal static class JsonArrays
{
    public static JsonArray ToJsonArray<T>(this IEnumerable<T> items, Func<T, JsonObject> write) =>
        new([.. items.Select(write)]);
}

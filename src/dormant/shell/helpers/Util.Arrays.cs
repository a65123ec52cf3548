public static partial class Util
{
    public static T[] ArrayConcat<T>(T[] first, T[] second) => [.. first, .. second];

    public static T[] ArrayConcat<T>(T[] array, T element) => [.. array, element];

    /// <summary>A copy without one element. An index past the end drops the last.</summary>
    public static T[] ArrayDelete<T>(T[] array, int index) => index >= array.Length || array.Length == 0
        ? [.. array.SkipLast(1)]
        : [.. array[..index], .. array[(index + 1)..]];

    /// <summary>Shuffles in place, by swapping random elements with the last, once for every pair.</summary>
    public static T[] Random<T>(T[] array)
    {
        for (var swaps = (long)array.Length * (array.Length - 1) / 2; swaps > 0; swaps--)
        {
            var other = Rng.Range(0, array.Length);
            (array[other], array[^1]) = (array[^1], array[other]);
        }

        return array;
    }
}

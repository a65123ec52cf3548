namespace Kestro;

/// <summary>Draws an index, each with a chance in proportion to its weight; -1 when nothing has any weight.</summary>
public static class WeightRandomUtility
{
    public static int WeightRandom(List<int> list) => IndexAt(list, Rng.Range(0, list.Sum()));

    public static int WeightRandom(List<float> list)
    {
        // Rounding can carry a draw just past the last weight, which is then the one that was drawn.
        var index = IndexAt(list, Rng.Value * list.Sum());
        return index >= 0 ? index : list.FindLastIndex(weight => weight > 0);
    }

    public static int WeightRandom<T>(List<T> list, Func<T, int> func) => Draw(list, func, WeightRandom);

    public static int WeightRandom<T>(List<T> list, Func<T, float> func) => Draw(list, func, WeightRandom);

    private static int IndexAt<TWeight>(List<TWeight> weights, TWeight draw) where TWeight : INumber<TWeight>
    {
        for (var i = 0; i < weights.Count; i++)
        {
            draw -= weights[i];
            if (draw < TWeight.Zero)
                return i;
        }

        return -1;
    }

    private static int Draw<T, TWeight>(List<T> items, Func<T, TWeight> weigh, Func<List<TWeight>, int> draw)
    {
        var weights = ListPool<TWeight>.Spawn();
        try
        {
            foreach (var item in items)
                weights.Add(weigh(item));
            return draw(weights);
        }
        finally
        {
            ListPool<TWeight>.Despawn(weights);
        }
    }
}

namespace Kestro;

/// <summary>Lends out lists of one element type. The one returned last is lent first.</summary>
public static class ListPool<T>
{
    private static readonly List<List<T>> ActiveList = [];
    private static readonly Stack<List<T>> InactiveList = new();

    public static int Count => ActiveCount + InactiveCount;
    public static int ActiveCount => ActiveList.Count;
    public static int InactiveCount => InactiveList.Count;

    public static List<T> Spawn()
    {
        var list = InactiveList.TryPop(out var spare) ? spare : [];
        ActiveList.Add(list);
        return list;
    }

    /// <summary>Empties the list, and keeps it if it is out on loan.</summary>
    public static void Despawn(List<T> listObject)
    {
        if (ActiveList.Remove(listObject))
            InactiveList.Push(listObject);
        listObject.Clear();
    }

    /// <summary>Drops the lists that wait to be lent again.</summary>
    public static void Recycle() => InactiveList.Clear();
}

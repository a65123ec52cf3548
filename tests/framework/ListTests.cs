/*
 * Checks that ListPool does not lend one list twice, and that a SerializableList comes back from
 * JSON with its items in order.
 */
namespace Kestro.Tests.Framework;

public class ListTests
{
    [Fact]
    public void ThePoolLendsEachListToOneBorrowerAtATime() => Fresh.Run(() =>
    {
        var lent = ListPool<int>.Spawn();
        lent.Add(7);
        ListPool<int>.Despawn(lent);
        // Neither a second return nor a list the pool never lent may be stored. Otherwise the
        // counts after the next Spawn would show lists left over.
        ListPool<int>.Despawn(lent);
        ListPool<int>.Despawn([1, 2]);

        Assert.Empty(lent);
        Assert.Same(lent, ListPool<int>.Spawn());
        Assert.Equal((1, 0), (ListPool<int>.ActiveCount, ListPool<int>.InactiveCount));
    });

    [Fact]
    public void ASerializableListSurvivesBeingStored()
    {
        var json = FieldJson.Write(new SerializableList<int>([3, 1]));

        Assert.Equal("""{"list":[3,1]}""", json);
        Assert.Equal([3, 1], FieldJson.Read<SerializableList<int>>(json));
    }
}

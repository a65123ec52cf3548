namespace Kestro.Hotfix;

/// <summary>A number that shows for a second and then goes back to its pool.</summary>
public sealed class NumItem(SceneObject entry, ObjectPool<NumObject> objectPool) : ItemRender(entry)
{
    private const float Seconds = 1;

    private readonly Text txtContent = entry.Require<Text>("Content/Text");
    private Timer? timer;

    /// <summary>Shows the text at that world position, over the entry's siblings.</summary>
    public void Play(float x, float y, string content)
    {
        transform!.SiblingIndex = int.MaxValue;
        (transform.Position, txtContent.Value) = (new Vector3(x, y, 0), content);
        // The timer of an earlier showing would give the item back a second time.
        Timer.Cancel(timer);
        timer = Timer.Register(Seconds, Unspawn, autoDestroyOwner: txtContent);
    }

    public void Unspawn()
    {
        Timer.Cancel(timer);
        timer = null;
        objectPool.Unspawn(this);
    }
}

namespace Kestro;

public interface KSInstanceInterface
{
    void InitData();
}

/// <summary>A service that is created, and then set up, on first use.</summary>
public abstract class KSInstance<T> : KSInstanceInterface where T : class, KSInstanceInterface
{
    public static T Instance
    {
        get
        {
            if (field is not null)
                return field;
            // Stored before the set-up runs, so that the set-up may use it.
            field = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            field.InitData();
            return field;
        }
    }

    public virtual void InitData() { }
}

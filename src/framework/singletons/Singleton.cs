namespace Kestro;

/// <summary>A service that is created on first use.</summary>
public abstract class Singleton<T> where T : class
{
    public static T Instance => field ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
}

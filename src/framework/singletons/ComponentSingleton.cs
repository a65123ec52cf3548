namespace Kestro;

/// <summary>The first component of its type keeps the role for good; a later one destroys its own object.</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>
{
    public static T? instance { get; set; }

    protected override void OnCreate()
    {
        if (instance is null)
            instance = (T)this;
        else
            Owner.DestroyNow();
    }
}

namespace Kestro.App;

/// <summary>Lets an object of the module stand in for types of the app's that its class does not derive from.</summary>
/// <param name="coveredTypes">A base class first, if there is one, then interfaces.</param>
public abstract class CrossBindingAdaptor(Type adaptorType, params Type[] coveredTypes)
{
    public Type AdaptorType => adaptorType;
    public IReadOnlyList<Type> CoveredTypes => coveredTypes;

    /// <summary>A new adaptor for the object. One that is a component comes on a scene object of its own.</summary>
    public IScriptAdaptor Create(object instance)
    {
        var owner = adaptorType.IsAssignableTo(typeof(Component))
            ? new SceneObject(instance.GetType().Name, active: false)
            : null;
        var adaptor = (IScriptAdaptor)(owner?.Add(adaptorType) ?? Activator.CreateInstance(adaptorType)!);
        adaptor.Script = new ScriptObject(instance);
        owner?.Active = true;
        return adaptor;
    }
}

/// <summary>An object of the app's types that passes what it is asked on to an object of the module.</summary>
public interface IScriptAdaptor
{
    ScriptObject Script { get; set; }
}

/*
 * Fills a script domain's bindings with what logic-module code and the shell need to call each
 * other: delegate shapes, converters from named delegate types to such shapes, adaptors for base
 * types and interfaces, binders for the vector and rotation structs, and a redirection for reading
 * JSON. InitScriptHost walks these groups in that order and is the only way in. The tables are
 * expression-bodied properties, so reading one builds a new array, and nothing is kept here
 * between calls.
 */
using System.Net.Sockets;
using Kestro.UI;

namespace Kestro;

/// <summary>Prepares a new script domain, before the logic module is loaded into it.</summary>
public static class ScriptHostHelper
{
    // An object of the logic module is a plain object here.
    private static Type[] Shapes =>
    [
        typeof(Func<object, bool>),
        typeof(Func<object, object, int>),
        typeof(Func<object, int>),
        typeof(Func<string, object>),
        typeof(Action<bool>),
        typeof(Action<bool, bool>),
        typeof(Action<object, CallBackStatus>),
        typeof(Action<CallBackStatus, object>),
        typeof(Action<SocketLink>),
        typeof(Action<SocketLink, string>),
        typeof(Action<SocketLink, Exception>),
        typeof(Action<SocketLink, ushort, string>),
        typeof(Action<int, SceneObject>),
        typeof(Action<string, LoadResourceStatus, string, object>),
        typeof(Action<string, object, float, object>),
        typeof(Action<int>),
        typeof(Action<PointerEvent>),
        typeof(Action<Vector2>),
        typeof(Action<string, string>),
        typeof(Action<string>),
        typeof(Action<SceneObject>),
        typeof(Action<string, ArmatureEvent>),
        typeof(Action<CallBackStatus, GameEventArgs>),
        typeof(Action<string, float, object>),
        typeof(Action<string, string, int, int, object>),
        typeof(Action<string, byte[], float, object>),
        typeof(Action<Contact>),
        typeof(Action<bool, SDKStatusBaseData>),
        typeof(Func<NormalAssetStockData, bool>),
        typeof(Func<Sprite>),
        typeof(Action<float>),
        typeof(Action<object, object>),
        typeof(Action<object, GameEventArgs>),
        typeof(Action<List<object>>),
        typeof(Action<MessageSession, SocketError>),
        typeof(Action<byte[], int, int>),
        typeof(Action<IMessage>),
        typeof(Action<MessageSession, object>),
        typeof(Action<MessageSession, byte, ushort, MemoryStream>),
        typeof(Action<MessageSession>),
        typeof(Action<object>),
        typeof(Action<MessageSession, ushort, MemoryStream>),
        typeof(Func<IMessageAdaptor.Adaptor>),
        typeof(Action<IMessageAdaptor.Adaptor>),
    ];

    // Widgets, tweens, armatures and sockets take the plain shapes, so only these callback types need converting.
    private static (Type Target, Type Shape)[] Converters =>
    [
        (typeof(EventHandler<GameEventArgs>), typeof(Action<object, GameEventArgs>)),
        (typeof(EventHandler<object>), typeof(Action<object, object>)),
        (typeof(Predicate<object>), typeof(Func<object, bool>)),
        (typeof(Comparison<object>), typeof(Func<object, object, int>)),
        (typeof(ScrollList.OnItemRender), typeof(Action<int, SceneObject>)),
        (typeof(LoadAssetFailureCallback), typeof(Action<string, LoadResourceStatus, string, object>)),
        (typeof(LoadAssetSuccessCallback), typeof(Action<string, object, float, object>)),
        (typeof(ScrollList.OnInitScrollList), typeof(Action)),
        (typeof(EventTriggerListener.UIDelegate), typeof(Action<SceneObject>)),
        (typeof(Predicate<NormalAssetStockData>), typeof(Func<NormalAssetStockData, bool>)),
    ];

    /// <summary>
    /// Reading this constructs new adaptors, so two domains set up here share no adaptor object.
    /// </summary>
    private static CrossBindingAdaptor[] Adaptors =>
    [
        new IMessageAdaptor(),
        new IAsyncStateMachineAdaptor(),
        new RoutineAdapter(),
        new DataRowAdapter(),
        new IEquatableAdapter(),
        new IEnumerableAdaptor(),
        new IPointerClickHandlerAdapter(),
        new ScriptComponentAdapter(),
    ];

    /// <summary>
    /// Registers only and returns nothing; the results live in the domain's Bindings, so a second
    /// domain needs a call of its own.
    /// </summary>
    public static void InitScriptHost(ScriptDomain appDomain)
    {
        var bindings = appDomain.Bindings;
        foreach (var shape in Shapes)
            bindings.RegisterShape(shape);
        // The target is the delegate type that the receiving code asks for, and the shape is a
        // general one with the same parameters and result. A Comparison<object>, for example, is
        // met by a Func<object, object, int>.
        foreach (var (target, shape) in Converters)
            bindings.RegisterConverter(target, shape);
        foreach (var adaptor in Adaptors)
            bindings.RegisterAdaptor(adaptor);
        bindings.RegisterBinder(new Vector3Binder());
        bindings.RegisterBinder(new QuaternionBinder());
        bindings.RegisterBinder(new Vector2Binder());
        // JsonRedirections is an iterator, so its body runs only while the bindings enumerate it.
        bindings.RegisterRedirections(JsonRedirections());
    }

    private static IEnumerable<Redirection> JsonRedirections()
    {
        // The parameter types are part of the key: only the Read overload that takes a Type and a
        // string is redirected. The handler takes both arguments off the stack itself and leaves
        // one result there.
        yield return new(typeof(MemberJson), nameof(MemberJson.Read), [typeof(Type), typeof(string)], stack =>
        {
            // The last argument lies on top, so the string has to be popped before the Type. The
            // Type is popped while the arguments of Read are worked out, so both are off the stack
            // before the result is pushed.
            var json = stack.Pop<string>();
            stack.Push(MemberJson.Read(stack.Pop<Type>(), json));
        });
    }
}

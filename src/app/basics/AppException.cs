namespace Kestro.App;

/// <summary>A part of the app framework was used wrongly, or could not do what it was asked.</summary>
public class AppException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The argument itself; a missing one fails with "<paramref name="what"/> is invalid.".</summary>
    public static T Require<T>(T? argument, string what) where T : class => argument ?? throw Invalid(what);

    public static AppException Invalid(string what) => new($"{what} is invalid.");

    /// <summary>The type itself, when it is there and is a kind of <typeparamref name="TBase"/>.</summary>
    internal static Type RequireKindOf<TBase>(Type? type, string what) =>
        Require(type, what).IsAssignableTo(typeof(TBase)) ? type! : throw Invalid($"{what} '{type!.FullName}'");
}

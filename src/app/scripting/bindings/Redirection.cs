namespace Kestro.App;

/// <summary>
/// A member that can be run on a <see cref="ValueStack"/>. It takes its arguments off the top, where the first lies
/// deepest and a receiver below them all, and leaves its result in their place.
/// </summary>
public sealed record Redirection(Type Owner, string Name, Type[] Parameters, Action<ValueStack> Run);

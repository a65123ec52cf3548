namespace Kestro.App;

/// <summary>A boxed value that knows its type; the form in which a state machine keeps data.</summary>
public abstract record Variable;

/// <inheritdoc cref="Variable"/>
public sealed record Variable<T>(T Value) : Variable;

namespace Kestro.App;

/// <summary>An event of the app's <see cref="EventComponent"/>.</summary>
public abstract class GameEventArgs : PooledEventArgs;

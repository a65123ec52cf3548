namespace Kestro.App;

/// <summary>What an <see cref="EventPool{T}"/> tolerates. By default every event has exactly one handler.</summary>
[Flags]
public enum EventPoolMode
{
    Default = 0,
    AllowNoHandler = 1,
    AllowMultiHandler = 2,
    AllowDuplicateHandler = 4,
}

namespace Kestro.Tests;

internal static class Listening
{
    /// <summary>A list that collects the events of one class from now on.</summary>
    public static List<T> Collect<T>(this EventComponent events) where T : AppEventArgs<T>
    {
        var heard = new List<T>();
        events.Subscribe(AppEventArgs<T>.EventId, (_, args) => heard.Add((T)args));
        return heard;
    }
}

namespace Kestro.Headless;

/// <summary>A calendar clock that moves only when it is told to. It starts on a morning in China.</summary>
public sealed class OwnedClock : TimeProvider
{
    private long ticks = new DateTimeOffset(2027, 2, 6, 9, 0, 0, TimeSpan.FromHours(8)).UtcTicks;

    /// <summary>The device's time zone, in hours east of Greenwich.</summary>
    public double ZoneHours { get; set; } = 8;

    public override TimeZoneInfo LocalTimeZone =>
        TimeZoneInfo.CreateCustomTimeZone("device", TimeSpan.FromHours(ZoneHours), "device", "device");

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}

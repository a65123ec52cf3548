using System.Diagnostics;
using Kestro.Headless;
using SkiaSharp;

namespace Kestro.Playtest;

/// <summary>Draws every frame as the window does, and notes what each one costs, logic and drawing together.</summary>
internal sealed class FrameMeter : IDisposable
{
    public const int Width = 720;

    private readonly SKImageInfo format = new(Screen.Width, Screen.Height, SKColorType.Bgra8888);
    private readonly Renderer renderer = new();
    private readonly SKSurface surface;
    private readonly SKCanvas canvas;
    private string? scene;
    private long frames;
    private long startedAt;
    private long allocatedBefore;
    private long allocated;

    public FrameMeter()
    {
        surface = SKSurface.Create(format);
        canvas = surface.Canvas;
        Frames.Passing += Begin;
        Frames.Passed += End;
    }

    /// <summary>Above 1, only one frame in that many is drawn, for a long run.</summary>
    public int DrawsEvery { get; init; } = 1;

    /// <summary>Every frame that was recorded, in order.</summary>
    public List<(string Scene, bool Drew, double Milliseconds)> Recorded { get; } = [];

    public void Record(string name, Action play)
    {
        scene = name;
        play();
        scene = null;
    }

    /// <summary>The bytes that a frame allocates, on average, while nothing is touched.</summary>
    public double AllocationAtRest(int count)
    {
        allocated = 0;
        Frames.Step(count);
        return (double)allocated / count;
    }

    /// <summary>The milliseconds of one copy of the whole surface: the least that a full redraw could cost.</summary>
    public double TimeOneCopy()
    {
        using var source = surface.PeekPixels();
        var copy = source.GetPixelSpan().ToArray();
        return Enumerable.Range(0, 101).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            source.GetPixelSpan().CopyTo(copy);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Order().ElementAt(50);
    }

    public void Dispose()
    {
        Frames.Passing -= Begin;
        Frames.Passed -= End;
        surface.Dispose();
    }

    private void Begin(TimeSpan length) =>
        (allocatedBefore, startedAt) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    private void End()
    {
        var drew = ++frames % DrawsEvery == 0 && renderer.Update(canvas).Count > 0;
        var milliseconds = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (scene is not null)
            Recorded.Add((scene, drew, milliseconds));
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kestro.Engine;

internal static class Processor
{
    /// <summary>Left alone, Skia keeps to the oldest and slowest vector instructions.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Skia must not switch while any thread is drawing.")]
    internal static void UseWidestInstructions() => SKGraphics.Init();
}

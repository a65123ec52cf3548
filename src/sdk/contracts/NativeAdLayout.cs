namespace Kestro.Sdk;

/// <summary>The size of a native view's picture, and of the large card around it.</summary>
public sealed record NativeAdLayout(Vector2 ExpressSize, Vector2 Size);

namespace Kestro;

/// <summary>The platform object for iOS, which keeps every simulated operation.</summary>
public sealed class IOSComponet : PlatformInterface;

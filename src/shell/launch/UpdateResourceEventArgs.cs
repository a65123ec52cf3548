namespace Kestro;

/// <summary>Tells the loading screen how far the start has come.</summary>
public sealed class UpdateResourceEventArgs : StageEventArgs<UpdateResourceEventArgs, UpdateResourceEventType>;

namespace Kestro.Desktop;

/// <summary>The game cannot start, for a reason that the player can mend. The message is one line.</summary>
internal sealed class StartException(string message) : Exception(message);

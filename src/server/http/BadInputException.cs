namespace Kestro.Server;

/// <summary>A request is malformed. The message is for the caller, and never repeats what was sent.</summary>
internal sealed class BadInputException(string message) : Exception(message);

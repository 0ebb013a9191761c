namespace Veloria.Tool;

/// <summary>The game did not do what a script needs of it.</summary>
internal sealed class SessionException(string message) : Exception(message);

namespace Krin.Desktop;

/// <summary>No window can be opened. The message is one line for the user.</summary>
public sealed class NoDisplayException(string reason)
    : Exception($"{reason}; start on a desktop with OpenGL 3.3, or pass --headless.");

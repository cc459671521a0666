namespace Krin.Engine;

/// <summary>The program cannot start. The message is one plain line that says what to do.</summary>
public sealed class StartUpException(string message) : Exception(message);

namespace Krin.Engine.Motion;

/// <summary>Whether a director's time runs.</summary>
public enum DirectorState
{
    Stopped,
    Paused,
    Playing,
}

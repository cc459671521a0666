namespace Krin.Engine;

/// <summary>Something that a routine can yield. It is asked once a frame, from the next frame on.</summary>
public interface IWait
{
    bool IsDone { get; }
}

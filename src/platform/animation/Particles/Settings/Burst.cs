namespace Krin.Engine.Motion;

/// <summary>Particles emitted all at once, at a time in each cycle.</summary>
[Saveable]
public struct Burst(float time, int count)
{
    public float Time = time;
    public int Count = count;
}

namespace Krin.Engine.Motion;

/// <summary>What becomes of an emitter's object when its last particle has died.</summary>
public enum ParticleEnd
{
    Stay,
    Deactivate,
    Destroy,
}

using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin.Helper;

/// <summary>A clip, and the local placement that goes with it.</summary>
[Saveable]
public sealed class ClipWithRootMotion
{
    public AnimationClip? clip;
    public Vector3 localPosition;
    public Vector3 localEulerAngles;
}

/// <summary>Clips by name, as the level designer set them.</summary>
public sealed class RuvClipTransition : Component
{
    public UDictionary<string, ClipWithRootMotion> clipDict = [];

    public ClipWithRootMotion? GetByName(string clipName) => clipDict.GetValueOrDefault(clipName);
}

/// <summary>One clip or blend, as the level designer set it.</summary>
public sealed class RuvITransition : Component
{
    public AnimationSource? transition;
}

/// <summary>A list of objects that the level designer filled in.</summary>
public sealed class RuvListRefer : Component
{
    public List<EngineObject?> refers = [];
}

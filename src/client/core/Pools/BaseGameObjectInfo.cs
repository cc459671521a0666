namespace Krin.Base;

/// <summary>What the pools tell the scripts about an instance, or about a group of them.</summary>
[Patchable]
public sealed class BaseGameObjectInfo
{
    /// <summary>The size of the group.</summary>
    public int refrence;

    /// <summary>The real time at which the instance was taken.</summary>
    public float time;
    public string? assetbundleName;
    public string? assetName;
    public EngineObject? gameObject;
    public string? orgObjName;
}

namespace Krin.Engine.Rendering;

/// <summary>Up to four bones that move a vertex, and each one's share. The shares add up to 1.</summary>
[Saveable]
public struct BoneWeight
{
    public int Bone0,
        Bone1,
        Bone2,
        Bone3;
    public float Weight0,
        Weight1,
        Weight2,
        Weight3;

    /// <summary>A vertex that follows one bone alone.</summary>
    public static BoneWeight Rigid(int bone) => new() { Bone0 = bone, Weight0 = 1 };

    public static BoneWeight Between(int first, int second, float shareOfSecond) =>
        new()
        {
            Bone0 = first,
            Weight0 = 1 - shareOfSecond,
            Bone1 = second,
            Weight1 = shareOfSecond,
        };
}

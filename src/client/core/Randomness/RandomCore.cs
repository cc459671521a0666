namespace Krin.Common;

/// <summary>A xorshift128 generator whose state can be saved, so that a battle's draws repeat bit for bit.</summary>
[Patchable]
public sealed class RandomCore
{
    private const uint SeedMultiplier = 1812433253;
    private const uint MantissaMask = 0x7FFFFF;

    public uint x;
    public uint y;
    public uint z;
    public uint w;

    public RandomCore(uint seed = 0) => SetSeed(seed);

    /// <summary>Writing a saved state back repeats the draws that followed it.</summary>
    public State state
    {
        get =>
            new()
            {
                x = x,
                y = y,
                z = z,
                w = w,
            };
        set => (x, y, z, w) = (value.x, value.y, value.z, value.w);
    }

    public void SetSeed(uint seed)
    {
        x = seed;
        y = x * SeedMultiplier + 1;
        z = y * SeedMultiplier + 1;
        w = z * SeedMultiplier + 1;
    }

    /// <summary>The seed until the first step, afterwards the oldest state word.</summary>
    public uint GetSeed() => x;

    public uint Get()
    {
        var t = x ^ (x << 11);
        t ^= t >> 8;
        (x, y, z, w) = (y, z, w, t ^ w ^ (w >> 19));
        return w;
    }

    /// <summary>From 0 to 1, both included.</summary>
    public float GetFloat() => GetFloatFromInt(Get());

    /// <summary>From -1 to 1, both included.</summary>
    public float GetSignedFloat() => GetFloat() * 2 - 1;

    public static float GetFloatFromInt(uint value) => (value & MantissaMask) * (1f / MantissaMask);

    public static byte GetByteFromInt(uint value) => (byte)(value >> 15);

    /// <summary>A copy of the four state words.</summary>
    public struct State
    {
        public uint x;
        public uint y;
        public uint z;
        public uint w;
    }
}

using Krin.Common;

namespace Krin.Battle;

/// <summary>The battle's seeded random source; its state after loading is saved, so that a replay draws the same numbers.</summary>
public sealed class BattleRandom : IDisposable
{
    private RandomCore? core;
    private RandomCore.State saved;

    public BattleRandom(int seed)
    {
        core = new RandomCore((uint)seed);
        saved = core.state;
    }

    public int Range(int min, int max) => Krin.Common.Random.RangedRandom(Core, min, max);

    public float Range(float min, float max) => Krin.Common.Random.RangedRandom(Core, min, max);

    public void SavePlayState() => saved = Core.state;

    public void LoadPlayState() => Core.state = saved;

    public void Dispose() => core = null;

    private RandomCore Core => core ?? throw new ObjectDisposedException(nameof(BattleRandom));
}

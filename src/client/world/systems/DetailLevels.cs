namespace Krin.World;

/// <summary>
/// An entity's detail-level code, in decimal digits: units the lowest view level it shows at, tens the highest,
/// hundreds the lowest of its inner detail, and the thousands and above the highest.
/// </summary>
public readonly record struct DetailLevels(int Min, int Max, int InnerMin, int InnerMax)
{
    public static DetailLevels Decode(int code) => new(code % 100 % 10, code % 100 / 10, code / 100 % 10, code / 1000);

    public bool Shows(int level) => Min <= level && level <= Max;

    public bool ShowsInner(int level) => InnerMin <= level && level <= InnerMax;
}

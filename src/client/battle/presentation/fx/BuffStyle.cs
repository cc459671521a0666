namespace Krin.Battle;

/// <summary>Where on an actor a lasting buff effect sits; an actor shows one effect of a name per class.</summary>
public enum BuffStyle
{
    None = 0,
    HeadBuff = 1,
    BodyBuff = 2,
    HalfBuff = 3,
    Shield = 4,
    FeetBuff = 5,
    FloorBuff = 6,
    SceneBuff = 7,
}

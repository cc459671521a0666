namespace BallCourse;

/// <summary>What a slot does to the count.</summary>
public enum CalType
{
    None = 0,
    Add = 1,
    Minus = 2,
    Multiplication = 3,
    Division = 4,
}

/// <summary>A platform's shape. The last three bounce: the jump that leaves them is twice as high and as long.</summary>
public enum PlatformType
{
    LongW = 0,
    ShortW = 1,
    MidW = 2,
    BounceMid = 3,
    BounceShort = 4,
    BounceLong = 5,
}

/// <summary>The arithmetic of an operation slot.</summary>
public static class Arithmetic
{
    /// <summary>The change to a stack of this many balls.</summary>
    public static int Change(CalType kind, int num, int curNum) =>
        kind switch
        {
            CalType.Add => num,
            CalType.Minus => -num,
            CalType.Multiplication => curNum * num - curNum,
            CalType.Division => curNum / num - curNum,
            _ => 0,
        };

    public static string Label(CalType kind, int num) =>
        kind switch
        {
            CalType.Add => "+",
            CalType.Minus => "-",
            CalType.Multiplication => "x",
            CalType.Division => "÷",
            _ => null,
        }
            is { } sign
            ? sign + num.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "";

    public static bool Lowers(CalType kind) => kind is CalType.Minus or CalType.Division;
}

/// <summary>A slot that answers the stack landing on it.</summary>
public class BaseHit : Component
{
    public virtual void onHit() { }

    /// <summary>Gives every mesh named "Ban…" below this object a copy of its material in that colour.</summary>
    protected static void Recolour(SceneObject root, Color color)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Owner.Name.Contains("Ban"))
                renderer.Material.Color = color;
    }
}

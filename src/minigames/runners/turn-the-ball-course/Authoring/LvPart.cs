namespace BallCourse;

/// <summary>Lays a course piece out as the course expects it: on the axle, its slots one after another along it.</summary>
public sealed class LvPart : Component
{
    public static readonly Vector3 AxlePlace = new(0, 3.052f, 0);
    public const float Gap = 1.5f;
    public const float BounceGap = 3.0f;

    public void onFormat()
    {
        Transform.Position = AxlePlace;
        float z = 0;
        foreach (var child in Transform.Children)
        {
            child.LocalPosition = new(0, 0, z);
            bool bounces = child.Owner.GetComponent<Platform>() is { IsBounce: true };
            z += bounces ? BounceGap : Gap;
        }
    }
}

/// <summary>A layout record of one object, its position cut to two decimals.</summary>
public sealed class lvInfo
{
    private const float Hundredths = 100;

    public string mName = "";
    public Vector3 mPosition;
    public Vector3 mRotation;
    public Vector3 mSacle;
    public int t_Int1;
    public float t_Float1;

    public lvInfo() { }

    public lvInfo(string name, Vector3 position, Vector3 rotation, Vector3 scale, int int1 = 0, float float1 = 0)
    {
        (mName, mPosition, mRotation, mSacle) = (name, formatV3(position), rotation, scale);
        (t_Int1, t_Float1) = (int1, float1);
    }

    /// <summary>Cuts toward zero, so that a layout written twice reads the same.</summary>
    public static float Cut(float value) => (int)(value * Hundredths) * 0.01f;

    public static Vector3 formatV3(Vector3 v) => new(Cut(v.X), Cut(v.Y), Cut(v.Z));

    public static Vector2 formatV2(Vector2 v) => new(Cut(v.X), Cut(v.Y));
}

/// <summary>The layout records of a course.</summary>
public sealed class LvList
{
    public List<lvInfo> mLvInfo = [];
}

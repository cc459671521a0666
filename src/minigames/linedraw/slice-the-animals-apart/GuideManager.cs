namespace ZudaVevoze;

/// <summary>
/// On the first levels, a pointer that sweeps again and again across the next useful cut: through the middle of the
/// first two animals that share a piece, across the way they stand apart.
/// </summary>
public sealed class GuideManager : Component
{
    private const float Reach = 3;

    /// <summary>Seconds for one sweep.</summary>
    public float costTime = 2;

    /// <summary>The levels that have a guide.</summary>
    public List<int> GuideLv = [1, 2];

    /// <summary>The level whose cuts the guide shows, given when it begins.</summary>
    public LevelEnter? level;

    private (Vector3 From, Vector3 To)? path;
    private float swept;

    /// <summary>Where the sweep runs, while it shows.</summary>
    public (Vector3 From, Vector3 To)? Path => path;

    private TrailRenderer? Trail => GetComponent<TrailRenderer>();

    private SceneObject? Pointer => Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;

    public void showGuideLine()
    {
        if (level is null || !GuideLv.Contains(level.curLv) || FirstCrowdedPair(level) is not var (a, b))
        {
            ClearGuide();
            return;
        }
        var apart = a - b;
        float angle = Vector2SignedAngle(new Vector2(apart.X, apart.Y), Vector2.UnitX);
        bool aboveEachOther = angle is >= -135 and <= -45 or >= 45 and <= 135;
        Log.Info(aboveEachOther ? "横" : "竖");
        Pointer?.SetActive(true);
        var middle = (a + b) / 2;
        path = aboveEachOther
            ? (new Vector3(-Reach, middle.Y, 0), new Vector3(Reach, middle.Y, 0))
            : (new Vector3(middle.X, Reach, 0), new Vector3(middle.X, -Reach, 0));
        swept = 0;
        Transform.Position = path.Value.From;
        Trail?.Clear();
    }

    public void ClearGuide()
    {
        path = null;
        Trail?.Clear();
        Pointer?.SetActive(false);
    }

    /// <summary>After a cut: on to the next pair that still shares a piece, or gone when there is none.</summary>
    public void CheckGuideComplete()
    {
        if (level is not null && FirstCrowdedPair(level) is not null)
            showGuideLine();
        else
            ClearGuide();
    }

    protected override void OnFrame()
    {
        if (path is not var (from, to))
            return;
        swept += Time.Delta / costTime;
        if (swept >= 1)
        {
            swept %= 1;
            Trail?.Clear();
        }
        Transform.Position = Vector3.Lerp(from, to, swept);
    }

    private static (Vector3, Vector3)? FirstCrowdedPair(LevelEnter level)
    {
        if (level.mSliceController is not { } cutter)
            return null;
        foreach (var piece in cutter.Pieces)
        {
            var inside = cutter
                .mAnimals.Where(animal => animal.IsAlive)
                .Select(animal => animal.Transform.Position)
                .Where(position => piece.Contains(new Vector2(position.X, position.Y)))
                .Take(2)
                .ToArray();
            if (inside.Length == 2)
                return (inside[0], inside[1]);
        }
        return null;
    }

    /// <summary>The angle in degrees that turns one direction into the other, counter-clockwise positive.</summary>
    private static float Vector2SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Maths.RadiansToDegrees;
}

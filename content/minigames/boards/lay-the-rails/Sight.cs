using Krin.Engine.Rendering;

namespace Krin.Content.LayTheRails;

/// <summary>
/// Where the level's camera shows a figure that stands round the board, in screen pixels from the bottom left, so
/// that no tree, rock or house is placed over a cell, over the train or behind what the screen writes over the meadow.
/// </summary>
internal sealed class Sight
{
    private const float ScreenWidth = 720;
    private const float ScreenHeight = 1280;

    /// <summary>Pixels kept free round a cell or a counter.</summary>
    private const float Clearance = 10;

    private const float EngineHeight = 1;
    private static readonly Vector3 EngineMiddle = new(0.5f, 0, 0);
    private static readonly Vector3 EngineReach = new(1, 0, 0.5f);

    private readonly Matrix4x4 toScreen;
    private readonly List<(Vector2 Min, Vector2 Max)> keptFree = [];

    public Sight(Vector3 position, Vector3 angles, float fieldOfView, RailPlan plan)
    {
        var view =
            Matrix4x4.CreateTranslation(-position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Euler(angles)));
        toScreen = view * Projection.Perspective(fieldOfView, ScreenWidth / ScreenHeight, 0.3f, 1000);
        foreach (var cell in plan.Cells())
        {
            keptFree.Add(Box(Corners(plan.World(cell), new Vector3(0.5f, 0, 0.5f), 0, 0)));
            // The engine stands on its cell and reaches a cell further east, where its nose and chimney rise.
            if (plan.At(cell) == 'L')
                keptFree.Add(Box(Corners(plan.World(cell) + EngineMiddle, EngineReach, 0, EngineHeight)));
        }
        keptFree.AddRange(Screen.Read);
    }

    /// <summary>Whether a figure of that reach and height, standing there, leaves every cell and counter free.</summary>
    public bool LeavesFree(Vector3 foot, float reach, float low, float high)
    {
        var box = Box(Corners(foot, new Vector3(reach, 0, reach), low, high));
        return keptFree.All(free =>
            box.Max.X + Clearance <= free.Min.X
            || free.Max.X + Clearance <= box.Min.X
            || box.Max.Y + Clearance <= free.Min.Y
            || free.Max.Y + Clearance <= box.Min.Y
        );
    }

    private static IEnumerable<Vector3> Corners(Vector3 foot, Vector3 reach, float low, float high) =>
        from x in new[] { -reach.X, reach.X }
        from y in new[] { low, high }
        from z in new[] { -reach.Z, reach.Z }
        select foot + new Vector3(x, y, z);

    private (Vector2 Min, Vector2 Max) Box(IEnumerable<Vector3> corners)
    {
        var pixels = corners.Select(Pixel).ToList();
        return (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }

    private Vector2 Pixel(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), toScreen);
        var place = clip.AsVector2() / clip.W;
        return (place + Vector2.One) / 2 * new Vector2(ScreenWidth, ScreenHeight);
    }
}

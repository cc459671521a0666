using CardLanes;
using Krin.Engine.Rendering;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// An enemy soldier that walks up to ram one of the player's towers stays in sight until it rams: neither the tower nor
/// the figures of its hit points stand between the camera and the soldier on its last stretch.
/// </summary>
public sealed class TowerSightTests : TowersTest
{
    /// <summary>How far from a tower's middle a unit stands when it rams it.</summary>
    private const float RamDistance = 4.5f;

    /// <summary>How far below the top of its figure the middle of a soldier's head lies.</summary>
    private const float HeadDepth = 0.8f;

    /// <summary>The ways an enemy comes at a tower: straight down the board, and slanting in from either side.</summary>
    private static readonly float[] ApproachDegrees = [-60, -30, 0, 30, 60];

    /// <summary>How far from a tower's middle the soldier is looked at: on its last stretch, and where it rams.</summary>
    private static readonly float[] Distances = [24, 20, 16, 12, 8, RamDistance];

    /// <summary>The first level of each number of player towers, since the towers' places follow from their number.</summary>
    public static TheoryData<int> Layouts =>
        [
            .. LevelData
                .dataList.Select((row, index) => (Towers: row.pao2arr.Length, Level: index + 1))
                .DistinctBy(layout => layout.Towers)
                .Select(layout => layout.Level),
        ];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_soldier_coming_at_each_player_tower_is_not_hidden_by_the_tower(int level)
    {
        Start(level);
        Clear();
        var camera = Game.gameCamera!;
        var eye = camera.Transform.Position;
        foreach (var tower in Towers.playpaozu)
        foreach (float degrees in ApproachDegrees)
        foreach (float distance in Distances)
        {
            var unit = Deploy(false, PlayerScr.Soldier, Approach(tower, degrees, distance));
            unit.OnStop();
            var head = Head(unit);
            var hidingPart = tower
                .GetComponentsInChildren<MeshRenderer>()
                .Where(renderer => renderer.Owner.IsActiveInTree)
                .FirstOrDefault(renderer => Blocks(renderer, eye, head));
            Assert.True(
                hidingPart is null,
                $"on level {level} a soldier {distance} from the tower at x {tower.Transform.Position.X:0}, coming from {degrees}°, "
                    + $"is hidden behind its {hidingPart?.Owner.Name}; the head projects at {camera.WorldToScreenPoint(head)}"
            );
            unit.OnHide();
        }
    }

    private static Vector3 Approach(PaoOneScr tower, float degrees, float distance)
    {
        float radians = degrees * MathF.PI / 180;
        var toward = new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
        return tower.Transform.Position with { Y = 0 } + toward * distance;
    }

    private static Vector3 Head(PlayerScr unit)
    {
        float top = unit.GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => renderer.Owner.IsActiveInTree)
            .Max(renderer => renderer.Bounds.Max.Y);
        return unit.Transform.Position with { Y = top - HeadDepth };
    }

    /// <summary>Whether a triangle of the renderer's mesh lies on the sight line between the eye and the point.</summary>
    private static bool Blocks(MeshRenderer renderer, Vector3 eye, Vector3 point)
    {
        if (renderer.Mesh is not { } mesh)
            return false;
        var world = renderer.Transform.LocalToWorld;
        var corners = mesh.Vertices.Select(vertex => Vector3.Transform(vertex, world)).ToArray();
        var triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            if (Crosses(eye, point, corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]))
                return true;
        return false;
    }

    /// <summary>Whether the segment from a to b passes through the triangle (both faces count).</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 p, Vector3 q, Vector3 r)
    {
        var direction = b - a;
        var edge1 = q - p;
        var edge2 = r - p;
        var h = Vector3.Cross(direction, edge2);
        float det = Vector3.Dot(edge1, h);
        if (MathF.Abs(det) < 1e-7f)
            return false;
        var s = a - p;
        float u = Vector3.Dot(s, h) / det;
        if (u is < 0 or > 1)
            return false;
        var k = Vector3.Cross(s, edge1);
        float v = Vector3.Dot(direction, k) / det;
        if (v < 0 || u + v > 1)
            return false;
        float t = Vector3.Dot(edge2, k) / det;
        return t is > 0 and < 1;
    }
}

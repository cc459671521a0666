/*
 * Turns a RailPlan into the objects that are saved as a level file and a tutorial file. Level
 * gathers the pieces of each cell, then the tunnels and switches, then works out the camera, and
 * last scatters scenery that this camera shows clear of the board. Info makes each entry, whose
 * temp1 carries a rail's type or a car's number. The scattering is seeded by the level number, so
 * the same plan and number give the same scenery.
 */
using ZoveRerar;

namespace Krin.Content.LayTheRails;

/// <summary>Writes a plan as the game reads it: the level file with its camera, and the tutorial file.</summary>
internal static class LevelFiles
{
    /// <summary>
    /// Used for the camera's distance, the sight test and the file, so that the three agree.
    /// </summary>
    private const float FieldOfView = 40;
    private const float Pitch = 60;

    /// <summary>The board's width in cells, with the train beside it, that fills the screen's width.</summary>
    private const float Margin = 2.2f;
    /// <summary>
    /// Shifts the camera's aim along z toward the viewer, so the board stands a little higher on
    /// the screen.
    /// </summary>
    private const float CameraLift = -0.6f;
    private const int SceneryCount = 26;
    private const float SceneryReach = 3.5f;

    public static LvList Level(RailPlan plan, int number)
    {
        var objects = new List<lvInfo>();
        foreach (var cell in plan.Cells())
            objects.AddRange(Objects(plan, cell));
        // The number behind the Side is written as the yaw itself, so renumbering Side would turn
        // the tunnels.
        foreach (var (at, opens) in plan.Tunnels)
            objects.Add(Info(Names.TunnelTile, plan.World(at), (float)opens));
        // The plan's rows leave a switch's cell blank, so its ground is laid here with it.
        foreach (var (at, stem, look) in plan.Switches)
        {
            objects.Add(Info(Names.Plane, plan.World(at), 0));
            objects.Add(Info(Names.RailTile, plan.World(at), StemYaw(stem), (int)look, canEdit: true));
        }
        // The camera comes before the scenery, since Sight judges each spot from its position and
        // angles.
        var (position, angles) = CameraPose(plan);
        objects.AddRange(Scenery(plan, number, new Sight(position, angles, FieldOfView, plan)));
        return new LvList
        {
            mLvInfo = objects,
            levelTileNum = plan.TileCount,
            cameraFOV = FieldOfView,
            cameraPos = new Vec3(position),
            cameraEular = new Vec3(angles),
        };
    }

    public static GuideList Guide(RailPlan plan) =>
        new()
        {
            mPathData = [.. Route.Cells(plan)],
            clickPos = [.. plan.Marks.Select(cell => new Vec3(plan.World(cell)))],
            guideModes = [.. plan.Guide.Select(mode => (int)mode)],
            dectext = "Lay the route, then run the cars.",
        };

    /// <summary>The yaw at which a switch's stem, its own -z, faces the side.</summary>
    public static float StemYaw(Side stem) =>
        stem switch
        {
            Side.South => 0,
            Side.West => 90,
            Side.North => 180,
            _ => 270,
        };

    private static IEnumerable<lvInfo> Objects(RailPlan plan, Cell cell)
    {
        var at = plan.World(cell);
        char piece = plan.At(cell);
        switch (piece)
        {
            case '.':
                yield return Info(Names.Plane, at, 0);
                break;
            case '#':
                yield return Info(Names.ObstacleTile, at, 0);
                break;
            case 'e' or 'f':
                yield return Info(Names.Plane, at, 0);
                yield return Info(Names.RailTile, at, piece == 'e' ? 0 : 90, (int)RailType.Straight, canEdit: true);
                break;
            case 'L':
                yield return Info(Names.Locomotive, at, 0);
                break;
            case >= '1' and <= '4':
                // The rail under a car is fixed and runs the way it heads: yaw 0 for east or west,
                // 90 for north or south. The digit becomes the car's number, so '3' gives 3.
                var heading = plan.Heading(piece);
                bool across = heading is Side.East or Side.West;
                yield return Info(Names.RailTile, at, across ? 0 : 90, (int)RailType.Straight);
                yield return Info(Names.Car, at, CarYaw(heading), piece - '0');
                break;
            default:
                if (Route.FixedRail(piece) is { } rail)
                    yield return Info(Names.RailTile, at, rail.Yaw, (int)rail.Type);
                break;
        }
    }

    /// <summary>A car's yaw: it looks along its own +z.</summary>
    private static float CarYaw(Side heading) =>
        heading switch
        {
            Side.East => 90,
            Side.South => 180,
            Side.West => 270,
            _ => 0,
        };

    private static lvInfo Info(string name, Vector3 at, float yaw, int temp1 = 0, bool canEdit = false) =>
        new()
        {
            mName = name,
            mPosition = new Vec3(at),
            mRotation = new Vec3(new Vector3(0, yaw, 0)),
            temp1 = temp1,
            mCanEdit = canEdit,
        };

    /// <summary>
    /// Trees, firs, rocks and houses round the board, away from the train's way out, where the camera shows them clear
    /// of every cell and of the counters at the top.
    /// </summary>
    private static IEnumerable<lvInfo> Scenery(RailPlan plan, int number, Sight sight)
    {
        // Setting the lowest bit keeps the seed from being 0, a value that the shifts and xors
        // below could never leave.
        uint seed = (uint)(number * 2654435761u) | 1;
        float Next()
        {
            seed ^= seed << 13;
            seed ^= seed >> 17;
            seed ^= seed << 5;
            // Runs from 0 to 0.9999, so 1 is never reached.
            return seed % 10000 / 10000f;
        }
        var (low, high) = (new Vector2(0.5f, 0.5f), new Vector2(plan.Width + 0.5f, plan.Height + 0.5f));
        // Stops after 520 tries, so a crowded view gets fewer than 26 pieces instead of an endless
        // loop.
        for (int made = 0, tries = 0; made < SceneryCount && tries < SceneryCount * 20; tries++)
        {
            // The extra 2 widens the range on the right, past the train's column. With a width of
            // 5, the cells span 0.5 to 5.5 and x is drawn from -3 up to 11.
            var point = new Vector2(
                low.X - SceneryReach + Next() * (high.X - low.X + 2 * SceneryReach + 2),
                low.Y - SceneryReach + Next() * (high.Y - low.Y + 2 * SceneryReach)
            );
            bool onBoard =
                point.X > low.X - 0.4f && point.X < high.X + 1.4f && point.Y > low.Y - 0.4f && point.Y < high.Y + 0.4f;
            // The kind follows the count placed, so after a rejected spot the same kind is tried
            // elsewhere.
            string name = Krin.Content.LayTheRails.Scenery.Names[made % Krin.Content.LayTheRails.Scenery.Names.Length];
            var (reach, bottom, top) = Krin.Content.LayTheRails.Scenery.Extent(name);
            if (onBoard || !sight.LeavesFree(new Vector3(point.X, 0, point.Y), reach, bottom, top))
                continue;
            made++;
            yield return Info(name, new Vector3(point.X, 0, point.Y), Next() * 360);
        }
    }

    /// <summary>
    /// Fits the width across a screen 720 wide and 1280 high. Half the width times 1.78 is half the
    /// height in view, and dividing by the tangent of half the field of view gives the distance.
    /// For a plan 5 wide, the width is 8.2, so 4.1 * 1.78 is about 7.29, and over 0.364 that gives
    /// about 20.
    /// </summary>
    private static (Vector3 Position, Vector3 Angles) CameraPose(RailPlan plan)
    {
        var centre = new Vector3((plan.Width + 2) / 2f + 0.3f, 0, (plan.Height + 1) / 2f + CameraLift);
        float width = plan.Width + 1 + Margin;
        float aspect = 1280f / 720f;
        float distance = width / 2 * aspect / MathF.Tan(FieldOfView / 2 * MathF.PI / 180);
        float pitch = Pitch * MathF.PI / 180;
        // Goes up and back in the proportion that the pitch looks down, so the middle of the view
        // falls on centre.
        var position = centre + new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * distance;
        return (position, new Vector3(Pitch, 0, 0));
    }
}

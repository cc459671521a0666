using DorArIra;

namespace Krin.Content.DragTheCarsOut;

/// <summary>A level's template from its plan: its car park, cars and obstacles, limits, rewards and camera.</summary>
internal static class ParkTemplate
{
    private const float CameraPitch = 58;
    private const float FieldOfView = 60;

    /// <summary>The road and a margin on either side of the car park that the camera keeps in view.</summary>
    private const float SideRoom = Road.Width * 2 + 0.5f;

    /// <summary>
    /// How far above the car park's middle the camera aims: the car park and its roads stand low enough on the screen
    /// that the counters at the top leave the exit barrier clear.
    /// </summary>
    private const float AimAbove = 0.4f;

    public static Template Build(int number, LevelPlan plan)
    {
        var park = new ParkItem
        {
            ILimitOpts = plan.Moves,
            FLimitTime = plan.Seconds,
            fCameraFieldView = FieldOfView,
            txtInfo = plan.Info,
            iRewardCondition = plan.RewardCars,
            iRewardStep = plan.RewardMoves,
            fRewardTime = plan.RewardSeconds,
        };
        (park.vtCameraPos, park.vtCameraRotation) = Camera(plan);
        return new Template($"level{number}")
            .With(park)
            .WithChildren(
                Pieces.Ground(plan.Columns, plan.Rows),
                Pieces.BayLines(plan.Columns, plan.Rows),
                new Template("cars").WithChildren(plan.Cars.Select((car, index) => Pieces.Car(index, car))),
                new Template("obstacles").WithChildren(Obstacles(plan))
            );
    }

    private static IEnumerable<Template> Obstacles(LevelPlan plan)
    {
        foreach (var (index, cell) in plan.Cones.Index())
            yield return Pieces.Cone(index, LevelPlan.CellCenter(cell));
        foreach (var (index, cell) in plan.Bollards.Index())
            yield return Pieces.Bollard(index, LevelPlan.CellCenter(cell));
        foreach (var (index, walker) in plan.Walkers.Index())
        {
            foreach (var part in Pieces.Walker(index, walker))
                yield return part;
        }
    }

    /// <summary>Above and in front of the car park, far enough back for its width and its roads to fit the screen.</summary>
    private static (Vector3 Position, Vector3 Angles) Camera(LevelPlan plan)
    {
        float width = plan.Columns * Pieces.Cell + SideRoom;
        float depth = plan.Rows * Pieces.Cell + SideRoom;
        float aspect = (float)Screen.Width / Screen.Height;
        float halfWide = MathF.Atan(MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians) * aspect);
        float distance = MathF.Max(width / 2 / MathF.Tan(halfWide), depth * 0.9f);
        var aim = new Vector3(plan.Columns * Pieces.Cell / 2, 0, -plan.Rows * Pieces.Cell / 2 + AimAbove);
        var position = aim + Quaternion.Euler(CameraPitch, 0, 0) * Vector3.Back * distance;
        return (position, new Vector3(CameraPitch, 0, 0));
    }
}

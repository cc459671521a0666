using AzMultiMaze;
using Krin.Engine.Motion;
using Krin.Engine.Physics;

namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>A level's template: the maze that turns, with its floors, gates and doors, and the bucket below it.</summary>
internal static class MazeTemplate
{
    public const float InnerHalf = 3.5f;
    public const float MazeY = 0.5f;
    private const float Wall = 0.3f;
    private const float GapWidth = 1.3f;
    private const float BucketY = -5.6f;
    private const float BucketHalf = 5.2f;
    private const float BucketDepth = 1.8f;

    private static readonly Color WallColor = Palette.Navy;
    private static readonly Color ChainColor = Palette.Gold;

    public static Template Build(MazePlan plan)
    {
        var maze = new Template("Maze").At(0, MazeY, 0).With(new MazeRotateCtrl());
        var winFx = Effects.Confetti("Win").Waiting().At(0, MazeY, -1);
        maze.RequireComponent<MazeRotateCtrl>().winFx = winFx.RequireComponent<ParticleEmitter>();
        var outside = 2 * InnerHalf;
        maze.WithChildren(
            Backing(),
            Block("Top", 0, InnerHalf + Wall / 2, outside + 2 * Wall, Wall),
            Block("Left", -InnerHalf - Wall / 2, 0, Wall, outside),
            Block("Right", InnerHalf + Wall / 2, 0, Wall, outside),
            new Template("Inside").WithTriggerBox((outside, outside, 1)).With(new OutMazeTrigger()),
            new Template("Spawner").At(-InnerHalf + 1.2f, InnerHalf - 0.9f, 0).With(new BallSpawner())
        );
        maze.WithChildren(FloorWith(-InnerHalf - Wall / 2, new Floor(plan.Exit)));
        var spacing = outside / (plan.Floors.Count + 1);
        foreach (var (index, floor) in plan.Floors.Index())
            maze.WithChildren(FloorWith(InnerHalf - spacing * (index + 1), floor));
        return new Template(plan.Name).WithChildren(maze, winFx, Bucket());
    }

    /// <summary>A floor across the box with its gap, and the gate or door that stands in the gap.</summary>
    private static Template[] FloorWith(float y, Floor floor)
    {
        var span = 2 * InnerHalf - GapWidth;
        var gapX = (floor.Gap == Side.Left ? -1 : 1) * (InnerHalf - GapWidth / 2);
        var floorX = (floor.Gap == Side.Left ? 1 : -1) * (GapWidth / 2);
        var parts = new List<Template> { Block("Floor", floorX, y, span, Wall) };
        if (floor.Gate is { } type)
            parts.Add(Gate(type, floor.Number, gapX, y));
        if (floor.Unlock > 0)
            parts.Add(CounterDoor(floor.Unlock, gapX, y));
        return [.. parts];
    }

    private static Template Gate(EnumDoorType type, int number, float x, float y)
    {
        var color = type == EnumDoorType.kMultiply ? Palette.Teal : Palette.Red;
        var body = new Model().Box((GapWidth, 0.12f, 0.9f), color.WithAlpha(0.85f)).ToTemplate("Glass", Model.Matte);
        var label = Ui.Sign("Label", "", 0.55f).At(0, 0.45f, -0.6f);
        var gate = new FunctionDoor { doorType = type, functionNum = number };
        var template = new Template("Gate")
            .At(x, y, 0)
            .WithTriggerBox((GapWidth, 0.3f, 1))
            .With(gate)
            .WithChildren(body, label);
        gate.body = body;
        gate.numTxt = label.RequireComponent<Text3D>();
        return template;
    }

    private static Template CounterDoor(int unlock, float x, float y)
    {
        var chain = Block("Chain", 0, 0, GapWidth, Wall, ChainColor);
        var label = Ui.Sign("Counter", "", 0.45f).At(0, 0.7f, -0.6f);
        var door = new UnlockDoor
        {
            unlockNum = unlock,
            chainTrigger = chain,
            numTxt = label.RequireComponent<Text3D>(),
        };
        var area = new Template("Waiting").At(0, 0.6f, 0).WithTriggerBox((GapWidth, 0.9f, 1)).With(door);
        return new Template("Door").At(x, y, 0).WithChildren(chain, area, label);
    }

    private static Template Bucket()
    {
        var body = new Template("Body");
        body.WithChildren(
            Block("Bottom", 0, -BucketDepth, 2 * BucketHalf + Wall, Wall, Palette.Wood),
            Block("Left", -BucketHalf, -BucketDepth / 2, Wall, BucketDepth, Palette.Wood),
            Block("Right", BucketHalf, -BucketDepth / 2, Wall, BucketDepth, Palette.Wood)
        );
        var counter = Ui.Sign("Counter", "0/0", 0.8f, Palette.Bark).At(0, -BucketDepth / 2, -0.5f);
        var sparkle = Effects.Sparkle("Sparkle", Palette.Gold).Waiting().At(0, -0.6f, -0.8f);
        var smoke = Effects.Smoke("Smoke").Waiting().At(0, -0.6f, -0.8f);
        var fill = new FillTrigger
        {
            bucketBody = body,
            numTxt = counter.RequireComponent<Text3D>(),
            sparkle = sparkle.RequireComponent<ParticleEmitter>(),
            smoke = smoke.RequireComponent<ParticleEmitter>(),
        };
        var inside = new Template("Inside")
            .At(0, -BucketDepth / 2, 0)
            .WithTriggerBox((2 * BucketHalf - Wall, BucketDepth - Wall, 1))
            .With(fill);
        return new Template("Bucket")
            .At(0, BucketY, 0)
            .WithChildren(body.WithChildren(inside, sparkle, smoke), counter);
    }

    private static Template Backing() =>
        new Model()
            .Box((2 * InnerHalf, 2 * InnerHalf, 0.1f), Palette.Snow.WithAlpha(1))
            .ToTemplate("Back", Model.Matte)
            .At(0, 0, 0.55f);

    private static Template Block(string name, float x, float y, float width, float height, Color? color = null) =>
        new Model()
            .Box((width, height, 1), color ?? WallColor)
            .ToTemplate(name, Model.Matte)
            .At(x, y, 0)
            .WithSolidBox((width, height, 1));
}

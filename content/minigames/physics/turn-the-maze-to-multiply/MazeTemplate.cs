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
    private const float SpawnBelowTop = 0.6f;

    // The crowd lands on the first floor away from its gap, and the floor leans a little that way, so that the balls
    // wait there until the player turns.
    private const float FirstFloorLean = 3;
    private const float SpawnAwayFromGap = 1.2f;
    private const float BucketY = -5.6f;
    private const float BucketHalf = 5.2f;
    private const float BucketDepth = 1.8f;

    // The sides stand higher than the balls lie, to catch those that shoot out of the exit down a long floor.
    private const float BucketWallHeight = 4.8f;
    private const float BucketRimY = BucketWallHeight / 2 - BucketDepth;

    // The bucket's floor is solid far below its face: a ball that the crowd above presses into a board as thin as it
    // looks is pushed out through its underside, and falls out of play after the bucket has counted it.
    private const float BucketFloorBelow = 1.2f;

    // Balls at rest in the bucket beyond these go back to the pool, so that the crowd the physics steps stays small.
    private const int BucketHolds = 30;

    // Above the balls that lie in the bucket.
    private const float CounterY = 0.5f;
    private const float LabelFront = -0.6f;

    // Room for a dozen balls in front of a counter door.
    private const float WaitingHeight = 1.1f;
    private const float LostY = -14;

    // Where the chain was, once it has gone: the counter above goes on counting the balls that wait.
    private const float OpenSignHeight = 0.45f;

    // A ball that a fast turn flings sideways travels, against its drag, about as many units as it had units a
    // second; the walls of a maze turned by a wild drag move at well over a hundred.
    private const float LostWidth = 2000;
    private const float LostHeight = 8;

    private static readonly Color WallColor = Palette.Navy;
    private static readonly Color ChainColor = Palette.Gold;

    public static Template Build(MazePlan plan, Template gateLabel)
    {
        var maze = new Template("Maze").At(0, MazeY, 0).With(new MazeRotateCtrl());
        var outside = 2 * InnerHalf;
        maze.WithChildren(
            Backing(),
            Block("Top", 0, InnerHalf + Wall / 2, outside + 2 * Wall, Wall),
            Block("Left", -InnerHalf - Wall / 2, 0, Wall, outside),
            Block("Right", InnerHalf + Wall / 2, 0, Wall, outside),
            new Template("Inside").WithTriggerBox((outside, outside, 1)).With(new OutMazeTrigger()),
            new Template("Spawner")
                .At(-AwayFromGap(plan.Floors[0]) * SpawnAwayFromGap, InnerHalf - SpawnBelowTop, 0)
                .With(new BallSpawner())
        );
        maze.WithChildren(FloorWith(-InnerHalf - Wall / 2, MazePlans.Exit(plan.Exit), gateLabel));
        var spacing = outside / (plan.Floors.Count + 1);
        maze.WithChildren(FirstFloor(InnerHalf - spacing, plan.Floors[0], gateLabel));
        foreach (var (index, floor) in plan.Floors.Index().Skip(1))
            maze.WithChildren(FloorWith(InnerHalf - spacing * (index + 1), floor, gateLabel));
        return new Template(plan.Name).WithChildren(maze, Bucket(), OutOfPlay());
    }

    private static Template FirstFloor(float y, Floor floor, Template gateLabel)
    {
        var lean = AwayFromGap(floor) * FirstFloorLean;
        return new Template("FirstFloor").At(0, y, 0).Turned(0, 0, lean).WithChildren(FloorWith(0, floor, gateLabel));
    }

    /// <summary>+1 when a floor's only gaps are on the right, −1 when on the left, else 0.</summary>
    private static int AwayFromGap(Floor floor) =>
        floor.Openings.Select(each => each.Side).Distinct().ToList() switch
        {
            [Side.Right] => 1,
            [Side.Left] => -1,
            _ => 0,
        };

    /// <summary>The floor across the box in pieces between its gaps, and what stands in each gap.</summary>
    private static Template[] FloorWith(float y, Floor floor, Template gateLabel)
    {
        var parts = new List<Template>();
        var from = -InnerHalf;
        foreach (var opening in floor.Openings.OrderBy(each => each.Side))
        {
            var gapX = GapCentre(opening.Side);
            AddPiece(parts, from, gapX - GapWidth / 2, y);
            from = gapX + GapWidth / 2;
            if (opening.Gate is { } type)
                parts.Add(Gate(type, opening.Number, gapX, y, gateLabel));
            if (opening.Unlock > 0)
                parts.Add(CounterDoor(opening.Unlock, gapX, y));
        }
        AddPiece(parts, from, InnerHalf, y);
        return [.. parts];
    }

    private static float GapCentre(Side side) =>
        side switch
        {
            Side.Left => -InnerHalf + GapWidth / 2,
            Side.Right => InnerHalf - GapWidth / 2,
            _ => 0,
        };

    private static void AddPiece(List<Template> parts, float from, float to, float y)
    {
        if (to - from > 0.01f)
            parts.Add(Block("Floor", (from + to) / 2, y, to - from, Wall));
    }

    private static Template Gate(EnumDoorType type, int number, float x, float y, Template gateLabel)
    {
        var color = type == EnumDoorType.kMultiply ? Palette.Teal : Palette.Red;
        var body = new Model().Box((GapWidth, 0.12f, 0.9f), color.WithAlpha(0.85f)).ToTemplate("Glass", Model.Matte);
        var label = Ui.Sign("Label", "", 0.55f).At(0, 0.45f, LabelFront);
        var gate = new FunctionDoor
        {
            doorType = type,
            functionNum = number,
            funtionFx = gateLabel,
        };
        var template = new Template("Gate")
            .At(x, y, 0)
            .WithTriggerBox((GapWidth, 0.3f, 1))
            .With(gate)
            .WithChildren(body, label);
        gate.body = body;
        gate.meshRenderer = body.RequireComponent<MeshRenderer>();
        gate.numTxt = label.RequireComponent<Text3D>();
        return template;
    }

    private static Template CounterDoor(int unlock, float x, float y)
    {
        var chain = Block("Chain", 0, 0, GapWidth, Wall, ChainColor);
        chain.Layer = PhysicsSetting.ChainSegmentLayer;
        var label = Ui.Sign("Counter", "", 0.45f).At(0, 0.7f, LabelFront);
        var open = Ui.Sign("Open", "Open", OpenSignHeight, Palette.Pine).At(0, 0, LabelFront).Inactive();
        var door = new UnlockDoor
        {
            unlockNum = unlock,
            chainTrigger = chain,
            openSign = open,
            numTxt = label.RequireComponent<Text3D>(),
        };
        var area = new Template("Waiting")
            .At(0, WaitingHeight / 2, 0)
            .WithTriggerBox((GapWidth, WaitingHeight, 1))
            .With(door);
        return new Template("Door").At(x, y, 0).WithChildren(chain, area, label, open);
    }

    private static Template Bucket()
    {
        var body = new Template("Body");
        body.WithChildren(
            BucketFloor(),
            Block("Left", -BucketHalf, BucketRimY, Wall, BucketWallHeight, Palette.Wood),
            Block("Right", BucketHalf, BucketRimY, Wall, BucketWallHeight, Palette.Wood)
        );
        var counter = Ui.Sign("Counter", "0/0", 0.8f, Palette.Bark).At(0, CounterY, -0.5f);
        var fill = new FillTrigger
        {
            bucketBody = body,
            numTxt = counter.RequireComponent<Text3D>(),
            fillNum = BucketHolds,
        };
        var inside = new Template("Inside")
            .At(0, -BucketDepth / 2, 0)
            .WithTriggerBox((2 * BucketHalf - Wall, BucketDepth - Wall, 1))
            .With(fill, new DestroyTrigger());
        return new Template("Bucket").At(0, BucketY, 0).WithChildren(body.WithChildren(inside), counter);
    }

    /// <summary>A wide zone under the bucket and the screen's edges, where a ball that missed the bucket goes out of play.</summary>
    private static Template OutOfPlay() =>
        new Template("OutOfPlay").At(0, LostY, 0).WithTriggerBox((LostWidth, LostHeight, 1)).With(new LostTrigger());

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

    /// <summary>The bucket's floor as drawn, solid far below its face, where nothing is seen.</summary>
    private static Template BucketFloor()
    {
        var width = 2 * BucketHalf + Wall;
        return new Model()
            .Box((width, Wall, 1), Palette.Wood)
            .ToTemplate("Bottom", Model.Matte)
            .At(0, -BucketDepth, 0)
            .WithSolidBox((width, Wall + BucketFloorBelow, 1), (0, -BucketFloorBelow / 2, 0));
    }
}

using DaruRarEreva;

namespace Krin.Content.RopeTheBallsIn;

/// <summary>A level's template from its plan: a column of stages, each a screen lower than the last.</summary>
internal static class Levels
{
    public const float StageDrop = 10.4f;
    public const float SourceY = 3.8f;
    public const float EndY = -4.0f;
    private const float PitY = -6.0f;
    private const int TutorOrder = 50;
    private const float BackboardY = -1.2f;
    private const float BackboardHeight = 5.2f;
    private const float BombShelfDrop = 0.4f;
    private const float BombShelfWidth = 0.8f;

    public static string Name(int level) => $"Level{level}";

    public static Template Level(int number, Plan plan)
    {
        var level = new LevelCtrl();
        var root = new Template(Name(number)).With(level);
        var puncture = Effects.Burst("Puncture", Palette.White, 0.4f).Ending(ParticleEnd.Deactivate).Inactive();
        var autoRelease = puncture.With(new AutoReleaseCtrl());
        root.WithChildren(autoRelease);
        for (int s = 0; s < plan.Stages.Length; s++)
        {
            var stage = plan.Stages[s];
            float top = -StageDrop * s;
            var group = new RopeGroupCtrl();
            var stageObject = new Template($"Stage{s}").At(0, top).With(group);
            for (int r = 0; r < stage.Ropes.Length; r++)
            {
                if (stage.Ropes[r].Soft)
                {
                    stageObject.WithChildren(Pieces.Loop(r, out var loop));
                    group.ropeControllerList.Add(loop);
                    continue;
                }
                // A rope's pegs show with it, when its turn comes: the pegs in sight are those of the rope to draw.
                stageObject.WithChildren(
                    Pieces
                        .Rope(r, out var controller)
                        .WithChildren(
                            Pieces.Peg(stage.Ropes[r].From.X, stage.Ropes[r].From.Y),
                            Pieces.Peg(stage.Ropes[r].To.X, stage.Ropes[r].To.Y)
                        )
                );
                group.ropeControllerList.Add(controller);
            }
            if (s == 0 && !stage.Devices.Any(device => device.Kind == DeviceKind.BigBall))
                stageObject.WithChildren(Pieces.Hopper(stage.SourceX, stage.SourceY, 0, spawns: true));
            bool last = s == plan.Stages.Length - 1;
            stageObject.WithChildren(last ? Pieces.Cup(stage.EndX, EndY) : Pieces.Container(stage.EndX, EndY, s + 1));
            foreach (var device in stage.Devices)
                stageObject.WithChildren(Device(device, s, puncture));
            stageObject.WithChildren(Walls(stage.EndX), Backboard(stage));
            if (number == 1 && s == 0)
                stageObject.WithChildren(Tutor(stage.Ropes[0], level));
            root.WithChildren(stageObject);
            level.m_ropeGroupCtrlList.Add(group);
            if (!last)
                level.cameraPosYList.Add(-StageDrop * (s + 1));
        }
        return root;
    }

    private static Template Device(Device device, int stage, Template puncture) =>
        device.Kind switch
        {
            DeviceKind.Multiply => Pieces.Door(EnumDoorType.kMultiply, device.X, device.Y, device.Number, stage),
            DeviceKind.Subtract => Pieces.Door(EnumDoorType.kReduce, device.X, device.Y, device.Number, stage),
            DeviceKind.Divide => Pieces.Door(EnumDoorType.kDivision, device.X, device.Y, device.Number, stage),
            DeviceKind.Fan => Pieces.Fan(device.X, device.Y),
            DeviceKind.Flame => Pieces.Flame(device.X, device.Y),
            DeviceKind.Bomb => BombOnShelf(device, stage, puncture),
            DeviceKind.Spikes => Pieces.Spikes(device.X, device.Y, puncture),
            DeviceKind.BigBall => Pieces.BigBall(device.X, device.Y),
            DeviceKind.Obstacle => Pieces.Obstacle(device.X, device.Y),
            _ => Pieces.NoDraw(device.X, device.Y),
        };

    /// <summary>
    /// A bomb falls with its stage's balls, so it rests on a shelf of its own: it stays where the level puts it, in
    /// sight and in the way of the balls that a rope lets fall.
    /// </summary>
    private static Template BombOnShelf(Device device, int stage, Template puncture) =>
        new Template("BombStand").WithChildren(
            Pieces.Block("Shelf", device.X, device.Y - BombShelfDrop, BombShelfWidth, 0.2f, Looks.Wall),
            Pieces.Bomb(device.X, device.Y, stage, puncture)
        );

    /// <summary>The hand that shows the first rope, gone at the first touch of a rope.</summary>
    private static Template Tutor(Stroke rope, LevelCtrl level)
    {
        var (from, to) = (rope.From, rope.To);
        var marks = new[] { from, new Xy((from.X + to.X) / 2, (from.Y + to.Y) / 2 + 0.3f), to }
            .Select((point, i) => new Template($"Point{i}").At(point.X, point.Y))
            .ToArray();
        var hand = new Template("Hand")
            .Scaled(0.6f)
            .With(new SpriteRenderer { Sprite = Skin.Hand, SortingOrder = TutorOrder });
        var trail = new LineRenderer
        {
            StartWidth = 0.12f,
            EndWidth = 0.12f,
            StartColor = Palette.White.WithAlpha(0.7f),
            EndColor = Palette.White.WithAlpha(0.7f),
            SharedMaterial = Looks.Trail,
        };
        var tutor = new TutorCtrl
        {
            points = [.. marks.Select(mark => mark.Transform)],
            handObj = hand,
            handNode = hand.Transform,
            lineRenderer = trail,
        };
        var root = new Template("Tutor").At(0, 0, -0.5f).With(tutor, trail).WithChildren([.. marks, hand]);
        level.tutorDangerObj = root;
        return root;
    }

    /// <summary>A board past the stage's end that stops balls which leave the last rope fast, over the bowl.</summary>
    private static Template Backboard(StagePlan stage)
    {
        float side = stage.EndX > stage.SourceX ? 1 : -1;
        return Pieces.Block(
            "Backboard",
            stage.EndX + side * (Pieces.BowlWidth / 2 + 0.1f),
            BackboardY,
            0.2f,
            BackboardHeight,
            Looks.Wall
        );
    }

    /// <summary>The side walls and, on both sides of the stage's end, the pit that takes the balls that miss.</summary>
    private static Template Walls(float endX)
    {
        float halfBowl = Pieces.BowlWidth / 2 + 0.1f;
        float leftWidth = endX - halfBowl + 3.7f,
            rightWidth = 3.7f - (endX + halfBowl);
        return new Template("Walls").WithChildren(
            Pieces.Block("WallLeft", -3.7f, 0, 0.2f, StageDrop, Looks.Wall),
            Pieces.Block("WallRight", 3.7f, 0, 0.2f, StageDrop, Looks.Wall),
            Pieces.Pit(-3.7f + leftWidth / 2, PitY, leftWidth),
            Pieces.Pit(3.7f - rightWidth / 2, PitY, rightWidth)
        );
    }
}

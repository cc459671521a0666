using TransRun;

namespace Krin.Content.ShiftYourShape;

/// <summary>
/// The track's segments, each starting at its origin and running along z: a trigger volume on the segment layer that
/// carries its kind, a point where the next one starts, and the solid shapes that make each form fit it or not.
/// </summary>
internal static class Segments
{
    public const float Width = 5.2f;
    public const float StartLength = 6;
    private const float NormalLength = 8;
    private const float SlabDepth = 0.6f;
    private const float ChasmDepth = 5;
    private const float TriggerBelow = 9;
    private const float TriggerAbove = 11;

    /// <summary>Where the racers stand on the start segment, in the order of <see cref="EControlType"/>.</summary>
    public static readonly float[] Lanes = [-0.6f, -1.8f, 0.6f, 1.8f];

    public static IEnumerable<(string Key, Template Template)> All()
    {
        yield return (RoadManager.StartKey, Start());
        yield return (RoadManager.EndKey, End());
        Color[] grounds = [Palette.Grass, Palette.Sand, Palette.Slate, Palette.Stone];
        for (int id = 0; id < grounds.Length; id++)
            yield return (RoadManager.ROAD_DICT[id], Normal(id, grounds[id]));
        yield return (RoadManager.ROAD_DICT[4], Pool());
        yield return (RoadManager.ROAD_DICT[5], Cliff());
        yield return (RoadManager.ROAD_DICT[6], Container());
        yield return (RoadManager.ROAD_DICT[7], RockClimb());
        yield return (RoadManager.ROAD_DICT[8], Plank());
        yield return (RoadManager.ROAD_DICT[9], Elevator());
        yield return (RoadManager.ROAD_DICT[10], Slope());
    }

    private static Template Start()
    {
        var look = Slab(StartLength, Palette.Grass.Darker(0.1f));
        for (int i = 0; i < 8; i++)
            look.Box(
                (Width / 8, 0.02f, 0.3f),
                i % 2 == 0 ? Palette.White : Palette.Ink,
                at: (-Width / 2 + Width / 8 * (i + 0.5f), 0.01f, 4.2f),
                bevel: 0
            );
        return Segment("road_start", ERoadType.Normal, StartLength, look).WithChildren(Floor(StartLength));
    }

    private static Template End()
    {
        const float Length = 26;
        var look = Slab(Length, Palette.Grass.Darker(0.1f));
        for (int i = 0; i < 8; i++)
        for (int j = 0; j < 2; j++)
            look.Box(
                (Width / 8, 0.02f, 0.4f),
                (i + j) % 2 == 0 ? Palette.White : Palette.Ink,
                at: (-Width / 2 + Width / 8 * (i + 0.5f), 0.01f, 0.6f + 0.4f * j),
                bevel: 0
            );
        look.Box((0.3f, 3.6f, 0.3f), Palette.Red, at: (-Width / 2 - 0.2f, 1.8f, 1))
            .Box((0.3f, 3.6f, 0.3f), Palette.Red, at: (Width / 2 + 0.2f, 1.8f, 1))
            .Box((Width + 0.7f, 0.7f, 0.3f), Palette.Red, at: (0, 3.6f, 1))
            .Box((Width, 0.8f, 0.4f), Palette.Wood, at: (0, 0.4f, Length - 0.4f));
        return Segment("road_end", ERoadType.End, Length, look)
            .WithChildren(
                Solid("Floor", (Width, 1, Length), (0, -0.5f, Length / 2)),
                Solid("Stop", (Width, 2, 0.4f), (0, 1, Length - 0.4f))
            );
    }

    private static Template Normal(int id, Color ground)
    {
        var look = Slab(NormalLength, ground);
        for (float z = 1; z < NormalLength; z += 3.5f)
            look.Add(id % 2 == 0 ? Props.Tree() : Props.Bush(), at: (-Width / 2 - 0.8f, -0.1f, z + id * 0.4f))
                .Add(id == 1 ? Props.Cactus() : Props.Flower(Palette.Pink), at: (Width / 2 + 0.7f, -0.1f, z + 1.2f));
        var segment = Segment($"road_normal{id}", ERoadType.Normal, NormalLength, look)
            .WithChildren(Floor(NormalLength), new Template("BlockPoint").At(0, 0, NormalLength / 2));
        segment.RequireComponent<RoadItem>().mBlockTrans = segment.Child("BlockPoint").Transform;
        return segment;
    }

    /// <summary>A sunken pool: boats float on it, the rest wade along its floor; its two edges are steep.</summary>
    private static Template Pool()
    {
        const float Length = 12;
        const float Floor = -1.0f;
        const float Edge = 3f;
        var look = new Model()
            .Box((0.5f, 1.6f, Length), Palette.Stone, at: (-Width / 2 - 0.25f, -0.6f, Length / 2))
            .Box((0.5f, 1.6f, Length), Palette.Stone, at: (Width / 2 + 0.25f, -0.6f, Length / 2))
            .Box((Width, 0.4f, Length), Palette.Sand, at: (0, Floor - 0.2f, Length / 2))
            .Box((Width, 0.02f, Length - 0.2f), Palette.Water.WithAlpha(1), at: (0, -0.32f, Length / 2), bevel: 0);
        var pool = Segment("road_pool", ERoadType.Pool, Length, look, from: Edge, to: Length - Edge);
        return pool.WithChildren(
            Solid("Bottom", (Width, 0.4f, Length), (0, Floor - 0.2f, Length / 2)),
            Steep("EdgeIn", 0, Edge, 0, Floor),
            Steep("EdgeOut", Length - Edge, Edge, Floor, 0, flat: 1)
        );
    }

    /// <summary>A pool's edge: a ramp between the rim and the floor, after so much flat floor.</summary>
    private static Template Steep(string name, float z, float length, float fromY, float toY, float flat = 0)
    {
        float run = length - flat;
        float drop = toY - fromY;
        float angle = -MathF.Atan2(drop, run) * Maths.RadiansToDegrees;
        float slant = MathF.Sqrt(run * run + drop * drop);
        var ramp = new Template("Ramp")
            .At(0, (fromY + toY) / 2, flat + run / 2)
            .Turned(angle, 0, 0)
            .With(new BoxCollider { Size = new Vector3(Width, 0.3f, slant), Center = new Vector3(0, -0.15f, 0) })
            .WithChildren(
                new Model().Box((Width, 0.3f, slant), Palette.Sand.Darker(0.1f), at: (0, -0.15f, 0)).ToTemplate("Look")
            );
        return Part(name, ERoadType.PoolSteep, length).At(0, 0, z).WithChildren(ramp);
    }

    /// <summary>A chasm that only a flier crosses; whoever falls in waits at the far wall.</summary>
    private static Template Cliff()
    {
        const float Length = 12;
        const float Near = 3;
        const float Far = 9;
        var look = new Model()
            .Box((Width, SlabDepth, Near), Palette.Earth, at: (0, -SlabDepth / 2, Near / 2))
            .Box((Width, ChasmDepth, Length - Far), Palette.Earth, at: (0, -ChasmDepth / 2, (Length + Far) / 2))
            .Box((Width, 0.1f, Length - Far), Palette.Grass, at: (0, -0.05f, (Length + Far) / 2))
            .Box((Width, 0.4f, Far - Near), Palette.Bark, at: (0, -ChasmDepth - 0.2f, (Near + Far) / 2));
        look.Add(Props.Rock(), at: (-1.2f, -ChasmDepth, 5))
            .Add(Props.Rock(Palette.Slate), at: (1.5f, -ChasmDepth, 6.5f));
        return Segment("road_cliif", ERoadType.Cliif, Length, look)
            .WithChildren(
                Solid("Near", (Width, 1, Near), (0, -0.5f, Near / 2)),
                Solid("Far", (Width, ChasmDepth, Length - Far), (0, -ChasmDepth / 2, (Length + Far) / 2)),
                Solid("Bottom", (Width, 0.4f, Far - Near), (0, -ChasmDepth - 0.2f, (Near + Far) / 2))
            );
    }

    /// <summary>
    /// A wall of stacked containers that only the plane flies over. The plane starts to climb where the segment
    /// begins, so the stack stands at the far end of a long yard: a plane made from a racer already on the yard's
    /// floor, because its key was tapped at the last moment, still has the run to climb over it.
    /// </summary>
    private static Template Container()
    {
        const float Length = 12;
        const float Height = 4;
        const float StackDepth = 3f;
        const float StackAt = Length - StackDepth / 2;
        var look = Slab(Length, Palette.Slate);
        Color[] colors = [Palette.Red, Palette.Blue, Palette.Orange, Palette.Teal];
        for (int row = 0; row < 2; row++)
        for (int column = 0; column < 2; column++)
            look.Box(
                (Width / 2 - 0.05f, Height / 2 - 0.05f, StackDepth),
                colors[row * 2 + column],
                at: (-Width / 4 + Width / 2 * column, Height / 4 + Height / 2 * row, StackAt)
            );
        var segment = Segment("road_container", ERoadType.Container, Length, look, topY: Height)
            .WithChildren(Floor(Length), Solid("Stack", (Width, Height, StackDepth), (0, Height / 2, StackAt)));
        return segment;
    }

    /// <summary>A rock face: the runner climbs it, the plane flies over it; the track goes on at its top.</summary>
    private static Template RockClimb()
    {
        const float Length = 2.5f;
        const float Height = 3;
        var look = Slab(1.5f, Palette.Earth);
        look.Box((Width, Height, 1), Palette.Stone, at: (0, Height / 2, 2))
            .Box((Width, 0.15f, 1), Palette.Grass, at: (0, Height, 2));
        for (int i = 0; i < 6; i++)
            look.Ball(0.35f, Palette.Slate, at: (-2 + 0.8f * i, 0.6f + i % 3 * 0.8f, 1.5f));
        return Segment("road_rockclimb", ERoadType.RockClimb, Length, look, nextY: Height, topY: Height)
            .WithChildren(
                Solid("Ground", (Width, 1, 1.5f), (0, -0.5f, 0.75f)),
                Solid("Face", (Width, Height, 1), (0, Height / 2, 2))
            );
    }

    /// <summary>A plank for each lane over a chasm: the bike is quick on it, the runner steady, the rest crawl.</summary>
    private static Template Plank()
    {
        const float Length = 10;
        const float PlankWidth = 0.5f;
        var look = new Model().Box((Width, 0.4f, Length), Palette.Bark, at: (0, -ChasmDepth - 0.2f, Length / 2));
        foreach (float x in Lanes)
            look.Box((PlankWidth, 0.15f, Length), Palette.Wood, at: (x, -0.075f, Length / 2));
        var segment = Segment("road_singleplank", ERoadType.SinglePlank, Length, look);
        foreach (var (i, x) in Lanes.Index())
            segment.WithChildren(Solid($"Plank{i}", (PlankWidth, 0.15f, Length), (x, -0.075f, Length / 2)));
        return segment.WithChildren(Solid("Bottom", (Width, 0.4f, Length), (0, -ChasmDepth - 0.2f, Length / 2)));
    }

    /// <summary>A steep stair that only the runner goes up quickly, with a landing at its top.</summary>
    private static Template Elevator()
    {
        // A flat approach, so that a racer is wholly on the stair's ground before the stair begins.
        const float Approach = 1.2f;
        const float Rise = 3;
        const float Run = 4;
        const float Top = 3;
        float slant = MathF.Sqrt(Rise * Rise + Run * Run);
        float angle = -MathF.Atan2(Rise, Run) * Maths.RadiansToDegrees;
        var steps = Slab(Approach, Palette.Stone);
        for (int i = 0; i < 8; i++)
            steps.Box(
                (Width, Rise / 8, Run / 8),
                i % 2 == 0 ? Palette.Steel : Palette.Stone,
                at: (0, Rise / 8 * (i + 0.5f) - Rise / 16, Approach + Run / 8 * (i + 0.5f))
            );
        var ramp = new Template("Ramp")
            .At(0, Rise / 2, Approach + Run / 2)
            .Turned(angle, 0, 0)
            .With(new BoxCollider { Size = new Vector3(Width, 0.3f, slant), Center = new Vector3(0, -0.15f, 0) });
        var top = Part("Top", ERoadType.ElevatorTop, Top)
            .At(0, Rise, Approach + Run)
            .WithChildren(
                Floor(Top),
                new Model()
                    .Box((Width, SlabDepth, Top), Palette.Steel, at: (0, -SlabDepth / 2, Top / 2))
                    .ToTemplate("Look")
            );
        return Segment(
                "road_elevator",
                ERoadType.Elevator,
                Approach + Run + Top,
                steps,
                nextY: Rise,
                to: Approach + Run
            )
            .WithChildren(Solid("Approach", (Width, 1, Approach), (0, -0.5f, Approach / 2)), ramp, top);
    }

    /// <summary>A lip over a deep drop: a glider sails down it fast, everything else tumbles.</summary>
    private static Template Slope()
    {
        const float Lip = 2;
        const float Drop = 4;
        const float Face = 3;
        const float Length = 12;
        float slant = MathF.Sqrt(Drop * Drop + Face * Face);
        float angle = MathF.Atan2(Drop, Face) * Maths.RadiansToDegrees;
        var look = Slab(Lip, Palette.Grass)
            .Box((Width, 0.3f, slant), Palette.Earth, at: (0, -Drop / 2, Lip + Face / 2), turn: (angle, 0, 0))
            .Box(
                (Width, SlabDepth, Length - Lip - Face),
                Palette.Grass,
                at: (0, -Drop - SlabDepth / 2, (Length + Lip + Face) / 2)
            );
        var face = new Template("Face")
            .At(0, -Drop / 2, Lip + Face / 2)
            .Turned(angle, 0, 0)
            .With(new BoxCollider { Size = new Vector3(Width, 0.3f, slant), Center = new Vector3(0, -0.15f, 0) });
        return Segment("road_slope", ERoadType.Slope, Length, look, nextY: -Drop)
            .WithChildren(
                Solid("Lip", (Width, 1, Lip), (0, -0.5f, Lip / 2)),
                face,
                Solid("Bottom", (Width, 1, Length - Lip - Face), (0, -Drop - 0.5f, (Length + Lip + Face) / 2))
            );
    }

    /// <summary>A segment: its kind, its trigger volume over <paramref name="from"/> to <paramref name="to"/>, and where the next begins.</summary>
    private static Template Segment(
        string name,
        ERoadType kind,
        float length,
        Model look,
        float nextY = 0,
        float topY = 0,
        float from = 0,
        float? to = null
    ) => Part(name, kind, length, nextY, topY, from, to ?? length).WithChildren(look.ToTemplate("Look").Shadowless());

    private static Template Part(
        string name,
        ERoadType kind,
        float length,
        float nextY = 0,
        float topY = 0,
        float from = 0,
        float? to = null
    )
    {
        float end = to ?? length;
        var next = new Template("NextPoint").At(0, nextY, length);
        var road = new RoadItem
        {
            mRoadType = kind,
            mNextPointTrans = next.Transform,
            mTopY = topY,
        };
        return new Template(name)
            .OnLayer(GameDefine.LAYER_ROAD_TRIGGER)
            .With(road)
            .WithTriggerBox(
                (Width + 1, TriggerBelow + TriggerAbove, end - from),
                (0, (TriggerAbove - TriggerBelow) / 2, (from + end) / 2)
            )
            .WithChildren(next);
    }

    /// <summary>The floor that a run of normal segments shares: its object at the segment's start, its box along z.</summary>
    private static Template Floor(float length) => Solid("Floor", (Width, 1, length), (0, -0.5f, length / 2));

    private static Template Solid(string name, Xyz size, Xyz center) =>
        new Template(name).With(new BoxCollider { Size = size, Center = center });

    private static Model Slab(float length, Color ground) =>
        new Model()
            .Box((Width, SlabDepth, length), ground, at: (0, -SlabDepth / 2, length / 2))
            .Box((Width + 0.1f, 0.4f, length), ground.Darker(0.3f), at: (0, -SlabDepth - 0.2f, length / 2));

    public static IEnumerable<(string Key, Template Template)> Blocks()
    {
        yield return (RoadManager.BLOCK_DICT[0], Block("block_rocks", EBlockType.Rock));
        yield return (RoadManager.BLOCK_DICT[1], Block("block_woodboxes", EBlockType.WoodBox));
    }

    /// <summary>A piece in every lane, each solid to all but the drill.</summary>
    private static Template Block(string name, EBlockType type)
    {
        var block = new Template(name);
        foreach (var (i, x) in Lanes.Index())
        {
            var look =
                type == EBlockType.Rock
                    ? new Model().Add(Props.Rock(i % 2 == 0 ? Palette.Stone : Palette.Slate), scale: (1.6f, 1.9f, 1.4f))
                    : new Model().Add(Props.Crate(), scale: (1.1f, 1.1f, 0.9f));
            block.WithChildren(
                new Template($"Piece{i}")
                    .At(x, 0, 0)
                    .With(
                        new BlockItem { mBlockType = type },
                        new BoxCollider { Size = new Vector3(1.05f, 1.1f, 0.8f), Center = new Vector3(0, 0.55f, 0) }
                    )
                    .WithChildren(look.ToTemplate("Look"))
            );
        }
        return block;
    }
}

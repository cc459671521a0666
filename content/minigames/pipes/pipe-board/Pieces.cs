using static Krin.Content.Palette;

namespace Krin.Content.PipeBoard;

/// <summary>A piece on its block: the pipe arms to its openings, the water strip on top, and a tank or a flower pot.</summary>
internal static class Pieces
{
    private const float ArmWidth = 0.3f;
    private const float ArmHeight = 0.22f;
    private const float WaterWidth = 0.14f;
    private const string OtherTag = "tag11";

    /// <summary>A dark collar rings the pipe at each opening, at the block's edge, so that every open side reads at a glance.</summary>
    private const float CollarDepth = 0.08f;
    private const float CollarGrowth = 0.08f;
    private const float ArchLength = 0.56f;

    public static Template Make(PipePiece piece, Vector3 at) =>
        piece.Kind == PieceKind.Tunnel ? Tunnel(piece, at) : Channelled(piece, at);

    /// <summary>A fixed block with the pipe running under a stone arch: no water shows on it.</summary>
    private static Template Tunnel(PipePiece piece, Vector3 at)
    {
        var cell = new tunnel { cell = piece.Cell, openings = [.. piece.Openings] };
        return new Template($"Cube {piece.Cell}")
            .At(at)
            .Tagged(tunnel.TunnelTag)
            .With(new cuderotation(), cell)
            .WithChildren(
                Block(piece).ToTemplate("Block"),
                Arms(piece).ToTemplate("Pipe"),
                Arch(piece).ToTemplate("Arch")
            );
    }

    /// <summary>An arch shorter than the block, so that the pipe shows past it at both of its openings.</summary>
    private static Model Arch(PipePiece piece)
    {
        var turn = Yaw(piece.Openings[0]);
        float top = Look.PipeHeight + 0.22f;
        return new Model()
            .Box(
                (0.16f, 0.42f, ArchLength),
                Stone.Lighter(0.1f),
                Rotate(turn, (-0.3f, Look.PipeHeight + 0.02f, 0)),
                turn,
                bevel: 0.04f
            )
            .Box(
                (0.16f, 0.42f, ArchLength),
                Stone.Lighter(0.1f),
                Rotate(turn, (0.3f, Look.PipeHeight + 0.02f, 0)),
                turn,
                bevel: 0.04f
            )
            .Box((0.78f, 0.16f, ArchLength + 0.04f), Stone.Darker(0.05f), Rotate(turn, (0, top, 0)), turn, bevel: 0.05f)
            .Box((0.5f, 0.04f, ArchLength + 0.06f), Leaf, Rotate(turn, (0, top + 0.09f, 0)), turn);
    }

    private static Xyz Rotate(Xyz turn, Xyz offset) =>
        Quaternion.Euler(turn.Value.X, turn.Value.Y, turn.Value.Z) * offset.Value;

    private static Template Channelled(PipePiece piece, Vector3 at)
    {
        var water = Strip(piece).ToTemplate("Water").With(new ShuiDao());
        PipeCell cell = piece.Kind switch
        {
            PieceKind.Source => new waterstart(),
            PieceKind.Tunnel => new tunnel(),
            _ => new headofrays(),
        };
        (cell.cell, cell.openings, cell.colour, cell.bRoot) = (
            piece.Cell,
            [.. piece.Openings],
            piece.Colour,
            piece.IsRoot
        );
        cell.waterpath = water.RequireComponent<ShuiDao>();
        var cube = new Template($"Cube {piece.Cell}")
            .At(at)
            .Turned(0, 90 * piece.Turns, 0)
            .Tagged(piece.Turnable ? cuderotation.TurnableTag : OtherTag)
            .With(new cuderotation(), cell)
            .WithChildren(Block(piece).ToTemplate("Block"), Arms(piece).ToTemplate("Pipe"), water);
        if (piece.Kind == PieceKind.Source)
            cube.WithChildren(Tank(piece.Colour).ToTemplate("Tank"));
        if (piece.IsEnd)
            cube.WithChildren(Flower(piece.Colour, (headofrays)cell));
        return cube;
    }

    private static Model Block(PipePiece piece) =>
        new Model().Box(
            (0.94f, Look.BlockHeight, 0.94f),
            piece.Turnable ? Look.Block : Look.FixedBlock,
            (0, Look.BlockHeight / 2, 0),
            bevel: 0.06f
        );

    private static Model Arms(PipePiece piece)
    {
        var arms = new Model().Cylinder(0.2f, ArmHeight, Look.Pipe.Darker(0.1f), (0, Look.PipeHeight - 0.1f, 0));
        foreach (var side in piece.Openings)
            arms.Box((ArmWidth, ArmHeight, 0.5f), Look.Pipe, Along(side, 0.25f, Look.PipeHeight - 0.1f), Yaw(side))
                .Box(
                    (ArmWidth + CollarGrowth, ArmHeight + CollarGrowth / 2, CollarDepth),
                    Look.Collar,
                    Along(side, 0.5f - CollarDepth / 2 - 0.02f, Look.PipeHeight - 0.1f),
                    Yaw(side),
                    bevel: 0.02f
                );
        return arms;
    }

    private static Model Strip(PipePiece piece)
    {
        var strip = new Model().Cylinder(0.1f, 0.04f, White, (0, Look.PipeHeight + 0.02f, 0));
        foreach (var side in piece.Openings)
            strip.Box((WaterWidth, 0.04f, 0.5f), White, Along(side, 0.25f, Look.PipeHeight + 0.02f), Yaw(side));
        return strip;
    }

    /// <summary>A squat tank, narrow enough that its pipe shows past it on the far side.</summary>
    private static Model Tank(int colour) =>
        new Model()
            .Cylinder(0.24f, 0.34f, Look.Water[colour].Darker(0.15f), (0, Look.PipeHeight + 0.12f, 0))
            .Cylinder(0.27f, 0.07f, Steel.Lighter(0.2f), (0, Look.PipeHeight + 0.3f, 0));

    /// <summary>
    /// A pot ringed with the colour it wants, slim enough to leave its pipe in view on every side, and a stem; on the stem's top, a bud held by folded leaves and the
    /// blossoms that rise from it when its water comes.
    /// </summary>
    private static Template Flower(int colour, headofrays end)
    {
        // The flower's parts move in units of the crown's own scale: the bud rests one unit up, the open blossoms half a unit.
        const float CrownBase = Look.PipeHeight + 0.24f;
        const float CrownScale = 0.5f;
        const int Leaves = 8;
        var bud = new Model()
            .Ball((0.44f, 0.6f, 0.44f), Lime, (0, 0, 0))
            .Rod((0, -0.2f, 0), (0, -1, 0), 0.06f, Green)
            .ToTemplate("Bud")
            .At(0, 1, 0);
        var blossoms = Enumerable
            .Range(0, 2)
            .Select(index =>
                Blossom(index == 0 ? White : Yellow, Look.Water[colour].Darker(0.2f))
                    .ToTemplate($"Blossom {index + 1}")
                    .At(index == 0 ? -0.2f : 0.24f, 0.5f + 0.16f * index, 0)
            )
            .ToArray();
        var leaves = Enumerable.Range(0, Leaves).Select(index => LeafBlade().ToTemplate($"Leaf {index + 1}")).ToArray();
        var flower = new FlowerAnimation
        {
            HuaBao = bud,
            Leaf = [.. leaves],
            Flower = [.. blossoms],
        };
        end.FlowerAnimation = flower;
        var pot = new Model()
            .Cylinder(0.19f, 0.3f, Look.Pot, (0, Look.PipeHeight + 0.1f, 0), topRadius: 0.24f)
            .Cylinder(0.25f, 0.07f, Look.Water[colour], (0, Look.PipeHeight + 0.24f, 0));
        var stem = new Model()
            .Rod((0, Look.PipeHeight + 0.2f, 0), (0, CrownBase + CrownScale * 0.5f, 0), 0.03f, Green)
            .ToTemplate("Stem");
        var crown = new Template("Crown")
            .At(0, CrownBase, 0)
            .Scaled(CrownScale)
            .WithChildren([bud, .. leaves, .. blossoms]);
        var made = pot.ToTemplate("Pot").With(flower).WithChildren(stem, crown);
        end.tree = made;
        return made;
    }

    /// <summary>A leaf that lies from its foot towards -Z, so that a tilt about X folds it upwards.</summary>
    private static Model LeafBlade() => new Model().Ball((0.22f, 0.04f, 0.5f), Leaf.Darker(0.1f), (0, 0, -0.27f));

    /// <summary>Five petals round a heart, twice the size they show at in the crown.</summary>
    private static Model Blossom(Color petals, Color heart)
    {
        var blossom = new Model().Ball((0.24f, 0.24f, 0.24f), heart);
        for (int petal = 0; petal < 5; petal++)
        {
            float angle = petal * MathF.Tau / 5;
            blossom.Ball((0.28f, 0.12f, 0.28f), petals, (MathF.Cos(angle) * 0.2f, 0, MathF.Sin(angle) * 0.2f));
        }
        return blossom;
    }

    private static Xyz Along(Side side, float distance, float height) =>
        side switch
        {
            Side.North => (0, height, distance),
            Side.East => (distance, height, 0),
            Side.South => (0, height, -distance),
            _ => (-distance, height, 0),
        };

    private static Xyz Yaw(Side side) => (0, side is Side.East or Side.West ? 90 : 0, 0);
}

using Krin.Engine.Physics;
using RedeDudIrorevev;

namespace Krin.Content.HookAndDemolish;

/// <summary>
/// Cuts a blueprint into the building level: the whole building as one mesh, the same building in pieces under one
/// body, grouped in blocks that give way one after another from the weak block outward, and the places of truck,
/// hook and rope.
/// </summary>
internal static class Buildings
{
    public const float Piece = 0.6f;
    public const float FrontZ = 4.5f;
    public const float BuildingMass = 40;
    public const float Gap = 0.1f;

    /// <summary>Cut faces are smooth: a freed piece does not hang on by friction on the slant below it.</summary>
    private static readonly Surface Rubble = new(Friction: 0.3f);

    /// <summary>A slant that runs forward or back: the wedge is turned a quarter about the vertical.</summary>
    private const float SideTurn = 90;
    private const float BreakInterval = 0.1f;
    private static readonly Vector3 CarPlace = new(0, 0, -3.79f);
    public static readonly Vector3 HookPlace = new(0, 1.3f, -1.8f);
    private static readonly Dictionary<(WedgeShape, Color), Mesh> Meshes = [];

    /// <summary>The building level named after its builder and difficulty, as the entry looks it up.</summary>
    public static Template Level(int builder, int difficulty)
    {
        var print = Blueprint.Of(builder, difficulty);
        var behaviour = new LevelBehaviour();
        var player = new Template("Player").WithChildren(
            new Template("CarParent").At(CarPlace),
            new Template("HookParent").At(HookPlace)
        );
        var whole = Whole(print);
        var debris = Debris(print);
        var arrow = Arrow(print);
        (behaviour.player, behaviour.Build_Full, behaviour.Build_Debris) = (player.Transform, whole, debris);
        (behaviour.carParent, behaviour.hookParent) = (
            player.Child("CarParent").Transform,
            player.Child("HookParent").Transform
        );
        var ropeParent = new Template("RopeSolverParent");
        (behaviour.ropeSolverParent, behaviour.arrow) = (ropeParent.Transform, arrow);
        return new Template($"{RedeDudIrorevevEnter.BuildingLevelPrefix}{builder}_{difficulty}")
            .With(behaviour)
            .WithChildren(player, ropeParent, whole, debris, arrow);
    }

    /// <summary>The centre of a piece: its column, storey and row counted in pieces.</summary>
    public static Vector3 PieceCentre(Blueprint print, int x, int y, int z) =>
        new(print.Aside + (x - (print.Columns * 2 - 1) / 2f) * Piece, (y + 0.5f) * Piece, FrontZ + (z + 0.5f) * Piece);

    /// <summary>The middle of the weak block's front, where the arrow points.</summary>
    public static Vector3 WeakSpot(Blueprint print) =>
        (
            PieceCentre(print, print.Weak.Column * 2, print.Weak.Storey * 2, 0)
            + PieceCentre(print, print.Weak.Column * 2 + 1, print.Weak.Storey * 2 + 1, 0)
        ) / 2
        - Vector3.UnitZ * (Piece / 2);

    /// <summary>
    /// The pieces of a block: each of its four columns, two pieces high, is cut along a steep slant into two wedges,
    /// the way masonry shears. Freed, an upper wedge has nothing under it but the slope of its lower one, slides off it
    /// and drops what stood on it. The slants run left, right, forward and back in turn, so the rubble spreads.
    /// </summary>
    private static IEnumerable<Wedge> Pieces(Blueprint print, (int Column, int Storey, int Row) block)
    {
        for (var i = 0; i < 8; i++)
        {
            var (x, y, z) = (block.Column * 2 + i % 2, block.Storey * 2 + i / 2 % 2, block.Row * 2 + i / 4);
            var column = (PieceCentre(print, x, y - y % 2, z) + PieceCentre(print, x, y - y % 2 + 1, z)) / 2;
            var slant = (x + 2 * z + y / 2) % 4;
            var shape = new WedgeShape(Mirrored: slant % 2 == 1, Upper: y % 2 == 1);
            var turn = slant < 2 ? 0 : SideTurn;
            var at = column + Vector3.Transform(shape.Centre.WithZ(0), Quaternion.Euler(0, turn, 0));
            yield return new Wedge(at, turn, shape, ColourOf(print, x, y, z), x, y, z);
        }
    }

    private static Color ColourOf(Blueprint print, int x, int y, int z)
    {
        var top = y == print.Heights[x / 2] * 2 - 1;
        if (top)
            return print.Trim;
        if (z == 0 && x % 2 == 1 && y % 2 == 1)
            return Palette.Sky.Lighter(0.2f);
        return y / 2 % 2 == 0 ? print.Wall : print.Wall.Darker(0.06f);
    }

    private static Template Whole(Blueprint print)
    {
        var model = new Model();
        foreach (var block in print.Blocks)
        foreach (var piece in Pieces(print, block))
            model.Add(MeshOf(piece.Shape, piece.Color), Color.White, piece.At, (0, piece.Turn, 0));
        var whole = model.ToTemplate("Build_Full");
        // A box a column is the whole building's shape, far cheaper to meet than its mesh of pieces.
        foreach (var column in Enumerable.Range(0, print.Columns))
        {
            var low = PieceCentre(print, column * 2, 0, 0) - new Vector3(Piece / 2);
            var high =
                PieceCentre(print, column * 2 + 1, print.Heights[column] * 2 - 1, print.Depth * 2 - 1)
                + new Vector3(Piece / 2);
            whole.With(new BoxCollider { Center = (low + high) / 2, Size = high - low });
        }
        return whole;
    }

    private static Template Debris(Blueprint print)
    {
        var builder = new Builder();
        var broken = new BuilderBroken { builder = builder, breakInterTime = BreakInterval };
        builder.builderBroken = broken;
        var groups = print.Blocks.ToDictionary(block => block, block => Block(print, block));
        foreach (var (block, group) in groups)
            if (Toward(print, block) is { } next)
                group.GetComponent<BigDebris>()!.nearDebris.Add(groups[next].GetComponent<BigDebris>()!);
        // Hidden until the truck phase shows it: the building starts only then.
        return new Template("Build_Debris")
            .With(new Body { IsKinematic = true, Mass = BuildingMass }, broken, builder)
            .WithChildren(groups.Values)
            .Inactive();
    }

    /// <summary>The next block on the way to the weak block: a block gives way once that one has.</summary>
    private static (int, int, int)? Toward(Blueprint print, (int Column, int Storey, int Row) block)
    {
        var (column, storey) = print.Weak;
        if (block.Row > 0)
            return (block.Column, block.Storey, block.Row - 1);
        if (block.Column != column)
        {
            var step = block.Column < column ? 1 : -1;
            var beside = block.Column + step;
            return block.Storey < print.Heights[beside]
                ? (beside, block.Storey, 0)
                : (block.Column, block.Storey - 1, 0);
        }
        if (block.Storey != storey)
            return (column, block.Storey + (block.Storey < storey ? 1 : -1), 0);
        return null;
    }

    private static Template Block(Blueprint print, (int Column, int Storey, int Row) block) =>
        new Template($"Block{block.Column}_{block.Storey}_{block.Row}")
            .With(new BigDebris())
            .WithChildren(
                Pieces(print, block)
                    .Select(piece =>
                    {
                        var mesh = MeshOf(piece.Shape, piece.Color);
                        return new Template($"Piece{piece.X}_{piece.Y}_{piece.Z}")
                            .At(piece.At)
                            .Turned(0, piece.Turn, 0)
                            .With(
                                new MeshRenderer(mesh, Model.Matte),
                                new MeshCollider
                                {
                                    Mesh = mesh,
                                    IsConvex = true,
                                    Surface = Rubble,
                                }
                            );
                    })
            );

    private static Mesh MeshOf(WedgeShape shape, Color color)
    {
        if (!Meshes.TryGetValue((shape, color), out var mesh))
            Meshes[(shape, color)] = mesh = new Model().Slab(shape.Outline, Piece - Gap, color).Mesh;
        return mesh;
    }

    private static Template Arrow(Blueprint print)
    {
        var model = new Model()
            .Cone(0.28f, 0.5f, Palette.Red, (0, 0.25f, 0), (180, 0, 0))
            .Cylinder(0.1f, 0.5f, Palette.Red, (0, 0.75f, 0));
        return new Template("Arrow")
            .At(WeakSpot(print) + new Vector3(0, Piece * 1.5f, -0.5f))
            .WithChildren(model.ToTemplate("Pointer").With(new RedeDudIrorevev.Arrow()));
    }
}

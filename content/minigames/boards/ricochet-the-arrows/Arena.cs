/*
 * Builds the standing part of a level as a tree of templates, and apart from it two props that the
 * level's holder keeps. Layout walks the plan's pieces, and Build turns each into a solid body
 * with a collider or a marker that has just a place, a facing and a spawner component.
 * ExplosiveBox and Crossbow take no part in Layout: MainTemplate hands their templates to the
 * holder, while the layout carries markers for a box and a trap. Solid bodies stand with their
 * foot at y = 0, and a plan's Y becomes the world's z.
 */
using static Krin.Content.Palette;

namespace Krin.Content.RicochetTheArrows;

/// <summary>A level's layout as a template: the arena's walls, hedges and pillars, and the markers of its pieces.</summary>
internal static class Arena
{
    /// <summary>
    /// Blocks and pillars derive both look and collider from this height, so they change together;
    /// the two props write their collider height of 1.2 out by themselves and do not follow.
    /// </summary>
    private const float WallHeight = 1.2f;

    public static Template Layout(ArenaPlan plan)
    {
        var row = plan.Row;
        var layout = new Template($"Level {plan.Level}");
        // The result is dropped because WithChildren adds to the layout itself. The index serves
        // only to name a piece of a kind that Build does not list.
        foreach (var (index, piece) in plan.Pieces.Index())
            layout.WithChildren(Build(piece, index, row));
        return layout;
    }

    /// <summary>
    /// The three archer kinds share one spawner class and differ by dangqiantype 0, 1 or 2; xuhao
    /// takes the piece's own Index, not the position in the loop. An unlisted kind gives an empty
    /// template without place or collider.
    /// </summary>
    private static Template Build(Piece piece, int index, Levels row) =>
        piece.Kind switch
        {
            PieceKind.Wall => Block(piece, "wall", Stone, bevel: 0.06f),
            PieceKind.Pool => Block(piece, "pool", Leaf, bevel: 0.2f),
            PieceKind.Pillar => Pillar(piece),
            PieceKind.Archer => Marker(piece, new ChanChuObj { dangqiantype = 0, xuhao = piece.Index }, row),
            PieceKind.Enemy => Marker(piece, new ChanChuObj { dangqiantype = 1, xuhao = piece.Index }, row),
            PieceKind.BigEnemy => Marker(piece, new ChanChuObj { dangqiantype = 2, xuhao = piece.Index }, row),
            PieceKind.Melee => Marker(piece, new ChanJinZhan(), row),
            PieceKind.MeleeBoss => Marker(piece, new ChanJinZhan { isboss = true }, row),
            PieceKind.Hostage => Marker(piece, new ChanRenZhi(), row),
            PieceKind.Box => Marker(piece, new ChanBombBox(), row),
            PieceKind.Trap => Marker(piece, new ChanXianjing(), row),
            _ => new Template($"Piece {index}"),
        };

    /// <summary>
    /// The marker is named after its spawner's class, so renaming that class renames the marker.
    /// Archers get their facing from the level's row, other pieces from their own Yaw.
    /// </summary>
    private static Template Marker(Piece piece, Component spawner, Levels row) =>
        new Template(spawner.GetType().Name)
            .At(piece.Centre.X, 0, piece.Centre.Y)
            .Turned(0, piece.IsArcher ? PlanModel.YawOf(piece, row) : piece.Yaw, 0)
            .With(spawner);

    /// <summary>A box of the layout that lines meet: the stone border and walls, or a hedge that swallows them.</summary>
    private static Template Block(Piece piece, string kind, Color color, float bevel)
    {
        var (tag, name, layer) = piece.Identity;
        var size = new Vector3(piece.Half.X * 2, WallHeight, piece.Half.Y * 2);
        var model = new Model().Box((size.X, size.Y, size.Z), color, (0, WallHeight / 2, 0), bevel: bevel);
        // The hedge's crown is centred on the top edge, so it spans 1.05 to 1.35 and shows 0.15
        // above the block. The collider still ends at 1.2.
        if (kind == "pool")
            model.Box((size.X * 0.8f, 0.3f, size.Z * 0.8f), Leaf.Lighter(0.15f), (0, WallHeight, 0), bevel: 0.12f);
        return model
            .ToTemplate(name)
            .At(piece.Centre.X, 0, piece.Centre.Y)
            .Tagged(tag)
            .OnLayer(layer)
            .With(new BoxCollider { Size = size, Center = new Vector3(0, WallHeight / 2, 0) });
    }

    /// <summary>A stone pillar: a line ends on it and shows its mark there.</summary>
    private static Template Pillar(Piece piece)
    {
        var (tag, name, layer) = piece.Identity;
        // A pillar is round, so only Half.X counts.
        float radius = piece.Half.X;
        return new Model()
            .Cylinder(radius, WallHeight * 1.3f, Stone.Darker(0.1f), at: (0, WallHeight * 0.65f, 0))
            .Cylinder(radius * 1.15f, 0.15f, Stone, at: (0, WallHeight * 1.3f, 0))
            .ToTemplate(name)
            .At(piece.Centre.X, 0, piece.Centre.Y)
            .Tagged(tag)
            .OnLayer(layer)
            .With(
                new CapsuleCollider
                {
                    Radius = radius,
                    Height = WallHeight * 2,
                    Center = new Vector3(0, WallHeight, 0),
                }
            );
    }

    /// <summary>An explosive box: it bursts when an arrow hits it, and is gone a moment later.</summary>
    public static Template ExplosiveBox()
    {
        var look = new Model()
            .Box((0.7f, 0.7f, 0.7f), Red, (0, 0.35f, 0), bevel: 0.05f)
            .Box((0.74f, 0.12f, 0.74f), Ink, (0, 0.35f, 0))
            .ToTemplate("Look");
        var blast = Effects.Explosion("Blast", 1.2f).At(0, 0.4f, 0).Inactive();
        return new Template(ArenaRules.BoxWord)
            .Tagged(ArenaRules.BlockTag)
            .OnLayer(ArenaRules.BlockLayer)
            .With(new BoxCollider { Size = new Vector3(0.7f, 1.2f, 0.7f), Center = new Vector3(0, 0.6f, 0) })
            .WithChildren(look, blast)
            .With(new BaoZhaBox { box = look, lizitexiao = blast });
    }

    /// <summary>A crossbow on a stand: an arrow switches it on, and it shoots along its facing.</summary>
    public static Template Crossbow()
    {
        var look = new Model()
            .Box((0.6f, 0.5f, 0.6f), Wood.Darker(0.2f), (0, 0.25f, 0), bevel: 0.05f)
            .Box((0.12f, 0.1f, 0.7f), Bark, (0, ArenaPlan.LineHeight, 0.05f))
            .Box((0.8f, 0.06f, 0.08f), Wood, (0, ArenaPlan.LineHeight, 0.3f))
            .ToTemplate("Look");
        // The stock ends at z = 0.4 and the collider at 0.3, so the muzzle at 0.45 lies in front
        // of both and a shot starts outside the crossbow's own box.
        var muzzle = new Template("Muzzle").At(0, ArenaPlan.LineHeight, 0.45f);
        return new Template(ArenaRules.TrapWord)
            .Tagged(ArenaRules.BlockTag)
            .OnLayer(ArenaRules.BlockLayer)
            .With(new BoxCollider { Size = new Vector3(0.6f, 1.2f, 0.6f), Center = new Vector3(0, 0.6f, 0) })
            .WithChildren(look, muzzle)
            .With(new JiguanJian { qidian = muzzle });
    }
}

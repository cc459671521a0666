/*
 * Builds the road and scenery that RootTemplate hangs under the game's root. Ground makes four
 * tile templates, parks them and gives them to a GroundManager along with the closing stretch,
 * which it also hands out because the caller puts it in the tree itself. Terrain wires land,
 * skies, rocks and trees into a TerrainManager in the same way. Lists that vary by theme hold four
 * entries, in step with the arrays in Looks. Road tops lie at height 0, and the depths of slab,
 * water and land are matched to that.
 */
using ZiDerOdeDare;

namespace Krin.Content.OutrankTheMonsters;

/// <summary>The tiles of the track, its end, and the land and sky around it.</summary>
internal static class TrackParts
{
    private const float TileLength = 5;
    /// <summary>
    /// Terrain lays the land at -0.6, level with the underside of a slab this thick, so change both
    /// together.
    /// </summary>
    private const float Thickness = 0.6f;
    /// <summary>
    /// The end runs from 134.6 to 194.6, so the gate at 150 stands 15.4 into it.
    /// </summary>
    private const float EndStart = 134.6f;
    private const float EndLength = 60;

    public static Template Ground(Template parking, out Template end)
    {
        // The full road spans x -2.9 to 2.9. TileB is 3.3 wide about 1.25, so it spans -0.4 to
        // 2.9: flush on the right, open on the left.
        var tiles = new[]
        {
            Tile("TileA", Slab(5.8f, 0)),
            Tile("TileB", Slab(3.3f, 1.25f)),
            Tile("TileC", Sunken()),
            Tile("TileD", Beam()),
        };
        // The parking node is inactive, which keeps the tile templates out of the picture.
        parking.WithChildren(tiles);
        var manager = new GroundManager
        {
            recycledNodesRoot = parking.Transform,
            originalA = tiles[0],
            originalB = tiles[1],
            originalC = tiles[2],
            originalD = tiles[3],
            platformMaterial = Looks.Tinted(Looks.Track, "Track"),
        };
        // Shifted by half its length, the box starts at local z 0, so EndStart is its near edge.
        // It skips Looks.Upright because it is placed unturned.
        end = new Model()
            .Box((5.8f, Thickness, EndLength), Palette.White, (0, -Thickness / 2, EndLength / 2), bevel: 0.1f)
            .Box((0.3f, 0.25f, EndLength), Palette.Steel, (-2.9f, 0.12f, EndLength / 2))
            .Box((0.3f, 0.25f, EndLength), Palette.Steel, (2.9f, 0.12f, EndLength / 2))
            .ToTemplate("End")
            .At(0, 0, EndStart);
        manager.end = end;
        return new Template("Ground").With(manager);
    }

    public static Template Terrain(float gateZ)
    {
        var rocks = new Template("Rocks");
        var trees = new Template("Trees");
        var rockLook = Props.Rock(Palette.White).Add(Props.Rock(Palette.White), (0.4f, 0, 0.3f), (0, 70, 0), 0.6f);
        // Upright meshes have their height along local z, so the child tree sits 0.45 up, or 0.72
        // after the rock's scale of 1.6.
        var rock = new Template("Rock")
            .With(new MeshRenderer(Looks.Upright(rockLook), Model.Matte))
            .WithChildren(
                new Template("tree")
                    .With(new MeshRenderer(Looks.Upright(Props.Tree(Palette.Leaf)), Model.Matte))
                    .Scaled(0.5f)
                    .At(0, 0, 0.45f)
                    .Inactive()
            );
        rock.Transform.LocalScale = new(1.6f, 1.6f, 1.6f);
        var tree = new Template("Tree").With(new MeshRenderer(Looks.Upright(Props.Cactus()), Model.Matte));
        // The patch reaches from z -40 to 380, passing under the skies at 290.
        var land = new Model()
            .Patch((400, 420), Palette.White, (0, 0, 170))
            .ToTemplate("Land")
            .At(0, -0.6f, 0)
            .Shadowless();
        var skies = Enumerable.Range(0, 4).Select(Sky).ToArray();
        var manager = new TerrainManager
        {
            terrainMaterial = Looks.Tinted(Looks.Land, "Land"),
            platformMaterial = Looks.Tinted(Looks.Track, "Platform"),
            rockMaterial = Looks.Tinted(Looks.Rock, "Rock"),
            rockMesh = [.. Enumerable.Repeat(Looks.Upright(rockLook), 4)],
            treeMesh =
            [
                Looks.Upright(Props.Tree(Palette.Leaf)),
                Looks.Upright(Props.Tree(Palette.Pine)),
                Looks.Upright(Props.Fir()),
                Looks.Upright(Props.Cactus()),
            ],
            ground = land.Transform,
            rocks = rocks.Transform,
            trees = trees.Transform,
            rockPrefab = rock,
            treePrefab = tree,
        };
        var prefabs = new Template("Prefabs").Inactive().WithChildren(rock, tree);
        return new Template("Terrains")
            .With(manager)
            .WithChildren(land, new Template("Sky").WithChildren(skies), rocks, trees, prefabs);
    }

    /// <summary>Distance markers beside the track; each shows its own name.</summary>
    public static Template Rainbow() =>
        new Template("Rainbow").WithChildren([
            .. Enumerable
                .Range(1, 6)
                .Select(i =>
                    Ui.Sign($"{i * 20}m", $"{i * 20}m", 0.7f, Palette.White).At(-3.6f, 0.05f, i * 20).Turned(90, 0, 0)
                ),
        ]);

    private static Template Tile(string name, Model model) =>
        new Template(name).With(new MeshRenderer(Looks.Upright(model), Model.Matte));

    // A tile's model lies centred on its middle, top at 0.
    private static Model Slab(float width, float offset) =>
        new Model()
            .Box((width, Thickness, TileLength - 0.06f), Palette.White, (offset, -Thickness / 2, 0), bevel: 0.12f)
            .Box((width - 0.6f, 0.02f, 0.12f), Palette.White.Darker(0.08f), (offset, 0.005f, TileLength / 2 - 0.2f));

    /// <summary>
    /// The water at -0.45 must stay above the land at -0.6 to be seen. Both stones end below 0,
    /// leaving no floor at road height.
    /// </summary>
    private static Model Sunken() =>
        new Model()
            .Patch((5.8f, TileLength), Palette.Water.Darker(0.1f), (0, -0.45f, 0))
            .Box((0.5f, 0.5f, 0.6f), Palette.Stone, (-1.6f, -0.35f, -1.2f))
            .Box((0.4f, 0.4f, 0.5f), Palette.Stone, (1.8f, -0.38f, 1.4f));

    /// <summary>
    /// Only x -0.5 to 0.5 carries a floor.
    /// </summary>
    private static Model Beam() =>
        new Model()
            .Box((1, Thickness, TileLength - 0.06f), Palette.White, (0, -Thickness / 2, 0), bevel: 0.1f)
            .Box((0.12f, 0.04f, TileLength - 0.2f), Palette.Yellow, (0, 0.01f, 0));

    /// <summary>
    /// The four skies stand on the same spot, told apart by the theme number as name. Each spans
    /// heights -30 to 110, so its foot is hidden below the land.
    /// </summary>
    private static Template Sky(int theme)
    {
        var backdrop = Art.Backdrop(Looks.SkyTop[theme], Looks.SkyBottom[theme]);
        var material = Looks.Named(Material.Unlit(Color.White, backdrop.Texture), $"Sky {theme}");
        return new Template($"{theme}")
            .With(new MeshRenderer(Primitives.Quad, material))
            .At(0, 40, 290)
            .Scaled(520, 140, 1)
            .Shadowless();
    }
}

using ScaleMan;

namespace Krin.Content.StretchTheRunner;

/// <summary>
/// The look of a lane's floor, ledges and pool bottoms: tiled tops, striped kerbs along both edges, painted sides and
/// the pillars that hold the lane up over the valley. Only a model: the floor's bodies are laid by the lane itself.
/// </summary>
internal static class Deck
{
    public const float Width = 3;

    /// <summary>How far below the lane the valley floor lies, which the pillars reach down to.</summary>
    public const float ValleyDepth = 12;

    private const float Tile = 1;
    private const float KerbLength = 1;
    private const float KerbWidth = 0.16f;
    private const float KerbHeight = 0.16f;
    private const float TrimHeight = 0.22f;
    private const float TrimProud = 0.03f;
    private const float PillarSpacing = 10;
    private const float PillarRadius = 0.45f;
    private const float TileShade = 0.07f;

    private static readonly Color FloorTop = Palette.Sky.Lighter(0.35f);
    private static readonly Color LedgeTop = Palette.Teal.Lighter(0.15f);
    private static readonly Color PoolTop = Palette.Stone;
    private static readonly Color Sides = Palette.Navy.Lighter(0.25f);

    public static Template Build(Lane lane)
    {
        var deck = new Model();
        foreach (var solid in lane.solids.Where(s => s.owner is null))
        {
            Body(deck, solid);
            Tiles(
                deck,
                solid,
                solid.top < 0 ? PoolTop
                    : solid.top > 0 ? LedgeTop
                    : FloorTop
            );
            if (solid.top >= 0)
                Kerbs(deck, solid);
            Pillars(deck, solid);
        }
        return deck.ToTemplate("Floor");
    }

    /// <summary>The solid block under the tiles, with a bright band along its top edge.</summary>
    private static void Body(Model deck, Solid solid)
    {
        var length = solid.z1 - solid.z0;
        var middle = (solid.z0 + solid.z1) / 2;
        deck.Box(
            (Width, solid.top - solid.bottom, length),
            Sides,
            at: (0, (solid.top + solid.bottom) / 2, middle),
            bevel: 0
        );
        if (solid.top < 0)
            return;
        deck.Box(
            (Width + 2 * TrimProud, TrimHeight, length),
            Palette.Gold,
            at: (0, solid.top - TrimHeight / 2 - 0.01f, middle),
            bevel: 0
        );
    }

    /// <summary>Square tiles in a checker of two close shades, a hair above the block so that they win the depth test.</summary>
    private static void Tiles(Model deck, Solid solid, Color colour)
    {
        const float Lift = 0.005f;
        var columns = (int)(Width / Tile);
        for (var z = solid.z0; z < solid.z1; z += Tile)
        {
            var length = MathF.Min(Tile, solid.z1 - z);
            var row = (int)MathF.Floor(z / Tile);
            for (var column = 0; column < columns; column++)
                deck.Patch(
                    (Tile, length),
                    (row + column) % 2 == 0 ? colour : colour.Darker(TileShade),
                    at: (-Width / 2 + (column + 0.5f) * Tile, solid.top + Lift, z + length / 2)
                );
        }
    }

    /// <summary>Red and white blocks along both edges, as on a race track.</summary>
    private static void Kerbs(Model deck, Solid solid)
    {
        for (var z = solid.z0; z < solid.z1; z += KerbLength)
        {
            var length = MathF.Min(KerbLength, solid.z1 - z);
            var colour = (int)MathF.Floor(z / KerbLength) % 2 == 0 ? Palette.Red : Palette.White;
            foreach (var side in (float[])[-1, 1])
                deck.Box(
                    (KerbWidth, KerbHeight, length),
                    colour,
                    at: (side * Width / 2, solid.top + KerbHeight / 2, z + length / 2),
                    bevel: 0
                );
        }
    }

    /// <summary>Round pillars from the block's underside down to the valley, at even places along the lane.</summary>
    private static void Pillars(Model deck, Solid solid)
    {
        var height = ValleyDepth + solid.bottom;
        for (var z = MathF.Ceiling(solid.z0 / PillarSpacing) * PillarSpacing; z < solid.z1; z += PillarSpacing)
            deck.Cylinder(PillarRadius, height, Palette.Steel, at: (0, solid.bottom - height / 2, z))
                .Cylinder(PillarRadius * 1.6f, 0.3f, Palette.Stone, at: (0, -ValleyDepth + 0.15f, z));
    }
}

using static Krin.Content.Palette;

namespace Krin.Content.SlideTheBlocks;

/// <summary>The board's pieces: one block template a width, the board, the move guide, the warning and the combo text.</summary>
internal static class Pieces
{
    private const float Gap = 0.08f;
    private const float Depth = 0.7f;

    /// <summary>A white block body that its picture number tints, with its shards, smoke and rainbow sparkle.</summary>
    public static Template Block(int width)
    {
        float middle = (width - 1) / 2f;
        var body = new Model()
            .Box((width - Gap, 1 - Gap, Depth), White, (middle, 0, 0), bevel: 0.16f)
            .Box((width - 0.34f, 0.2f, 0.05f), White.WithAlpha(1), (middle, 0.22f, -Depth / 2 - 0.01f), bevel: 0.05f)
            .ToTemplate("BlockImage_Cube");
        var shards = Effects.Burst("fx_block_broken", White, 1.4f).At(middle, 0, -0.5f).Inactive();
        var smoke = Effects.Smoke("fx_yanwu", Steel, 1).At(middle, 0, -0.5f).Inactive();
        var sparkle = new Template("fx_block_special")
            .WithChildren(
                RainbowBand(width).ToTemplate("Band"),
                Effects.Sparkle("Sparkle", Gold, 0.8f, loops: true).At(middle, 0, -0.6f)
            )
            .Inactive();
        var block = new BlockObj
        {
            blockCube = body.RequireComponent<MeshRenderer>(),
            fx_block_broken = shards,
            fx_yanwu = smoke,
            fx_block_special = sparkle,
            blockType = width,
        };
        return new Template($"Block {width}").With(block).WithChildren(body, shards, smoke, sparkle);
    }

    /// <summary>The rainbow block's face: a band of every block colour across it.</summary>
    private static Model RainbowBand(int width)
    {
        Color[] colours = [Red, Orange, Yellow, Green, Blue, Purple];
        float stripe = (width - 0.3f) / colours.Length;
        var band = new Model();
        foreach (var (index, colour) in colours.Index())
            band.Box(
                (stripe, 0.5f, 0.04f),
                colour,
                (-0.35f + stripe * (index + 0.5f), -0.08f, -Depth / 2 - 0.03f),
                bevel: 0.01f
            );
        return band;
    }

    /// <summary>The tray of the board: a wooden frame round a chequer of cells, and a shelf for the waiting row.</summary>
    public static Template BoardPicture(int columns, int rows)
    {
        var well = new Model()
            .Box((columns + 0.7f, rows + 0.7f, 0.3f), Wood, ((columns - 1) / 2f, (rows - 1) / 2f, 0.65f), bevel: 0.25f)
            .Box((columns + 0.2f, rows + 0.2f, 0.1f), Bark, ((columns - 1) / 2f, (rows - 1) / 2f, 0.5f), bevel: 0.05f)
            .Box((columns + 0.7f, 1.3f, 0.3f), Wood.Darker(0.2f), ((columns - 1) / 2f, -1, 0.65f), bevel: 0.25f)
            .Box((columns + 0.2f, 1, 0.1f), Bark.Darker(0.1f), ((columns - 1) / 2f, -1, 0.5f), bevel: 0.05f);
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < columns; x++)
            well.Box((0.94f, 0.94f, 0.05f), (x + y) % 2 == 0 ? Cream : Sand.Lighter(0.2f), (x, y, 0.44f), bevel: 0.04f);
        return well.ToTemplate("Board 8x10");
    }

    /// <summary>A bar under the board whose child is one unit wide and takes the dragged block's width.</summary>
    public static Template MoveGuide() =>
        new Template("Move Guide")
            .At(0, -0.56f, -0.4f)
            .WithChildren(new Model().Box((1, 0.1f, 0.1f), Gold, bevel: 0.03f).ToTemplate("Bar"))
            .Inactive();

    /// <summary>A red band over the top rows, shown while the stack is one row from the top.</summary>
    public static Template Warning(int columns, int rows) =>
        new Model()
            .Box((columns + 0.3f, 0.12f, 0.1f), Red, ((columns - 1) / 2f, rows - 1.5f, -0.45f), bevel: 0.03f)
            .Box((columns + 0.3f, 0.12f, 0.1f), Red, ((columns - 1) / 2f, rows - 0.5f + 0.06f, -0.45f), bevel: 0.03f)
            .ToTemplate("Warning")
            .Inactive();

    /// <summary>A gold frame around the cells where the guided block must go.</summary>
    public static Template Ghost(int width) => Frame($"Ghost {width}", width, 1, Gold);

    /// <summary>A teal frame around the board while the move booster is armed.</summary>
    public static Template BoosterOverlay(int columns, int rows) =>
        Frame("Booster Overlay", columns, rows, Teal).At(0, (rows - 1) / 2f, 0);

    /// <summary>Four bars around a block of cells whose left-hand cell is centred on the origin.</summary>
    private static Template Frame(string name, int width, int height, Color color)
    {
        float middle = (width - 1) / 2f;
        const float Bar = 0.08f;
        var frame = new Model()
            .Box((width, Bar, Bar), color, (middle, height / 2f - Bar / 2, -0.5f))
            .Box((width, Bar, Bar), color, (middle, -height / 2f + Bar / 2, -0.5f))
            .Box((Bar, height, Bar), color, (-0.5f + Bar / 2, 0, -0.5f))
            .Box((Bar, height, Bar), color, (width - 0.5f - Bar / 2, 0, -0.5f));
        return frame.ToTemplate(name).Inactive();
    }

    /// <summary>The guide's hand, its fingertip at the object's position, in front of the board.</summary>
    public static Template Hand() =>
        Ui.WorldCanvas("Hand", (1, 1), pixelsPerUnit: 90)
            .WithChildren(Ui.Picture("Picture", Skin.Hand).Pin(Alignment.Centre, (40, -55), 130))
            .Inactive();

    /// <summary>The row booster's sword, lying along the row it sweeps.</summary>
    public static Template Sword() =>
        new Model()
            .Box((2.4f, 0.22f, 0.08f), Steel, (0, 0, 0), bevel: 0.04f)
            .Box((0.16f, 0.7f, 0.16f), Gold, (-1.25f, 0, 0), bevel: 0.04f)
            .Box((0.7f, 0.18f, 0.18f), Bark, (-1.7f, 0, 0), bevel: 0.05f)
            .ToTemplate("Sword")
            .WithChildren(Effects.Trail("Trail", Sky, 0.8f).At(1.2f, 0, 0))
            .Inactive();

    /// <summary>The block booster's hammer, which comes down on its block.</summary>
    public static Template Hammer() =>
        new Model()
            .Box((0.8f, 0.45f, 0.45f), Slate, (0, 0.5f, 0), bevel: 0.06f)
            .Box((0.14f, 0.9f, 0.14f), Wood, (0, 0, 0), bevel: 0.03f)
            .ToTemplate("Hammer")
            .WithChildren(Effects.Burst("Hit", Gold, 1).At(0, -0.3f, -0.3f))
            .Inactive();

    /// <summary>The "Combo x" text that rises over the board.</summary>
    public static Template ComboText() =>
        Ui.WorldCanvas("Combo Text", (500, 120), pixelsPerUnit: 60)
            .WithChildren(Ui.Title("Text", "Combo x 1", 64, Gold).Stretch())
            .Inactive();
}

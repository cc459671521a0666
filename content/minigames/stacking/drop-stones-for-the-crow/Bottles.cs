using CrowDrinkWater;

namespace Krin.Content.DropStonesForTheCrow;

/// <summary>
/// A bottle of one of the shapes: its glass and its walls follow the shape's surface widths, its water, poison and
/// hard-block pictures fill its inside from the bottom, and its surface ellipse rides on the water.
/// </summary>
internal static class Bottles
{
    /// <summary>The glass goes on straight above the water's highest reach for this much, to the mouth.</summary>
    private const float Neck = 46;

    /// <summary>A carried material hangs this far above the mouth when the crow lets it go.</summary>
    private const float DropLift = 30;

    private const float WallThickness = 3;
    private const float LabelBelow = 34;

    /// <summary>Makes a bottle whose bottom middle stands at <paramref name="at"/>, scaled to be at most so tall.</summary>
    /// <param name="beak">Where the beak of the crow that drops into it is, from the crow's middle.</param>
    public static Template Make(string name, int shape, Vector2 at, float tallest, Vector2 beak, out PingScr bottle)
    {
        var form = BottleShape.Of(shape);
        float height = form.Highest / form.Fill(BottleFill.Brim);
        var inside = new Outline(fraction => new Vector2(0, form.Width(fraction)), height, Vector2.Zero);
        var glass = new Outline(
            fraction => new Vector2(0, form.Width(MathF.Min(fraction * (height + Neck) / height, 1))),
            height + Neck,
            Vector2.Zero
        );
        float scale = MathF.Min(1, tallest / (height + Neck));
        var water = new Vector4(-inside.Widest / 2, 0, inside.Widest, height);
        var around = VesselArt.BoxAround(glass);
        var mouth = new Vector2(-beak.X / scale, glass.Top + (DropLift - beak.Y) / scale);

        bottle = new PingScr { pintype = shape };
        var surface = Ellipse();
        var parts = new
        {
            Poison = Fill("Poison", shape, water, inside, VesselArt.PoisonTint),
            Water = Fill("Water", shape, water, inside, VesselArt.WaterTint),
            Block = Fill("Block", shape, water, inside, VesselArt.BlockTint),
            Materials = Point("Materials", Vector2.Zero),
            Mouth = Point("Mouth", mouth),
            Label = Point("Label", new Vector2(0, -LabelBelow / scale)),
            PoisonSpill = Spill("Poison Spill", glass.Top, VesselArt.PoisonTint),
            WaterSpill = Spill("Water Spill", glass.Top, VesselArt.WaterTint),
        };
        (bottle.imagejindu1, bottle.imagejindu2, bottle.yinkuai) = (
            parts.Water.RequireComponent<Image>(),
            parts.Poison.RequireComponent<Image>(),
            parts.Block.RequireComponent<Image>()
        );
        (bottle.yuanmian, bottle.scened, bottle.pinss, bottle.xianshiui) = (
            (LayoutRect)surface.Transform,
            parts.Materials.Transform,
            parts.Mouth.Transform,
            parts.Label.Transform
        );
        (bottle.duani, bottle.shuiani) = (parts.PoisonSpill, parts.WaterSpill);

        var root = new Template(name)
            .With(new LayoutRect(), bottle, Walls(glass))
            .Pin(Alignment.BottomLeft, (at.X, at.Y), 0)
            .WithChildren(
                Picture("Glass", VesselArt.Glass($"Bottle {shape} Glass", around, glass), around),
                parts.Poison,
                parts.Water,
                parts.Block,
                Point("Surface", Vector2.Zero).WithChildren(surface),
                parts.Materials,
                Picture("Shine", VesselArt.Shine($"Bottle {shape} Shine", around, glass), around),
                parts.Mouth,
                parts.Label,
                parts.PoisonSpill,
                parts.WaterSpill
            );
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        ((LayoutRect)root.Transform).Pivot = new Vector2(0.5f, 0);
        return root;
    }

    /// <summary>
    /// Draws a bottle's pictures for the levels it is made with, for a bottle that the level does not fill: it shows
    /// them from the start, as the scene left it.
    /// </summary>
    public static void ShowAsMade(PingScr bottle)
    {
        var form = BottleShape.Of(bottle.pintype);
        float water = MathF.Max(form.Fill(bottle.jindu), 0);
        float surface = bottle.dujindu > 0 ? form.Fill(bottle.jindu + bottle.dujindu) : water;
        bottle.imagejindu1!.FillAmount = water;
        bottle.imagejindu2!.FillAmount = bottle.dujindu > 0 ? surface : 0;
        float height = form.Highest / form.Fill(BottleFill.Brim);
        float width = form.Width(surface);
        bottle.yuanmian!.AnchoredPosition = new Vector2(0, MathF.Min(surface * height, form.Highest));
        bottle.yuanmian.SizeDelta = new Vector2(width, width * form.HeightRatio);
        bottle.yuanmian.RequireComponent<Image>().Color =
            bottle.dujindu > 0 ? MyGameManager.PoisonSurface : MyGameManager.CleanSurface;
    }

    /// <summary>The walls that materials fall between and pile on, open at the mouth.</summary>
    public static EdgeCollider2D Walls(Outline outline) =>
        new() { Points = [.. outline.Left.Reverse(), .. outline.Right], Radius = WallThickness };

    public static Template Ellipse() => Ui.Picture("Ellipse", Pictures.Ellipse).Pin(Alignment.Centre, size: (100, 24));

    /// <summary>A picture of the vessel's space, placed over its box (left, bottom, width, height).</summary>
    public static Template Picture(string name, Sprite sprite, Vector4 box)
    {
        var picture = Ui.Picture(name, sprite)
            .Pin(Alignment.Centre, (box.X + box.Z / 2, box.Y + box.W / 2), (box.Z, box.W));
        picture.RequireComponent<Image>().PreserveAspect = false;
        return picture;
    }

    /// <summary>A silhouette that fills from its bottom, over its box (left, bottom, width, height).</summary>
    public static Template Fill(string name, int shape, Vector4 box, Outline inside, Color tint)
    {
        var fill = Picture(name, VesselArt.Silhouette($"Vessel {shape} {name} {box}", box, inside), box);
        var image = fill.RequireComponent<Image>();
        (image.Mode, image.FillDirection, image.FillAmount, image.Color) = (
            ImageMode.Filled,
            FillDirection.BottomToTop,
            0,
            tint
        );
        return fill;
    }

    /// <summary>An empty place, at a point of the vessel's space.</summary>
    public static Template Point(string name, Vector2 at) =>
        new Template(name).With(new LayoutRect()).Pin(Alignment.Centre, (at.X, at.Y), 0);

    public static Template Spill(string name, float top, Color colour) =>
        Ui.Picture(name, VesselArt.Spill(name, colour)).Pin(Alignment.Centre, (0, top + 20), (120, 70)).Inactive();
}

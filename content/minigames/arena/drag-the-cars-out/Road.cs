using DorArIra;

namespace Krin.Content.DragTheCarsOut;

/// <summary>
/// The road round the car park, as the road manager stretches it: pieces of unit length along their own z, groups
/// that follow the car park's right and bottom edges, the exit up the left with its barrier, and the streets beside.
/// </summary>
internal static class Road
{
    public const float Width = 3;
    private const float Half = Width / 2;
    private const float ExitLength = 62;
    private const float BarrierZ = Width + 0.8f;
    private static readonly Color Asphalt = Palette.Ink.Lighter(0.15f);
    private static readonly Color Kerb = Palette.Steel;

    public static Template Build()
    {
        var manager = new ParkingLotMgr { _fRoadWidth = Width };
        var streetBottom = Street("streetBottom", horizontal: true);
        var streetRight = Street("streetRight", horizontal: false);
        (manager._tfStreetBottom, manager._tfStreetRight) = (streetBottom.Transform, streetRight.Transform);
        manager._vtBottomOffest = new Vector3(0, 0, -Width - 1.5f);
        manager._vtRightOffest = new Vector3(Width + 1.5f, 0, 0);
        return new Template("Road")
            .With(manager)
            .WithChildren(
                Paths(),
                new Template("top").WithChildren(Piece("road2").At(0, 0, Half).Turned(0, 90, 0)),
                new Template("bottom").WithChildren(
                    Piece("road2").At(0, 0, -Half).Turned(0, 90, 0),
                    Square("bottomleft").At(-Half, 0, -Half)
                ),
                new Template("left").WithChildren(
                    Piece("road1").At(-Half, 0, 0).Turned(0, 180, 0),
                    Exit(),
                    Barrier().At(-Half, 0, BarrierZ)
                ),
                new Template("right").WithChildren(
                    Piece("road2").At(Half, 0, 0).Turned(0, 180, 0),
                    Square("topright").At(Half, 0, Half)
                ),
                Square("bottomright"),
                streetBottom,
                streetRight
            );
    }

    /// <summary>The eight road points; the manager places them for each car park.</summary>
    private static Template Paths() =>
        new Template("paths").WithChildren(
            Enumerable.Range(0, ParkingLotMgr.RoadPointCount).Select(i => new Template($"p{i}").At(-Half, 0, Half))
        );

    /// <summary>A stretch of road one unit long along its z, with kerbs at its sides.</summary>
    private static Template Piece(string name) =>
        new Model()
            .Box((Width, 0.02f, 1), Asphalt, (0, 0.01f, 0.5f))
            .Box((0.12f, 0.08f, 1), Kerb, (-Half, 0.04f, 0.5f))
            .Box((0.12f, 0.08f, 1), Kerb, (Half, 0.04f, 0.5f))
            .ToTemplate(name)
            .Shadowless();

    private static Template Square(string name) =>
        new Model().Box((Width, 0.02f, Width), Asphalt, (0, 0.01f, 0)).ToTemplate(name).Shadowless();

    /// <summary>The left road beyond the car park, up to the exit, with arrows that point the way.</summary>
    private static Template Exit()
    {
        var road = new Model().Box((Width, 0.02f, ExitLength), Asphalt, (-Half, 0.01f, ExitLength / 2 - Width));
        for (float z = Width + 4; z < ExitLength; z += 6)
            road.Slab(
                [
                    new(-0.3f, 0),
                    new(0.3f, 0),
                    new(0.3f, 0.8f),
                    new(0.6f, 0.8f),
                    new(0, 1.5f),
                    new(-0.6f, 0.8f),
                    new(-0.3f, 0.8f),
                ],
                0.01f,
                Palette.White,
                (-Half, 0.03f, z),
                (90, 0, 0)
            );
        return road.ToTemplate("exit").Shadowless();
    }

    /// <summary>The barrier: a post by the road, its arm across it, and the zone that every leaving car passes.</summary>
    private static Template Barrier()
    {
        var post = new Model()
            .Box((0.4f, 1.2f, 0.4f), Palette.Slate, (0, 0.6f, 0))
            .Box((0.5f, 0.2f, 0.5f), Palette.Red, (0, 1.1f, 0));
        var arm = new Model();
        for (int stripe = 0; stripe < 6; stripe++)
            arm.Box(
                (Width / 6, 0.14f, 0.14f),
                stripe % 2 == 0 ? Palette.Red : Palette.White,
                ((stripe + 0.5f) * Width / 6, 0, 0)
            );
        var zone = new Template("zone")
            .OnLayer(Layers.Number(GameDefine.LAYER_BARRIER))
            .At(0, 0.5f, 0)
            .With(new TriggerBarrier())
            .WithTriggerBox((Width, 1, 0.6f));
        return new Template("Barrier")
            .With(new BarrierControl())
            .WithChildren(
                post.ToTemplate("post").At(-Half - 0.3f, 0, 0),
                arm.ToTemplate("railing").At(-Half - 0.3f, 1, 0),
                zone
            );
    }

    private static Model Grown(Model model, float scale) => new Model().Add(model, scale: (scale, scale, scale));

    private static Template Hedge(int index, Color flowers) =>
        new Model()
            .Add(Props.Bush(), scale: (1.4f, 0.8f, 1.4f))
            .Add(Props.Flower(flowers), (1, 0, -0.7f))
            .Add(Props.Flower(flowers), (-0.9f, 0, -0.5f))
            .ToTemplate($"Hedge{index}");

    /// <summary>Houses and trees along a street beside the car park.</summary>
    private static Template Street(string name, bool horizontal)
    {
        var street = new Template(name);
        Color[] roofs = [Palette.Red, Palette.Blue, Palette.Orange, Palette.Teal];
        for (int i = 0; i < 8; i++)
        {
            float along = -6 + i * 4;
            var (x, z) = horizontal ? (along, -1.5f) : (1.5f, -along + 4);
            // The street in front of the camera keeps low, so that it hides none of the road.
            var thing =
                horizontal ? Hedge(i, roofs[i % roofs.Length])
                : i % 2 == 0 ? Grown(Props.House(roofs[i / 2 % roofs.Length]), 2.2f).ToTemplate($"House{i}")
                : Grown(Props.Tree(), 1.8f).ToTemplate($"Tree{i}");
            street.WithChildren(thing.At(x, 0, z).Turned(0, horizontal ? 0 : -90, 0));
        }
        return street;
    }
}

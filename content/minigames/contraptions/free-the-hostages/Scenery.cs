using DuZuziraDoveviz;
using static Krin.Content.FreeTheHostages.Looks;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>
/// The room every level stands in: the wall behind, the ground, the surface the finger drags on, and the unseen
/// edges just beyond the screen's sides and top that keep a part thrown hard in view, so that it falls back into play.
/// </summary>
internal static class Scenery
{
    private const float GroundWidth = 7;
    private const float GroundDepth = 1;

    /// <summary>
    /// Where the unseen side edges and ceiling begin: at the screen's sides, only just clear of the parts that stand
    /// nearest them, so that a part at rest against one is still seen whole; the ceiling a little above the top.
    /// </summary>
    private const float EdgeX = 2.36f;
    private const float CeilingY = 6.8f;
    private const float EdgeThickness = 1;
    private const float EdgeHeight = 10;

    public static Template Build(out BgColorMgr colours)
    {
        var wall = new Model().Box((12, 14, 0.2f), Cream.Darker(0.05f), (0, 0, 0)).ToTemplate("Wall").At(0, 4, 1.6f);
        var stripe = new Model()
            .Box((12, 0.3f, 0.2f), Wood.Lighter(0.2f), default)
            .ToTemplate("Stripe")
            .At(0, 1.2f, 1.5f);
        var ground = new Template("Cube Ground")
            .WithSolidBox((GroundWidth, GroundDepth, 2), (0, -GroundDepth / 2, 0))
            .With(new Ele_Cube())
            .With(
                new Model()
                    .Box((GroundWidth, GroundDepth, 2), Grass, (0, -GroundDepth / 2, 0), bevel: 0.05f)
                    .ToRenderer()
            );
        var soil = new Model().Box((GroundWidth, 3, 2), Earth, (0, -2.5f, 0)).ToTemplate("Soil");
        var surface = new Template("Drag Surface").OnLayer(SocketLayer).WithTriggerBox((14, 16, 0.02f), (0, 4, 0));
        colours = new BgColorMgr
        {
            bgs = [wall.RequireComponent<MeshRenderer>()],
            grounds = [ground.RequireComponent<MeshRenderer>()],
            grounds2 = [soil.RequireComponent<MeshRenderer>()],
            fronts = [stripe.RequireComponent<MeshRenderer>()],
            bgColorPairs =
            [
                Scheme(White, White),
                Scheme(Sky.Lighter(0.6f), Lime.Lighter(0.4f)),
                Scheme(Pink.Lighter(0.7f), White),
            ],
        };
        return new Template("Room").WithChildren([wall, stripe, ground, soil, surface, .. Edges()]);
    }

    private static Template[] Edges()
    {
        float across = EdgeX + EdgeThickness / 2;
        float middle = CeilingY - EdgeHeight / 2;
        return
        [
            new Template("Left Edge").WithSolidBox((EdgeThickness, EdgeHeight, 2), (-across, middle, 0)),
            new Template("Right Edge").WithSolidBox((EdgeThickness, EdgeHeight, 2), (across, middle, 0)),
            new Template("Ceiling").WithSolidBox(
                (2 * EdgeX + 2 * EdgeThickness, EdgeThickness, 2),
                (0, CeilingY + EdgeThickness / 2, 0)
            ),
        ];
    }

    private static BgColorMgr.BgColorPair Scheme(Color wall, Color ground) =>
        new()
        {
            colorBg = wall,
            colorCube = White,
            colorGround = ground,
            colorGround2 = White,
            colorTop = White,
            colorFront = White,
        };
}

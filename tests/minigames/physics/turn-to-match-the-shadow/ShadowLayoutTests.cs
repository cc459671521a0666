using IxShadowTrick;
using Krin.Content.TurnToMatchTheShadow;
using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;

/// <summary>The how-to at the foot of the screen leaves the object in the open, however a level stands it.</summary>
public sealed class ShadowLayoutTests : ShadowGameTest
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, TurnToMatchTheShadowContent.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_piece_starts_under_the_how_to_or_in_the_strip_where_a_drag_spins(int level)
    {
        OpenLit(level);
        var howTo = Scenes.FindAll<LayoutRect>().Single(rect => rect.Owner.Name == "How To");
        float top = Pointer.PixelBoxOf(howTo).Min.Y;
        var pixels = ObjectPixels();
        float lowest = pixels.Max(pixel => pixel.Y);
        Assert.True(
            lowest < top,
            $"level {level}: the object reaches down to pixel {lowest}, the how-to starts at {top}"
        );
        // A drag that begins on the object must turn it, as the object invites, so none of it starts where a drag spins.
        float leftmost = pixels.Min(pixel => pixel.X);
        float strip = PropController.RollingShare * ScreenWidth;
        Assert.True(
            leftmost >= strip,
            $"level {level}: the object reaches left to pixel {leftmost}, into the strip up to {strip}"
        );
    }

    private const float ScreenWidth = 720;

    private List<Vector2> ObjectPixels()
    {
        var camera = Entry.gameObj!.GetComponentInChildren<GameManager>()!.mainCamera!;
        var white = Controller.whiteNode!;
        return
        [
            .. white
                .Owner.GetComponent<MeshRenderer>()!
                .Mesh!.Vertices.Select(vertex =>
                    Pointer.PixelOf(camera, Vector3.Transform(vertex, white.LocalToWorld))
                ),
        ];
    }
}

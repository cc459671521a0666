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
    public void No_piece_starts_under_the_how_to(int level)
    {
        OpenLit(level);
        var howTo = Scenes.FindAll<LayoutRect>().Single(rect => rect.Owner.Name == "How To");
        float top = Pointer.PixelBoxOf(howTo).Min.Y;
        var camera = Entry.gameObj!.GetComponentInChildren<GameManager>()!.mainCamera!;
        var white = Controller.whiteNode!;
        float lowest = white
            .Owner.GetComponent<MeshRenderer>()!
            .Mesh!.Vertices.Select(vertex => Pointer.PixelOf(camera, Vector3.Transform(vertex, white.LocalToWorld)).Y)
            .Max();
        Assert.True(
            lowest < top,
            $"level {level}: the object reaches down to pixel {lowest}, the how-to starts at {top}"
        );
    }
}

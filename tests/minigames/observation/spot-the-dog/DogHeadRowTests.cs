/*
 * Checks the row of heads that the HUD fills as dogs are found. One test compares the middle of
 * the first head with the middle of the first star; the other compares the head's sprite with the
 * face of the dog that was clicked. Both wait until a head is active in the row, because it may
 * appear some frames after the tap, and both require exactly one.
 */
using Krin.Engine.Motion;
using Krin.Engine.UI;
using RovOzodiDododared;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>
/// The row of found dogs fills its stars from the left, one head on each star, on either kind of level, and each head
/// is the face of the dog found there.
/// </summary>
public sealed class DogHeadRowTests : DogGame
{
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void The_first_dog_found_fills_the_first_star(int level)
    {
        Open(level);
        Tap(correct: true);
        var hud = Scenes.Find<TempUIManager>()!;
        StepUntil(() => Shown(hud.DogHeadParent!).Any());
        var head = Assert.Single(Shown(hud.DogHeadParent!));
        var stars = hud.DogHeadBackParent!.Children.Select(star => (LayoutRect)star).ToList();
        // With a single star, a head centred in the row would pass as well as one that starts from
        // the left.
        Assert.True(stars.Count > 1);
        var (found, first) = (Middle(head), Middle(stars[0]));
        Assert.True(Vector2.Distance(found, first) < 2, $"The head stands at {found}, the first star at {first}.");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_found_head_shows_the_face_of_the_dog_found(int level)
    {
        Open(level);
        StepUntil(() => Dogs(correct: true).Any(dog => dog.TakesTaps));
        var found = Dogs(correct: true).First(dog => dog.TakesTaps);
        // Read before the click, so that nothing the find does to the dog can change the expected
        // face.
        var face = found.Transform.Find("Skeleton/Body/Head")!.Owner.RequireComponent<SkeletonSlot>().Sprite;
        found.OnColliderClick();
        var hud = Scenes.Find<TempUIManager>()!;
        StepUntil(() => Shown(hud.DogHeadParent!).Any());
        var head = Assert.Single(Shown(hud.DogHeadParent!));
        Assert.Same(face, head.Owner.RequireComponent<Image>().Sprite);
    }

    private static IEnumerable<LayoutRect> Shown(Transform row) =>
        row.Children.Where(head => head.Owner.IsActive).Select(head => (LayoutRect)head);

    /// <summary>
    /// Halfway between opposite corners, so the pivot does not matter: corners (10, 20) and (50,
    /// 60) give (30, 40).
    /// </summary>
    private static Vector2 Middle(LayoutRect element)
    {
        var corners = element.WorldCorners;
        return ((corners[0] + corners[2]) / 2).AsVector2();
    }
}

/*
 * Plays scroll levels through the launcher and taps a dog with a pointer that moves between press
 * and release. The test waits for a correct dog that takes taps, drags the park until that dog is
 * in view, taps it, and expects a head in the HUD's row within the time limit.
 */
using Krin.Testing.Games;
using RovOzodiDododared;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>A tap as a finger makes it, which wanders a few pixels between press and release, still finds the dog.</summary>
public sealed class DogTapTests : PlayTest
{
    private const string Game = "spot-the-dog";
    private const float Visible = 6.5f;

    /// <summary>
    /// The wander is in pixels across, with half as much up or down: -10 releases at (-10, -5) from
    /// the press.
    /// </summary>
    [Theory]
    [InlineData(16, 0)]
    [InlineData(8, 4)]
    [InlineData(16, 8)]
    [InlineData(16, -10)]
    public void A_tap_that_wanders_a_little_on_the_scroll_field_finds_the_dog(int level, float wander)
    {
        StartPlaying(Game, level);
        StepUntil(() => Sought() is not null, what: "a dog to find takes taps");
        var dog = BringIntoView(Sought()!);
        // Taken only after the drags, since they change where the dog appears on screen.
        var at = Pointer.PixelOf(Camera.Main!, dog.Transform.Position);
        var off = at + new Vector2(wander, wander / 2);
        Pointer.Down(at);
        Pointer.Wait(3);
        Pointer.Move(off);
        Pointer.Wait(3);
        Pointer.Up(off);
        var hud = Scenes.Find<TempUIManager>()!;
        StepUntil(
            () => hud.DogHeadParent!.Children.Any(head => head.Owner.IsActiveInTree),
            3,
            "the tapped dog is found"
        );
    }

    private static DogBase? Sought() =>
        Scenes.FindAll<DogBase>().FirstOrDefault(dog => dog.IsCorrectDog && dog.TakesTaps && dog.Owner.IsActiveInTree);

    /// <summary>Drags the park, as a person does, until the dog stands in view.</summary>
    private DogBase BringIntoView(DogBase dog)
    {
        // The position is read afresh on each pass, and the drag runs from the dog's side past the
        // middle, 9.75 units in all. After four tries the dog is returned even if it is still out
        // of view.
        for (int tries = 0; tries < 4 && MathF.Abs(dog.Transform.Position.X) > Visible; tries++)
        {
            var at = dog.Transform.Position;
            var camera = Camera.Main!;
            var from = Pointer.PixelOf(camera, new Vector3(at.X > 0 ? Visible : -Visible, at.Y, at.Z));
            var to = Pointer.PixelOf(camera, new Vector3(at.X > 0 ? -Visible / 2 : Visible / 2, at.Y, at.Z));
            Pointer.Drag(from, to, 20, hold: 2);
            Pointer.Wait(10);
        }
        return dog;
    }
}

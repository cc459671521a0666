using DeduzoviRodudi;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A swipe, as a hand makes it, becomes the throw: the way the finger went, as strong as the swipe was long.</summary>
public sealed class SwipeTests : PlayTest
{
    private static readonly Vector2 DragFrom = new(360, 900);

    [Theory]
    // Up and to the left, let go a frame after the last move.
    [InlineData(-160, -150, false)]
    // The same swipe, with its last move and the lifting in one frame.
    [InlineData(-160, -150, true)]
    // To the right and a little down, longer than the longest drag, its end and lifting in one frame.
    [InlineData(300, 40, true)]
    public void The_weapon_flies_the_way_the_finger_swiped_as_strong_as_the_swipe_was_long(
        float x,
        float y,
        bool liftedWithTheLastMove
    )
    {
        StartPlaying("throw-and-teleport", 3);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var weapon = GameManager.Instance!.weaponCtrl!;
        var swipe = new Vector2(x, y);

        Pointer.Down(DragFrom);
        Pointer.Wait(2);
        Pointer.Move(DragFrom + swipe / 4);
        if (!liftedWithTheLastMove)
            Pointer.Move(DragFrom + swipe);
        Pointer.Up(DragFrom + swipe);

        // The screen's pixels count down; the world's y goes up.
        var way = Vector2.Normalize(new Vector2(x, -y));
        float strength = Math.Clamp(swipe.Length(), TouchRotateUI.minDis, TouchRotateUI.maxDis);
        var expected = way * strength * TouchRotateUI.ThrowShare;
        Assert.Equal(1, weapon.Throws);
        Assert.Equal(expected.X, weapon.rig.Velocity.X, 0.1f);
        Assert.Equal(expected.Y, weapon.rig.Velocity.Y, 0.1f);
    }
}

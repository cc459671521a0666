using System.Globalization;
using IxShadowTrick;
using Krin.Content.TurnToMatchTheShadow;

namespace Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;

/// <summary>
/// The read-out is how far the object stands from the answer. Played the way the guides teach, a sideways drag and then
/// one up or down, every drag towards the answer brings the number a person reads steadily down, so that it can be
/// followed: a 100 px drag turns the object 20 degrees and must lower the number by at least half of that.
/// </summary>
public sealed class ShadowReadOutTests : ShadowGameTest
{
    private const float DragLength = 100;
    private const float LeastDrop = DragLength * PropController.TurnPerPixel / 2;

    /// <summary>Sideways drags are followed until the turn is this close to the answer; then the tilt is all that is left.</summary>
    private const float TurnLeft = 30;

    /// <summary>Drags up or down are followed until the number is this low, where the roll of the object no longer hides.</summary>
    private const int NumberLeft = 15;

    private const int MostTiltDrags = 10;
    private const float Aim = ShadowAngles.MatchTolerance / 2;
    private static readonly Vector2 Middle = new(410, 640);

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, TurnToMatchTheShadowContent.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_drag_towards_the_answer_brings_the_number_steadily_down(int level)
    {
        OpenLit(level);
        if (Controller.isGuide)
            Player.Flip();
        var drops = new List<string>();
        while (MathF.Abs(TurnOff) > TurnLeft)
            drops.Add(DragAndRead(new Vector2(MathF.Sign(TurnOff) * DragLength, 0)));
        DragAndRead(new Vector2(TurnOff / PropController.TurnPerPixel, 0));
        for (int drag = 0; drag < MostTiltDrags && Shown > NumberLeft && !Controller.isEnd; drag++)
            // The screen's pixels run down: a drag down undoes a tilt upwards.
            drops.Add(DragAndRead(new Vector2(0, MathF.Sign(Signed(Controller.BlackAngles.X) - Aim) * DragLength)));
        Assert.All(drops, drop => Assert.True(float.Parse(drop.Split(' ')[0]) >= LeastDrop, string.Join(", ", drops)));
    }

    /// <summary>Drags by the given pixels and says by how much the number fell, and from what.</summary>
    private string DragAndRead(Vector2 way)
    {
        int before = Shown;
        Finger.Drag(Middle - way / 2, Middle + way / 2, frames: 10);
        Finger.Wait(2);
        return $"{before - Shown} (from {before})";
    }

    /// <summary>How far the object is turned about the up axis from the answer; a drag right lowers it.</summary>
    private static float TurnOff => Signed(Controller.BlackAngles.Y) - Aim;

    private static int Shown => int.Parse(Level.angleText!.Text.TrimEnd('°'), CultureInfo.InvariantCulture);

    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}

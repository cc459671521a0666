using AirportSecurity;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.ScreenTheTravellers;

/// <summary>How the glove answers a person's finger during the frisk.</summary>
public sealed class FriskHandTests : PlayTest
{
    private const string Game = "screen-the-travellers";
    private const float FewPixels = 4;
    private const int SettleFrames = 150;

    private static AirportSecurityLevel Level => CheckpointPlayer.Level;

    /// <summary>
    /// A finger pressed on the glove and dragged finds the glove under it once the glove has caught up; let go, the
    /// glove stays where it was left, so that the next press on it drags it on from there.
    /// </summary>
    [Fact]
    public void The_glove_comes_to_rest_under_the_finger_that_drags_it()
    {
        StartPlaying(Game, 1);
        var player = new CheckpointPlayer(Pointer);
        var traveller = player.AwaitScan()!;
        player.TapFrisk();
        Pointer.Wait(SettleFrames);
        Assert.Equal(LevelState.SouShen, Level.LevelState);

        var finger = DragGlove(away: 50, traveller);
        AssertUnder(finger);

        Pointer.Up(finger);
        Pointer.Wait(SettleFrames);
        Assert.True(Vector2.Distance(Glove(), finger) < FewPixels, $"Let go, the glove left {finger} for {Glove()}.");

        finger = DragGlove(away: 35, traveller);
        AssertUnder(finger);
    }

    /// <summary>
    /// The point that finds items is the middle of the glove as it is drawn, at rest and while it pats: a hip item
    /// is found with the glove over the hip, not over the belly above it.
    /// </summary>
    [Fact]
    public void The_glove_searches_at_the_middle_of_its_drawing()
    {
        StartPlaying(Game, 1);
        var player = new CheckpointPlayer(Pointer);
        var traveller = player.AwaitScan()!;
        player.TapFrisk();
        Pointer.Wait(SettleFrames);
        Assert.Equal(LevelState.SouShen, Level.LevelState);
        var hand = Level.Hands!.Transform;
        var drawing = hand.Find("Glove")!.Owner.GetComponentInChildren<MeshRenderer>()!;

        var finger = DragGlove(away: 40, traveller);
        var offsets = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            offsets.Add(Vector2.Distance(Pixel(drawing.Bounds.Center), Pixel(hand.Position)));
            Pointer.Move(finger);
        }

        Assert.True(
            offsets.Max() < FewPixels,
            $"The drawn glove's middle lies up to {offsets.Max():0} px off the point it searches."
        );
    }

    /// <summary>Presses on the glove and drags it the given pixels away from the nearest item still hidden, in steps.</summary>
    private Vector2 DragGlove(float away, Character traveller)
    {
        var start = Glove();
        var item = traveller.Props.Where(prop => !prop.bFined).Select(prop => Pixel(prop.Transform.Position)).First();
        var direction = start == item ? Vector2.UnitX : Vector2.Normalize(start - item);
        var finger = start;
        Pointer.Down(finger);
        for (int step = 0; step < away / 5; step++)
        {
            finger += direction * 5;
            Pointer.Move(finger);
        }
        return finger;
    }

    private void AssertUnder(Vector2 finger)
    {
        for (int frame = 0; frame < SettleFrames && Vector2.Distance(Glove(), finger) >= FewPixels; frame++)
            Pointer.Wait(1);
        Assert.Equal(1, Level.xifuPercent);
        Assert.True(
            Vector2.Distance(Glove(), finger) < FewPixels,
            $"The finger is at {finger}, the glove at {Glove()}."
        );
    }

    private static Vector2 Glove() => Pixel(Level.Hands!.Transform.Find("Glove")!.Position);

    private static Vector2 Pixel(Vector3 world) => Pointer.PixelOf(Level.Cameras[1].GetComponent<Camera>()!, world);
}

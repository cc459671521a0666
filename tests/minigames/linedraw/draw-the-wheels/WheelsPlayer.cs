using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The outline that the player draws round each axle: from the axle outwards, once round, and back in.</summary>
public enum WheelShape
{
    Round,
    Square,
    None,
}

/// <summary>
/// Draws a wheel round each axle of the cart, presses Race, and holds the screen until the race is decided; to lose,
/// it draws nothing. It reads where the axles and the race button are, and acts only through the pointer.
/// </summary>
public sealed class WheelsPlayer(
    Pointer pointer,
    Func<bool> isDecided,
    WheelShape shape = WheelShape.Round,
    float radius = WheelsPlayer.WheelRadius
) : IGamePlayer
{
    public const float WheelRadius = 0.75f;
    private const int Steps = 40;
    private const int UnlockFrames = 75;
    private const int CountdownFrames = 110;
    private const float RaceSeconds = 60;
    private const int HoldChunk = 30;
    private static readonly Vector2 HoldPixel = new(360, 560);

    public static GameManager? Manager => GameManager.instance;

    public void Win() => Play(shape);

    public void Lose() => Play(WheelShape.None);

    /// <summary>Draws the wheels and presses Race; the countdown has run when it returns.</summary>
    public void DrawAndStart(WheelShape wheels)
    {
        DrawWheels(wheels);
        pointer.Wait(5);
        if (UIGame.instance?.btnRace is { } race)
            pointer.Tap(Pointer.PixelOf((LayoutRect)race.Transform));
        pointer.Wait(CountdownFrames);
    }

    /// <summary>Draws a wheel of this shape round each axle, once the drawing opens.</summary>
    public void DrawWheels(WheelShape wheels)
    {
        pointer.Wait(UnlockFrames);
        if (wheels != WheelShape.None)
            foreach (var axle in Axles())
                Draw(Outline(axle, wheels, radius));
    }

    /// <summary>Holds the screen for so many frames, or until the race is decided.</summary>
    public void Hold(int frames)
    {
        pointer.Down(HoldPixel);
        for (var held = 0; held < frames && !isDecided(); held += HoldChunk)
            pointer.Wait(HoldChunk);
        pointer.Up(HoldPixel);
    }

    private void Play(WheelShape wheels)
    {
        DrawAndStart(wheels);
        Hold((int)(RaceSeconds / EngineTest.FrameTime));
        for (var waited = 0; waited < 40 * 60 && !isDecided(); waited += HoldChunk)
            pointer.Wait(HoldChunk);
    }

    private static IEnumerable<Vector3> Axles() =>
        Manager
            ?.charactor?.axises.Where(axle => axle.Owner.GetComponent<RadiVoduz.Axis>() is not null)
            .Select(axle => axle.Position)
        ?? [];

    /// <summary>Points on the stroke plane: out from the axle along the way back, once round, and back to the axle, so that the rim hangs on two spokes.</summary>
    private static IEnumerable<Vector3> Outline(Vector3 axle, WheelShape wheels, float radius)
    {
        var plane = Manager!.charactor!.carL!.Position.X;
        var centre = axle.WithX(plane);
        for (var i = 0; i <= 4; i++)
            yield return centre + new Vector3(0, 0, -radius * i / 4);
        for (var i = 0; i <= Steps; i++)
        {
            var angle = MathF.PI + MathF.Tau * i / Steps;
            var round = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
            var outline =
                wheels == WheelShape.Square ? round / MathF.Max(MathF.Abs(round.Y), MathF.Abs(round.Z)) : round;
            yield return centre + outline * radius;
        }
        for (var i = 3; i >= 0; i--)
            yield return centre + new Vector3(0, 0, -radius * i / 4);
    }

    private void Draw(IEnumerable<Vector3> points)
    {
        var camera = Camera.Main!;
        var pixels = points.Select(point => Pointer.PixelOf(camera, point)).ToList();
        pointer.Down(pixels[0]);
        pointer.Wait(1);
        foreach (var pixel in pixels.Skip(1))
        {
            pointer.Move(pixel);
            pointer.Wait(1);
        }
        pointer.Up(pixels[^1]);
        pointer.Wait(2);
    }
}

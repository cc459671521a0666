using KobJuJiJuRen;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.SnipeTheGiant;

/// <summary>Turns the view onto the nearest giant by dragging, then holds to fire, until every giant has fallen.</summary>
public sealed class SniperPlayer(Pointer pointer) : IGamePlayer
{
    private const float Close = 0.4f;
    private const float LongestDrag = 280;
    private const int MostRounds = 400;

    private static readonly Vector2 Start = new(360, 520);

    private static LevelEnter Level => LevelEnter.Instance!;
    private static Camera Camera => Level.gameCamera!;

    public void Win(int holdFrames = 24)
    {
        pointer.Wait(2);
        for (int round = 0; round < MostRounds && !Level.BeEnd; round++)
        {
            if (Target() is not { } target)
            {
                pointer.Wait(5);
                continue;
            }
            AimAt(target);
            pointer.Drag(Start, Start, frames: holdFrames);
        }
    }

    void IGamePlayer.Win() => Win();

    /// <summary>
    /// Plays as a person does: acts on where a giant stood a moment before, turns the view at the speed of a quick
    /// swipe, gives it two corrections at most, and then holds to fire.
    /// </summary>
    /// <param name="hand">Where the aim lands off the giant, as a person's hand does: its error and the draws.</param>
    public void WinAtAPersonsPace(int reactionFrames, float pixelsPerFrame, int holdFrames = 24, Hand? hand = null)
    {
        pointer.Wait(2);
        for (int round = 0; round < MostRounds && !Level.BeEnd; round++)
        {
            if (Target() is not { } seen)
            {
                pointer.Wait(5);
                continue;
            }
            pointer.Wait(reactionFrames);
            AimAt(hand?.Off(seen, Camera.Transform.Position) ?? seen, turns: 2, pixelsPerFrame);
            pointer.Drag(Start, Start, frames: holdFrames);
        }
    }

    /// <summary>A hand whose aim lands up to so many degrees off the point meant, across and up or down.</summary>
    public sealed class Hand(float degrees, int seed)
    {
        private readonly Random draws = new(seed);

        public Vector3 Off(Vector3 point, Vector3 eye)
        {
            float reach = Vector3.Distance(point, eye) * MathF.Tan(degrees * Maths.DegreesToRadians);
            return point + new Vector3(Draw() * reach, Draw() * reach, 0);
        }

        private float Draw() => (float)(draws.NextDouble() * 2 - 1);
    }

    /// <summary>Looks away from the street and lets the giants have their way.</summary>
    public void Lose()
    {
        pointer.Wait(2);
        pointer.Drag(Start, Start + new Vector2(-LongestDrag, 0), frames: 10);
        while (!Level.BeEnd)
            pointer.Wait(30);
    }

    /// <summary>The middle of the body of the standing giant nearest to the tower.</summary>
    public static Vector3? Target() =>
        Level
            .Giants?.Owner.GetComponentsInChildren<TaiTanCollider>()
            .Where(part => part.Owner.Name == "Bip001 Spine")
            .Select(part => part.Owner.GetComponent<SphereCollider>()!.Bounds.Center)
            .OrderBy(point => Vector3.Distance(point, Camera.Transform.Position))
            .Cast<Vector3?>()
            .FirstOrDefault();

    public void AimAt(Vector3 point, int turns = 8, float pixelsPerFrame = LongestDrag / 6)
    {
        for (int turn = 0; turn < turns; turn++)
        {
            var (yaw, pitch) = Error(point);
            if (MathF.Abs(yaw) < Close && MathF.Abs(pitch) < Close)
                return;
            var move = new Vector2(yaw, pitch) / TouchController.Sensitivity;
            if (move.Length() > LongestDrag)
                move *= LongestDrag / move.Length();
            // Screen pixels run down; a drag upwards lifts the view.
            int frames = Math.Max(6, (int)MathF.Ceiling(move.Length() / pixelsPerFrame));
            pointer.Drag(Start, Start + new Vector2(move.X, move.Y), frames);
        }
    }

    /// <summary>How far the view must turn right and down, in degrees, to have the point in its middle.</summary>
    private static (float Yaw, float Pitch) Error(Vector3 point)
    {
        var way = point - Camera.Transform.Position;
        float yaw = MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees;
        float pitch = -MathF.Asin(way.Y / way.Length()) * Maths.RadiansToDegrees;
        var angles = Camera.Transform.EulerAngles;
        return (Signed(yaw - angles.Y), Signed(pitch - angles.X));
    }

    private static float Signed(float degrees) => Maths.Repeat(degrees + 180, 360) - 180;
}

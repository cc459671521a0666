using Krin.Engine.Rendering;
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>Where two ropes cross on the screen, from the top down: the rope drawn in front, and the one that hangs in front.</summary>
public static class DrawnCrossings
{
    public static List<(Vector2 At, int Drawn, int Hangs)> Of(Rope one, Rope other, Camera eye)
    {
        var crossings = new List<ScreenCrossing>();
        ScreenCrossings.Find(OnScreen(one, eye), OnScreen(other, eye), crossings);
        return
        [
            .. crossings.Select(crossing =>
                (
                    crossing.At,
                    Nearest(one, crossing.At, eye) < Nearest(other, crossing.At, eye) ? one.ID : other.ID,
                    Depth(one, crossing.Link, eye) < Depth(other, crossing.OtherLink, eye) ? one.ID : other.ID
                )
            ),
        ];
    }

    private static Vector2[] OnScreen(Rope rope, Camera eye)
    {
        var actor = rope.ropeActor;
        return
        [
            .. Enumerable
                .Range(0, actor.ParticleCount)
                .Select(i => eye.WorldToScreenPoint(actor.GetPosition(i)).AsVector2()),
        ];
    }

    private static float Depth(Rope rope, int link, Camera eye) =>
        eye.WorldToScreenPoint(rope.ropeActor.GetPosition(link)).Z
        + eye.WorldToScreenPoint(rope.ropeActor.GetPosition(link + 1)).Z;

    /// <summary>How near the eye the rope's drawn tube comes at a point of the screen.</summary>
    private static float Nearest(Rope rope, Vector2 point, Camera eye)
    {
        const float Around = 6;
        var actor = rope.ropeActor;
        var toWorld = actor.Transform.LocalToWorld;
        return actor
            .GetComponent<MeshRenderer>()!
            .Mesh!.Vertices.Select(vertex => eye.WorldToScreenPoint(Vector3.Transform(vertex, toWorld)))
            .Where(shown => Vector2.Distance(shown.AsVector2(), point) < Around)
            .Select(shown => shown.Z)
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
    }
}

/*
 * Adds parabolic hops along Y to a straight move, whose start is read in Prepare and must be known
 * before Write.
 */
namespace Krin.Engine.Motion;

/// <summary>Moves a position to its end in arcs.</summary>
internal sealed class JumpTween(
    Func<Vector3> read,
    Action<Vector3> write,
    Vector3 end,
    float height,
    int jumps,
    float duration
) : ProgressTween(duration)
{
    private Vector3 start,
        finish;

    private protected override void Prepare()
    {
        start = read();
        finish = IsRelative ? start + end : end;
        FitDurationTo(Vector3.Distance(start, finish));
    }

    private protected override void Write(float progress, int increments)
    {
        // With 2 jumps, progress 0.75 gives 1.5 and so arc 0.5, where 4 * 0.5 * 0.5 lifts by the
        // full height. Progress 1 gives arc 0, a landing.
        float arc = Math.Clamp(progress, 0, 1) * Math.Max(1, jumps) % 1;
        float t = progress + increments;
        Vector3 ground = t == 1 ? finish : Vector3.Lerp(start, finish, t);
        write(ground + Vector3.UnitY * (4 * height * arc * (1 - arc)));
    }
}

/*
 * Measures the distance covered since the last late frame, smooths it into a speed, and feeds the
 * animator that speed as a share of baseSpeed.
 */
namespace DezeveRera.ZovoDeruzir.Unit;

/// <summary>Drives the model's walk from how fast the unit really moves: a share of full speed, smoothed.</summary>
public sealed class UnitSetMoveSpeed : Component
{
    public Animator? anim;
    public string floatName = "speed";
    public float lerp = 5;
    public float baseSpeed = 5;
    public float? overrideValue;

    [NotSaved]
    public Vector3 prePos;

    [NotSaved]
    public float tarSPeed,
        curSPeed,
        effectTime;

    [NotSaved]
    public int floatNameInt = -1;

    public void ResetEffectTime(float time) => effectTime = time;

    protected override void OnFirstFrame() => prePos = Transform.Position;

    protected override void OnLateFrame()
    {
        // Leaving before prePos is updated avoids a division by zero and keeps the movement for
        // the next counted frame.
        if (anim is null || Time.Delta <= 0)
            return;
        if (floatNameInt == -1)
            floatNameInt = floatName.GetHashCode(StringComparison.Ordinal);
        var moved = (Transform.Position - prePos) with { Y = 0 };
        tarSPeed = moved.Length() / Time.Delta;
        // With lerp 5 and a 0.02 s frame, a tenth of the gap closes; the cap at 1 prevents
        // overshoot on long frames.
        curSPeed += (tarSPeed - curSPeed) * MathF.Min(1, lerp * Time.Delta);
        prePos = Transform.Position;
        anim.SetFloat(floatName, overrideValue ?? Math.Clamp(curSPeed / baseSpeed, 0, 1));
    }
}

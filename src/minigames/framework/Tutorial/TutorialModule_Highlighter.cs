/*
 * Eases five material values toward goals, so the lit spot glides between tutorial steps instead
 * of jumping. SetTarget only stores the goals; OnLateFrame moves the current values toward them
 * and writes these to the material that OnCreate copied.
 */
namespace DezeveRera.RuvG;

/// <summary>A full-screen image whose material lights the target; its values ease toward the step's.</summary>
public sealed class TutorialModule_Highlighter : TutorialModule
{
    public const string TargetX = "_TargetPositionX";
    public const string TargetY = "_TargetPositionY";
    public const string SizeName = "_Size";
    public const string PowerName = "_Power";
    public const string Power2Name = "_Power2";

    /// <summary>
    /// Share of the remaining gap closed per second of frame time: at 6, a 0.02 s frame closes 12%
    /// of it, so 0 heading for 0.5 reaches 0.06.
    /// </summary>
    public float smoother = 6f;
    public Image? img;
    public Material? mat;
    public float targetX,
        targetY,
        targetSize,
        targetPower1,
        targetPower2;
    public float curX,
        curY,
        curSize,
        curPower1,
        curPower2;

    public void SetTarget(float x, float y, float size, float pow1, float pow2) =>
        (targetX, targetY, targetSize, targetPower1, targetPower2) = (x, y, size, pow1, pow2);

    protected override void OnCreate()
    {
        if (img?.Material is not { } shared)
            return;
        // Copied so that the per-frame writes leave the shared material unchanged.
        img.Material = mat = new Material(shared);
        (curX, curY, curSize, curPower1, curPower2) = (
            mat.GetFloat(TargetX),
            mat.GetFloat(TargetY),
            mat.GetFloat(SizeName),
            mat.GetFloat(PowerName),
            mat.GetFloat(Power2Name)
        );
        // Goals start equal to the material's own values; left at zero, they would pull the
        // highlight away before a step sets it.
        SetTarget(curX, curY, curSize, curPower1, curPower2);
    }

    protected override void OnLateFrame()
    {
        // Capped at 1 so that a frame longer than 1/6 s lands on the goal rather than
        // overshooting.
        float t = Math.Min(Time.Delta * smoother, 1f);
        curX = float.Lerp(curX, targetX, t);
        curY = float.Lerp(curY, targetY, t);
        curSize = float.Lerp(curSize, targetSize, t);
        curPower1 = float.Lerp(curPower1, targetPower1, t);
        curPower2 = float.Lerp(curPower2, targetPower2, t);
        if (mat == null)
            return;
        mat.SetFloat(TargetX, curX);
        mat.SetFloat(TargetY, curY);
        mat.SetFloat(SizeName, curSize);
        mat.SetFloat(PowerName, curPower1);
        mat.SetFloat(Power2Name, curPower2);
    }
}

/*
 * Moves the progress bar by elapsed time, not by how much has been read. LuaManager calls Begin
 * once and then Advance on each pass of its wait for the scripts, and exposes Fraction to them.
 * Fraction advances even when the bar's objects are not in the scene.
 */
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>Fills the first fifth of the start-up progress bar while the scripts are read.</summary>
internal sealed class ScriptLoadProgress
{
    private const string CanvasPath = "StartupCanvas";
    private const string BackgroundPath = "StartupCanvas/Tips/content/progressBg";
    private const string FillPath = "StartupCanvas/Tips/content/progressBg/progressFill";
    private const string LabelPath = "StartupCanvas/Tips/content/percent";

    private const float Duration = 4;
    private const float Share = 0.2f;
    private const float BackgroundShareOfCanvas = 704f / 720;
    private const float FillShareOfCanvas = 685f / 720;
    private static readonly Vector2 FullFill = new(458, 19);

    private LayoutRect? progressTrans;
    private Label? progressTxt;
    private float startTime;

    public float Fraction { get; private set; } = -1;

    public void Begin()
    {
        startTime = Time.RealElapsed;
        Fraction = 0;

        progressTrans = FindRect(FillPath);
        if (
            progressTrans == null
            || FindRect(BackgroundPath) is not { } background
            || FindRect(CanvasPath) is not { } canvas
        )
            return;
        // Widths follow the canvas: at 720 wide, the background becomes 704 and the fill 685.
        var width = canvas.Rect.Width;
        background.SizeDelta = background.SizeDelta with { X = width * BackgroundShareOfCanvas };
        progressTrans.SizeDelta = progressTrans.SizeDelta with { X = width * FillShareOfCanvas };
        background.Owner.SetActive(true);
    }

    public void Advance()
    {
        // At 2 s this gives 0.5 * 0.2 = 0.1, shown as "10%" with a fill 45.8 wide. From 4 s on it
        // stays at 0.2, and the equality test below skips the work.
        var fraction = Math.Clamp((Time.RealElapsed - startTime) / Duration, 0, 1) * Share;
        if (fraction == Fraction)
            return;
        Fraction = fraction;

        // The label is searched for again on each changed fraction until it is found; until then
        // the fill is not resized either.
        progressTxt ??= Scenes.Find(LabelPath)?.GetComponent<Label>();
        if (progressTxt == null)
            return;
        progressTrans?.SizeDelta = FullFill with { X = FullFill.X * fraction };
        progressTxt.Text = $"{(int)(fraction * 100)}%";
    }

    private static LayoutRect? FindRect(string path) => Scenes.Find(path)?.Transform as LayoutRect;
}

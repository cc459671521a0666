/*
 * Shows the run's progress as LevelEnter directs it. Init resets the bar, tip and level number and
 * hides the count; the first landing shows the count, and during play the bar and label follow the
 * leading ball while it jumps. Join must come before the label can follow, because the camera and
 * canvas are searched for under the root it stores.
 */
namespace BallCourse;

/// <summary>The course's display: level number, start tip, progress bar and the count over the leading ball.</summary>
public sealed class BattleView : Component, IBallCoursePart
{
    public const float CanvasHeight = 1280;
    private const float BehindCamera = 90;

    public Label? Text_LV;
    public SceneObject? Text_Tip;
    public Image? Img_Bar;
    public Label? textBallNum;
    public Vector2 def_textBallNum = new(84, 26);

    [NotSaved]
    public Camera? mCamera;

    [NotSaved]
    public Canvas? mCanvas;

    [NotSaved]
    private Transform? root;

    /// <summary>Takes the course, under whose root the camera and the canvas are looked up.</summary>
    public void Join(BallCourseRoot course) => root = course.Root.Transform;

    public void ShowLv(int lv) => Text_LV?.Text = Invariant(lv);

    public void ShowTip() => Text_Tip?.SetActive(true);

    public void HideTip() => Text_Tip?.SetActive(false);

    /// <summary>
    /// A zero count, as when no slot is named Finish, empties the bar instead of dividing by zero.
    /// </summary>
    public void UpdateBar(float cur, float count) => Img_Bar?.FillAmount = count == 0 ? 0 : cur / count;

    public void showUIBallNum()
    {
        textBallNum?.Owner.SetActive(true);
        UpdateBallNumValue(1);
    }

    public void UpdateBallNumValue(int v) => textBallNum?.Text = Invariant(v);

    public void hideUIBallNum() => textBallNum?.Owner.SetActive(false);

    public void UpdateBallNumPos(Vector3 pos)
    {
        if (textBallNum?.Owner.Transform is not LayoutRect label)
            return;
        // Found on first use and kept; until both exist the label stays where it is.
        mCamera ??= root?.Find("GameCamera")?.Owner.GetComponent<Camera>();
        mCanvas ??= root?.Find("Canvas")?.Owner.GetComponent<Canvas>();
        if (mCamera is not null && mCanvas is not null)
            SetUIScreenPositionByWorldPosition(mCamera, mCanvas, label, pos, def_textBallNum, isnow: true);
    }

    public static bool SetUIScreenPositionByWorldPosition(
        Camera worldCamera,
        Canvas uiCanvas,
        LayoutRect uiTransform,
        Vector3 worldPosition,
        Vector2 Def,
        bool isnow
    )
    {
        var view = worldCamera.Transform;
        // Beyond 90 degrees the point is behind the camera, where its projection would be
        // misleading, so the label is not moved.
        if (Angle(worldPosition - view.Position, view.Forward) > BehindCamera)
            return false;
        var size = ((LayoutRect)uiCanvas.Transform).Rect.Size;
        var s = worldCamera.WorldToScreenPoint(worldPosition);
        // Pixels to canvas units: pixel 540 of 1080 on a 720-wide canvas gives 360.
        float x = s.X * size.X / worldCamera.PixelWidth;
        float y = s.Y * size.Y / worldCamera.PixelHeight;
        // Def is meant for a 1280-high canvas; at 1600 the scale is 1.25, so 84 becomes 105.
        float scale = size.Y / CanvasHeight;
        var anchors = uiTransform.AnchorMin + uiTransform.AnchorMax;
        // Subtracts the anchors' midpoint, since AnchoredPosition is measured from there; centred
        // anchors take off half the canvas.
        uiTransform.AnchoredPosition = new(
            x - size.X * anchors.X / 2 + Def.X * scale,
            y - size.Y * anchors.Y / 2 + Def.Y * scale
        );
        return true;
    }

    /// <summary>
    /// Rounding can push the dot product past 1, where Acos gives NaN, hence the clamp.
    /// </summary>
    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1)) * Maths.RadiansToDegrees;

    private static string Invariant(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

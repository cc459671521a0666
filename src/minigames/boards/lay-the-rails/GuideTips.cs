namespace ZoveRerar;

/// <summary>Where a point of the board shows on the level's canvas, measured from the canvas's middle.</summary>
public static class GuideTips
{
    public const float BobSeconds = 2;

    /// <summary>The point as the camera of the game root shows it, on the root's canvas.</summary>
    public static Vector2 WorldToUi(Transform? root, Vector3 position)
    {
        var camera = root?.Find(Names.Camera)?.Owner.GetComponent<Camera>();
        if (camera is null || root?.Find(Names.Canvas) is not LayoutRect canvas)
            return Vector2.Zero;
        var s = camera.WorldToScreenPoint(position);
        (float w, float h) = (Screen.Width, Screen.Height);
        var size = canvas.Rect.Size;
        return new Vector2((s.X - w * 0.5f) / w * size.X, (s.Y - h * 0.5f) / h * size.Y);
    }
}

/// <summary>A finger that bobs over one of the control bar's buttons.</summary>
public abstract class ButtonTip : Component
{
    public const string ImageName = "Image";

    public Button? matchBtn;

    /// <summary>How far above the button the finger starts, and how far it drops, in canvas units.</summary>
    protected abstract (float Raise, float Drop) Bob { get; }

    /// <summary>How far right of the button's middle the fingertip rests, in canvas units.</summary>
    protected virtual float AimRight => 0;

    public void startTip()
    {
        Transform.Find(ImageName)?.Owner.SetActive(true);
        if (matchBtn is null)
            return;
        Tweens.Kill(Transform);
        Transform.Position = MiddleOf(matchBtn.Transform);
        var raised = Transform.LocalPosition + new Vector3(AimRight, Bob.Raise, 0);
        Transform.LocalPosition = raised;
        Transform
            .MoveLocalYTo(raised.Y - Bob.Drop, GuideTips.BobSeconds)
            .WithLoops(Tween.Endless, LoopKind.Restart)
            .WithTarget(Transform);
    }

    /// <summary>The middle of the button's rectangle: its pivot may sit at a corner, where the bar pins it.</summary>
    private static Vector3 MiddleOf(Transform button) =>
        button is LayoutRect rect && rect.WorldCorners is var corners ? (corners[0] + corners[2]) / 2 : button.Position;

    public void Clear()
    {
        Tweens.Kill(Transform);
        Transform.Find(ImageName)?.Owner.SetActive(false);
    }
}

/// <summary>Points at the run button, right of its word "Go", so that the hand hanging below it never covers the word.</summary>
public sealed class CarRun : ButtonTip
{
    protected override (float Raise, float Drop) Bob => (100, 100);

    protected override float AimRight => 28;
}

/// <summary>Points at the Place button.</summary>
public sealed class ModePlace : ButtonTip
{
    protected override (float Raise, float Drop) Bob => (80, 60);
}

/// <summary>Points at the Remove button.</summary>
public sealed class ModeRemove : ButtonTip
{
    protected override (float Raise, float Drop) Bob => (80, 60);
}

/// <summary>
/// Fingers over up to five rails of the board: switches to tap or rails to remove. Over switches a line says what
/// the finger asks, since a switch looks like any other rail.
/// </summary>
public sealed class ClickRail : Component, IRailLevelPart
{
    public const int MostMarks = 5;
    public const string CaptionName = "Caption";
    public const string SwitchHint = "Tap the switch under the finger to turn it toward the train.";
    private const float Raise = 40;

    private RailLevel? level;

    public void Join(RailLevel level) => this.level = level;

    public void startTip(IReadOnlyList<Vector3> points)
    {
        Clear();
        foreach (var (index, point) in points.Take(MostMarks).Index())
        {
            if (Mark(index + 1) is not { } mark)
                continue;
            var at = GuideTips.WorldToUi(level?.Board.Transform, point);
            mark.Owner.SetActive(true);
            mark.AnchoredPosition = at + new Vector2(0, Raise);
            mark.AnchoredYTo(at.Y, GuideTips.BobSeconds).WithLoops(Tween.Endless, LoopKind.Restart).WithTarget(mark);
        }
    }

    /// <summary>Shows the line that tells the player to tap the marked switches.</summary>
    public void ShowSwitchHint()
    {
        if (Transform.Find(CaptionName) is not { } caption)
            return;
        caption.Owner.SetActive(true);
        caption.Owner.GetComponentInChildren<Label>()?.Text = SwitchHint;
    }

    public void Clear()
    {
        Transform.Find(CaptionName)?.Owner.SetActive(false);
        for (int number = 1; number <= MostMarks; number++)
        {
            if (Mark(number) is not { } mark)
                continue;
            Tweens.Kill(mark);
            mark.Owner.SetActive(false);
        }
    }

    private LayoutRect? Mark(int number) => Transform.Find($"{ButtonTip.ImageName}{number}") as LayoutRect;
}

/// <summary>A line of the tutorial's text.</summary>
public sealed class ShowText : Component
{
    public const string TextName = "Text";

    public void startTip(string text)
    {
        if (Transform.Find(TextName) is not { } shown)
            return;
        shown.Owner.SetActive(true);
        shown.Owner.GetComponentInChildren<Label>()?.Text = text;
    }

    public void Clear()
    {
        Log.Info("清理");
        Transform.Find(TextName)?.Owner.SetActive(false);
    }
}

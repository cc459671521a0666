namespace LiveMoreLevel;

/// <summary>The parts of the level that the guide shows or points at.</summary>
public sealed record GuideParts(
    Camera? Camera,
    Template? Finger,
    Transform? ObjectRoot,
    Button? JumpButton,
    SceneObject? Tips,
    Label? Text,
    VirtualJoystick? Stick,
    SceneObject? ShotHint = null
);

/// <summary>
/// The guide of the first level: move, then jump, then the shooting starts; and the line on the ground that tells a
/// rule for the wave in which it first matters. Its timed steps are the level's named
/// calls, so that a reset can cancel them; <paramref name="timer"/> is the component that holds them.
/// </summary>
public sealed class LevelGuide(
    GuideParts parts,
    Func<int, string> text,
    Func<Vector3> moveDir,
    Func<Player?> player,
    Component timer
)
{
    private const int GuideLevel = 1;
    private const float TipsSeconds = 1;
    private const string ShotLine =
        "Stand under an enemy: your shots fly straight up.\nKeep moving: theirs fly to where you stand.";

    /// <summary>The stick shows only its side arrows, so nothing else says that a flying cat steers up and down.</summary>
    private const string FlightLine = "You can fly now: drag the stick up and down";
    private static readonly Vector2 StickFingerOffset = new(80, -80);
    private static readonly Vector2 JumpFingerOffset = new(50, -60);

    private SceneObject? finger;

    public bool IsInGuide { get; set; }
    public bool Phase1 { get; set; }
    public bool Phase2 { get; set; }
    public bool Phase3 { get; set; }

    /// <summary>Whether the player and the enemies shoot: not in the guide until it has closed.</summary>
    public bool AllowShot { get; set; }

    /// <summary>The guide runs on the first level only; elsewhere the shooting starts at once.</summary>
    public void SetFlags(int level)
    {
        bool guide = level == GuideLevel;
        (IsInGuide, Phase1, Phase2, Phase3) = (guide, guide, false, false);
        AllowShot = !guide;
    }

    /// <summary>The guide's check of a frame of play.</summary>
    public void Check()
    {
        if (Phase1)
        {
            if (moveDir() != Vector3.Zero)
            {
                (Phase1, Phase2) = (false, true);
                timer.CallLater(nameof(LevelEnter.ShowPhase2), 0);
                return;
            }
            ShowFinger(StickScreenPos() + StickFingerOffset);
            ShowTip(TextIds.GuideMove);
        }
        else if (Phase2 && player() is { } cat && !cat.isGrounded())
        {
            (Phase2, Phase3) = (false, true);
            finger?.SetActive(false);
            timer.CallLater(nameof(LevelEnter.ShowPhase3), 0);
        }
    }

    public void ShowPhase2()
    {
        if (!Phase2)
            return;
        var jump = parts.JumpButton is null ? Vector2.Zero : ((LayoutRect)parts.JumpButton.Transform).ToScreen();
        ShowFinger(jump + JumpFingerOffset);
        ShowTip(TextIds.GuideJump);
    }

    public void ShowPhase3()
    {
        if (!Phase3)
            return;
        ShowTip(TextIds.GuideWin);
        CloseGuide();
        timer.CallLater(nameof(LevelEnter.DisableGuideTips), TipsSeconds);
    }

    public void DisableGuideTips()
    {
        parts.Tips?.SetActive(false);
        parts.Text?.Text = "";
        AllowShot = true;
        // The shots fly straight up and the enemies' at the cat: the first wave that fires back is where a player must
        // learn to stand under an enemy and not to stand still.
        ShowShotHint();
    }

    /// <summary>Says, for the wave under way, how the shots of both sides fly.</summary>
    public void ShowShotHint() => ShowHint(ShotLine);

    /// <summary>Says, for the wave that follows the choice, that the stick now steers the flying cat up and down.</summary>
    public void ShowFlightHint() => ShowHint(FlightLine);

    private void ShowHint(string line)
    {
        if (parts.ShotHint is not { } hint)
            return;
        hint.GetComponent<Label>()?.Text = line;
        hint.SetActive(true);
    }

    /// <summary>Takes the line on the ground off the screen: its wave is over, or the level starts over.</summary>
    public void HideShotHint() => parts.ShotHint?.SetActive(false);

    public void CloseGuide() => (IsInGuide, Phase1, Phase2, Phase3) = (false, false, false, false);

    /// <summary>Cancels the guide's pending steps and hides what it shows.</summary>
    public void Hide()
    {
        timer.CancelCalls(nameof(LevelEnter.ShowPhase2));
        timer.CancelCalls(nameof(LevelEnter.ShowPhase3));
        timer.CancelCalls(nameof(LevelEnter.DisableGuideTips));
        finger?.SetActive(false);
        parts.Tips?.SetActive(false);
        HideShotHint();
    }

    private Vector2 StickScreenPos() => parts.Stick?.background is { } stick ? stick.ToScreen() : Vector2.Zero;

    private void ShowFinger(Vector2 screen)
    {
        if (parts.Camera is not { } camera || parts.Finger is not { } template || parts.ObjectRoot is not { } root)
            return;
        if (finger is null)
            finger = template.Instantiate(root);
        finger.Transform.Position = camera.ScreenToWorldPoint(new Vector3(screen, -camera.Transform.Position.Z));
        finger.SetActive(true);
    }

    private void ShowTip(int id)
    {
        parts.Tips?.SetActive(true);
        parts.Text?.Text = text(id);
    }
}

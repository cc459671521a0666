/*
 * Teaches moving and then jumping before automatic fire is allowed, as a small state machine over
 * the phase flags. CheckGuide reads the stick and the character's footing, moves the flags on and
 * queues the next ShowPhase method with CallLater. ShowPhase3 ends the guide, and DisableGuideTips
 * later removes the tip and sets _isAllowShot. HideGuideVisuals cancels those queued calls by
 * name, so that a reset is not followed by a step of the earlier try.
 */
namespace LiveMoreLevel;

// The guide of the first level: move, then jump, then the shooting starts.
public sealed partial class LevelEnter
{
    private const float TipsSeconds = 1;
    private static readonly Vector2 StickFingerOffset = new(80, -80);
    private static readonly Vector2 JumpFingerOffset = new(50, -60);

    public Template? fingerPrefab;
    public Button? jumpButton;
    public SceneObject? guideTips;
    public Label? guideText;

    [NotSaved]
    public bool _isInGuide;

    [NotSaved]
    public bool _isPhase1;

    [NotSaved]
    public bool _isPhase2;

    [NotSaved]
    public bool _isPhase3;

    private SceneObject? _finger;

    public bool IsInGuide => _isInGuide;

    private void CheckGuide()
    {
        if (_isPhase1)
        {
            if (GetMoveDir() != Vector3.Zero)
            {
                (_isPhase1, _isPhase2) = (false, true);
                // The flags change before the call is queued, because ShowPhase2 does nothing
                // unless _isPhase2 is set by the time it runs.
                CallLater(nameof(ShowPhase2), 0);
                return;
            }
            ShowFinger(StickScreenPos() + StickFingerOffset);
            ShowTip(TextIds.GuideMove);
        }
        else if (_isPhase2 && _player is not null && !_player.isGrounded())
        {
            (_isPhase2, _isPhase3) = (false, true);
            _finger?.SetActive(false);
            CallLater(nameof(ShowPhase3), 0);
        }
    }

    public void ShowPhase2()
    {
        if (!_isPhase2)
            return;
        var jump = jumpButton is null ? Vector2.Zero : ((LayoutRect)jumpButton.Transform).ToScreen();
        ShowFinger(jump + JumpFingerOffset);
        ShowTip(TextIds.GuideJump);
    }

    public void ShowPhase3()
    {
        if (!_isPhase3)
            return;
        ShowTip(TextIds.GuideWin);
        // The guide is over from here, yet shots stay off until DisableGuideTips runs.
        CloseGuide();
        CallLater(nameof(DisableGuideTips), TipsSeconds);
    }

    public void DisableGuideTips()
    {
        guideTips?.SetActive(false);
        SetText(guideText, "");
        _isAllowShot = true;
    }

    public void CloseGuide() => (_isInGuide, _isPhase1, _isPhase2, _isPhase3) = (false, false, false, false);

    private void HideGuideVisuals()
    {
        CancelCalls(nameof(ShowPhase2));
        CancelCalls(nameof(ShowPhase3));
        CancelCalls(nameof(DisableGuideTips));
        _finger?.SetActive(false);
        guideTips?.SetActive(false);
    }

    private Vector2 StickScreenPos() => joystick?.background is { } stick ? stick.ToScreen() : Vector2.Zero;

    private void ShowFinger(Vector2 screen)
    {
        if (gameCamera is null || fingerPrefab is null || objectRoot is null)
            return;
        _finger ??= fingerPrefab.Instantiate(objectRoot);
        // The depth is the camera's distance from the plane Z = 0: a camera at Z -10 passes 10.
        _finger.Transform.Position = gameCamera.ScreenToWorldPoint(
            new Vector3(screen, -gameCamera.Transform.Position.Z)
        );
        _finger.SetActive(true);
    }

    private void ShowTip(int id)
    {
        guideTips?.SetActive(true);
        SetText(guideText, GetTextByKey(id));
    }
}

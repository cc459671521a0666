/*
 * Leads the player through the first two levels by moving gameStatus from step to step.
 * StartGuides picks the opening step for the level, and OnGuildEvent goes one step on when a Guild
 * event arrives. On level 1 the start button leads from Guild1 to Guild2 and the guided drop from
 * Guild2 to Start; on level 2 the guided drop leads from Guild3 to Prepare. The steps share one
 * finger tween, held in guildTween, so a guide is shown first and its finger set moving after.
 */
using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

// The guides of levels 1 and 2: a finger that shows what to press or which room to drag where.
public sealed partial class GameManager
{
    private static readonly Vector3 Level2From = new(-168, 120, 0);
    private static readonly Vector3 Level2To = new(180, -120, 0);
    private static readonly Vector3 DragFrom = new(166, -100, 0);
    private static readonly Vector3 DragTo = new(166, 130, 0);

    private void StartGuides()
    {
        switch (levelId)
        {
            case 2:
                gameStatus = GameStatus.Guild3;
                SetClickable(false);
                ShowGuide(guild3);
                SlideFinger(guild3, Level2From, Level2To);
                break;
            case 1:
                // A reset during Guild2 arrives here with the buttons disabled, and this step
                // waits for a press on the start button.
                StartBtn?.Interactable = true;
                (gameStatus, levelStatus) = (GameStatus.Guild1, LevelStatus.Idle);
                ShowGuide(guild1);
                PressFinger(guild1);
                break;
            default:
                ShowGuide(null);
                (gameStatus, levelStatus) = (GameStatus.Prepare, LevelStatus.Idle);
                break;
        }
    }

    public void OnGuildEvent(object? argument)
    {
        switch (gameStatus)
        {
            case GameStatus.Guild1:
                gameStatus = GameStatus.Guild2;
                SetClickable(false);
                ShowGuide(guild2);
                SlideFinger(guild2, DragFrom, DragTo);
                break;
            case GameStatus.Guild2:
                gameStatus = GameStatus.Start;
                EndGuide();
                ShowButtons(start: false, pause: true, again: false);
                csLevel?.Player?.RestartPlay();
                break;
            case GameStatus.Guild3:
                // The walker does not set off here as it does on level 1; that takes a press on
                // the start button, which EndGuide enables again.
                gameStatus = GameStatus.Prepare;
                EndGuide();
                break;
        }
    }

    private void EndGuide()
    {
        SetClickable(true);
        StopFinger();
        ShowGuide(null);
    }

    private void SetClickable(bool clickable)
    {
        foreach (var button in new[] { StartBtn, PauseBtn, RagainBtn })
            button?.Interactable = clickable;
    }

    /// <summary>
    /// Null hides the guides. The running finger is stopped first, so PressFinger and SlideFinger
    /// must come after this call or their tween is killed at once.
    /// </summary>
    private void ShowGuide(SceneObject? shown)
    {
        StopFinger();
        foreach (var guide in new[] { guild1, guild2, guild3 })
            guide?.SetActive(guide == shown);
    }

    private static Transform? Finger(SceneObject? guide) => guide?.Transform.Find("finger");

    private void PressFinger(SceneObject? guide)
    {
        if (Finger(guide) is not { } finger)
            return;
        // A killed tween can leave the finger partly shrunk, so the full size is restored before
        // the new loop starts from it.
        finger.LocalScale = Vector3.One;
        guildTween = Tweens
            .To(
                () => finger.LocalScale,
                scale => finger.LocalScale = scale,
                new Vector3(FingerPressScale),
                FingerSeconds
            )
            .WithLoops(Tween.Endless);
    }

    private void SlideFinger(SceneObject? guide, Vector3 from, Vector3 to)
    {
        if (Finger(guide) is not { } finger)
            return;
        finger.LocalPosition = from;
        guildTween = Tweens
            .To(() => finger.LocalPosition, at => finger.LocalPosition = at, to, FingerSeconds)
            .WithLoops(Tween.Endless);
    }

    private void StopFinger()
    {
        guildTween?.Kill();
        guildTween = null;
    }
}

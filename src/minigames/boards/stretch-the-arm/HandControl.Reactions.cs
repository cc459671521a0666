/*
 * Plays the move that certain hazards make once they catch the arm, and decides whether the usual
 * fail picture still follows. Failure makes a fresh Loss, waits for React to finish, and only then
 * tints and fades the arm. React picks by level number and often by hazard name, and reports back
 * through the Loss, which ShowOwnFailPicture and ShowFailEnd read afterwards. StopWheel also
 * serves the win picture.
 */
using System.Collections;

namespace ThiefPuzzleEnter;

// What some hazards do when they catch the arm, before the arm turns red.
public sealed partial class HandControl
{
    /// <summary>
    /// Playing the clip does not hold the routine, so this wait keeps the red tint back. A punch
    /// takes 0.4 s, then 0.5 s of tint and 0.2 s of fade, so the end picture comes after about 1.1
    /// s.
    /// </summary>
    private const float PunchSeconds = 0.4f;
    private const float StrikeSeconds = 0.333f;
    private const float IceSeconds = 0.2f;
    private const float CrackedIceScale = 0.86f;
    private const float WaterSeconds = 0.2f;
    private const float RisenWaterScale = 1;

    /// <summary>How a loss ends: with the level's usual fail picture unless the hazard's own end takes its place.</summary>
    private sealed class Loss
    {
        /// <summary>
        /// Starts true, so a hazard that has no move below ends with the usual picture.
        /// </summary>
        public bool ShowsUsualPicture = true;

        /// <summary>The hazard's move has cleared the usual picture.</summary>
        public bool IsOwn => !ShowsUsualPicture;
    }

    private IEnumerator React(ArmSpot hazard, Loss loss)
    {
        var view = _gameView;
        if (view is null)
            yield break;
        switch (LevelNumber)
        {
            case LevelEnds.PunchLevel:
                Log.Info($"trans.name {hazard.name}");
                if (hazard.name == LevelEnds.Fist)
                {
                    ThingView(hazard.name)?.Transform.Parent?.Owner.GetComponent<ClipPlayer>()?.Play();
                    yield return Wait.Seconds(PunchSeconds);
                    loss.ShowsUsualPicture = false;
                }
                break;
            case LevelEnds.WheelLevel:
                bool isWheel = hazard.name == LevelEnds.Wheel;
                StopWheel(isWheel ? LevelEnds.OwnFailWheel : LevelEnds.FailWheel);
                if (isWheel)
                {
                    // ShowFailEnd reads this later, so the loot shows on this loss even where the
                    // level hides it.
                    view.isHideAward = false;
                    loss.ShowsUsualPicture = false;
                }
                break;
            // The name test binds to this label alone: here only the tiger sets off the strike,
            // while on the next label's level every hazard does. Neither clears the usual picture.
            case LevelEnds.ClawLevel when hazard.name == LevelEnds.Tiger:
            case LevelEnds.AnyClawLevel:
                view.Child(LevelEnds.Striker)?.GetComponent<ClipPlayer>()?.Play();
                yield return Wait.Seconds(StrikeSeconds);
                break;
            case LevelEnds.IceLevel when hazard.name == LevelEnds.IceGuard:
                view.Child(LevelEnds.CrackingIce)
                    ?.Transform.ScaleTo(CrackedIceScale, IceSeconds)
                    .WithEase(Ease.InOutSine);
                // As long as the scaling, so the ice reaches 0.86 before the arm turns red.
                yield return Wait.Seconds(IceSeconds);
                loss.ShowsUsualPicture = false;
                break;
            case LevelEnds.RisingWaterLevel when hazard.name == LevelEnds.Water:
                ThingView(hazard.name)
                    ?.Transform.Parent?.Find(LevelEnds.RisingWater)
                    ?.ScaleTo(RisenWaterScale, WaterSeconds)
                    .WithEase(Ease.InOutSine);
                yield return Wait.Seconds(WaterSeconds);
                loss.ShowsUsualPicture = false;
                break;
        }
    }

    /// <summary>The rolling wheel stops, and the end picture's wheel stands as it stood.</summary>
    private void StopWheel(string copy)
    {
        // Both callers have already returned when there is no scene.
        var view = _gameView!;
        view.enemyObj?.GetComponent<ClipPlayer>()?.Stop();
        var rolling = view.Transform.Find(LevelEnds.RollingWheel);
        var shown = view.Transform.Find(copy);
        // The clip is stopped by now even if either wheel is missing; only the copying of the pose
        // is skipped.
        if (rolling is null || shown is null)
            return;
        shown.LocalPosition = rolling.LocalPosition;
        shown.LocalRotation = rolling.LocalRotation;
    }
}

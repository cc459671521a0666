/*
 * Plays out a level's own reaction to a loss as a coroutine, chosen by level number and, in most
 * cases, by the hazard's name. LevelEnding's failure routine waits for it to finish before tinting
 * and fading the arm. The outcome travels back through the shared Loss, whose ShowsUsualPicture is
 * read later, when the fail picture is chosen. A level or hazard without a case ends at once,
 * without a wait.
 */
using System.Collections;

namespace ThiefPuzzleEnter;

/// <summary>What some hazards do when they catch the arm, before the arm turns red.</summary>
internal sealed class HazardMoves(GameView view, SceneThings things, EndScene scene, int levelNumber)
{
    private const float PunchSeconds = 0.4f;
    private const float StrikeSeconds = 0.333f;
    private const float IceSeconds = 0.2f;
    private const float CrackedIceScale = 0.86f;
    private const float WaterSeconds = 0.2f;
    private const float RisenWaterScale = 1;

    public IEnumerator React(ArmSpot hazard, Loss loss)
    {
        switch (levelNumber)
        {
            case LevelEnds.PunchLevel:
                Log.Info($"trans.name {hazard.name}");
                if (hazard.name == LevelEnds.Fist)
                {
                    things.ViewOf(hazard.name)?.Transform.Parent?.Owner.GetComponent<ClipPlayer>()?.Play();
                    yield return Wait.Seconds(PunchSeconds);
                    loss.ShowsUsualPicture = false;
                }
                break;
            case LevelEnds.WheelLevel:
                bool isWheel = hazard.name == LevelEnds.Wheel;
                // Must run for either hazard, since it also stops the rolling clip; the name only
                // picks which end picture's wheel takes over the pose.
                scene.StopWheel(isWheel ? LevelEnds.OwnFailWheel : LevelEnds.FailWheel);
                if (isWheel)
                {
                    // ShowFailPicture reads this flag afterwards, so clearing it here makes the
                    // loot appear with the loss.
                    view.isHideAward = false;
                    loss.ShowsUsualPicture = false;
                }
                break;
            // The name condition binds to this label alone; on the next label's level any hazard
            // sets off the strike.
            case LevelEnds.ClawLevel when hazard.name == LevelEnds.Tiger:
            case LevelEnds.AnyClawLevel:
                view.Child(LevelEnds.Striker)?.GetComponent<ClipPlayer>()?.Play();
                yield return Wait.Seconds(StrikeSeconds);
                break;
            case LevelEnds.IceLevel when hazard.name == LevelEnds.IceGuard:
                view.Child(LevelEnds.CrackingIce)
                    ?.Transform.ScaleTo(CrackedIceScale, IceSeconds)
                    .WithEase(Ease.InOutSine);
                // The scaling is started but not awaited, so this equal wait holds back the red
                // tint meanwhile.
                yield return Wait.Seconds(IceSeconds);
                loss.ShowsUsualPicture = false;
                break;
            case LevelEnds.RisingWaterLevel when hazard.name == LevelEnds.Water:
                things
                    .ViewOf(hazard.name)
                    ?.Transform.Parent?.Find(LevelEnds.RisingWater)
                    ?.ScaleTo(RisenWaterScale, WaterSeconds)
                    .WithEase(Ease.InOutSine);
                yield return Wait.Seconds(WaterSeconds);
                loss.ShowsUsualPicture = false;
                break;
        }
    }
}

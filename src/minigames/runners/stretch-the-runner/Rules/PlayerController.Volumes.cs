/*
 * Turns the zones laid along the lane into state that the frame step acts on: Enter, Stay and Exit
 * switch on a zone's tag and set flags such as _water, _isBridge and _isJump, which Walk, Rise and
 * HeldOnBridge read on a later stretch. Flags that bear on speed are set before GenSpeed is
 * called. The clock that Walk advances times the waits at walls and stairs, while hints, guide
 * cards, sounds, wins and losses go out through the listener, which may be null.
 */
namespace ScaleMan;

// The volumes that the runner's body enters, stays in and leaves, told apart by their tags.
public sealed partial class PlayerController
{
    public void Enter(Zone zone)
    {
        switch (zone.tag)
        {
            case ConfigMgr.Tag2:
                listener?.Succ();
                break;
            case ConfigMgr.Tag3:
                _isOnDiCi = true;
                GenSpeed();
                break;
            case ConfigMgr.Tag4:
                (_water, _waterLevel) = (true, zone.height + WaterLevelAbove);
                GenSpeed();
                listener?.Sound(AudioType.Water);
                break;
            case ConfigMgr.Tag5:
                // The time is assigned, not added, so a second pad restarts the boost instead of
                // lengthening it. No exit case ends it: TickSpeedPad counts it down after the
                // runner has left the pad.
                _speedUpTime = SpeedUpDur;
                listener?.Sound(AudioType.SpeedUp);
                GenSpeed();
                break;
            case ConfigMgr.Tag6:
                CheckBricks(zone.owner);
                bricksSince = clock;
                break;
            case ConfigMgr.Tag9:
                _isDoor = true;
                GenSpeed();
                break;
            case ConfigMgr.Tag10:
                // From here Lane.Roll moves the car by itself, and Bump no longer lets the runner
                // push it.
                zone.owner.released = true;
                break;
            case ConfigMgr.Tag11:
                (_isBridge, _tfBridge) = (true, zone.owner);
                break;
            case ConfigMgr.Tag14:
                // StandOn reads this for motor seesaws: on the near half the plank turns at 22.5
                // degrees a second, far end down, reaching its 15 degree stop from level in two
                // thirds of a second; on the far half it turns back at 7.5.
                _seasowDir = zone.name != Lane.NearSide;
                break;
            case ConfigMgr.Tag15:
                stairSince = clock;
                break;
            // Add gives false for a zone already in the set, so a card is asked for once per zone
            // even when the runner re-enters it.
            case ConfigMgr.Tag16 when guidesMet.Add(zone):
                listener?.Guide(ObstacleKind.FanGuide);
                break;
            case ConfigMgr.Tag17 when guidesMet.Add(zone):
                listener?.Guide(ObstacleKind.WaterGuide);
                break;
            case ConfigMgr.Tag18 when guidesMet.Add(zone):
                listener?.Guide(ObstacleKind.ForkGuide1);
                break;
            case ConfigMgr.Tag19 when guidesMet.Add(zone):
                listener?.Guide(ObstacleKind.ForkGuide2);
                break;
        }
    }

    /// <summary>Each physics step inside the volume.</summary>
    public void Stay(Zone zone)
    {
        // True only with a listener present, which is why the guards behind it may use listener
        // without a null check.
        var hinting = listener is { IsPlayer: true };
        switch (zone.tag)
        {
            case ConfigMgr.Tag3
                when hinting && listener!.LevelId == SpikesHintLevel && _sliderValue > SpikesFrom && !spikesHinted:
                spikesHinted = true;
                listener.Hint(SpikesHint);
                break;
            case ConfigMgr.Tag4 when hinting && listener!.LevelId == 2 && _sliderValue >= 0.5f:
                listener.Finger(true);
                break;
            case ConfigMgr.Tag6:
                if (hinting && listener!.LevelId == 1 && clock - bricksSince >= FingerAfter)
                    listener.Finger(true);
                // Checked at each look, so a runner that came too small and grows in front of the
                // wall still breaks it.
                CheckBricks(zone.owner);
                break;
            // Walk spends the flag on its next stretch, so the lift is renewed for as long as the
            // runner is inside. It divides the height by twice the slider value plus one: at 1 the
            // runner rises about a third as far as at 0.
            case ConfigMgr.Tag8:
                (_isJump, _jumpHeight) = (true, FanHeight);
                break;
            case ConfigMgr.Tag9:
                _isDoor = true;
                GenSpeed();
                break;
            case ConfigMgr.Tag11:
                (_isBridge, _tfBridge) = (true, zone.owner);
                if (hinting && listener!.LevelId == 2 && _sliderValue >= 0.5f)
                    listener.Finger(true);
                break;
            // This case must come before the stall check: once stairHinted is set its guard fails,
            // and later looks reach the check below.
            case ConfigMgr.Tag15
                when hinting && listener!.LevelId == StairHintLevel && StepOffset < Lane.StairHeight && !stairHinted:
                stairHinted = true;
                listener.Hint(StairHint);
                break;
            // The wait runs from entering the volume, so entry at clock 12 loses at 17. The failed
            // flag is shared with the fall in Walk, so that a run reports one loss.
            case ConfigMgr.Tag15 when clock - stairSince >= StallLimit && !failed:
                failed = true;
                listener?.Failed(StuckLoss);
                break;
        }
    }

    public void Exit(Zone zone)
    {
        var hinting = listener is { IsPlayer: true };
        switch (zone.tag)
        {
            case ConfigMgr.Tag3:
                _isOnDiCi = false;
                GenSpeed();
                break;
            case ConfigMgr.Tag4:
                _water = false;
                GenSpeed();
                if (hinting && listener!.LevelId == 2)
                    listener.Finger(false);
                listener?.Sound(AudioType.Water, play: false);
                break;
            case ConfigMgr.Tag6 when hinting && listener!.LevelId == 1:
                // Stay only ever raises the finger, so leaving has to lower it.
                listener.Finger(false);
                break;
            case ConfigMgr.Tag9:
                _isDoor = false;
                GenSpeed();
                break;
            case ConfigMgr.Tag11:
                (_isBridge, _tfBridge) = (false, null);
                if (hinting && listener!.LevelId == 2)
                    listener.Finger(false);
                break;
            case ConfigMgr.Tag14:
                vy = 0;
                break;
            case ConfigMgr.Tag15:
                stairSince = clock;
                break;
        }
    }

    /// <summary>A runner of six tenths or more breaks the wall it is at.</summary>
    private void CheckBricks(Obstacle wall)
    {
        // Enter and Stay both come here, and done keeps the wall from breaking and sounding twice.
        if (_sliderValue < BreaksBricksFrom || wall.done)
            return;
        wall.done = true;
        // Lane.Place gives every brick wall a body before its zone, so it is not null here.
        wall.body!.active = false;
        listener?.Sound(AudioType.Bricks);
    }
}

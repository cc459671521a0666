namespace DorArIra;

// The rules: the move and time limits, rewards for cars that reach the road, pedestrians' penalties, the clock, the
// end check and the result.
public sealed partial class LevelMgr
{
    private const string OutOfMoves = "The moves ran out with cars still parked.";
    private const string OutOfTime = "The time ran out with cars still parked.";

    public float fCheckEndTime = 5;

    [NotSaved]
    public bool BGameEnd;

    [NotSaved]
    public int _iLimiteOpt;

    [NotSaved]
    public float _fLimiteTime;

    [NotSaved]
    public bool _bNeedCheckEnd;

    [NotSaved]
    public float _fCurCheckEndTime;

    [NotSaved]
    public int _iCountCarReachEnd;

    [NotSaved]
    public bool _bNeedWaitReward;

    private bool HasMoveLimit => _parkItem is { ILimitOpts: not 0 };

    private bool HasTimeLimit => _parkItem is { FLimitTime: not 0 };

    /// <summary>In a level with a time limit, the time has run out.</summary>
    private bool IsTimeUp => HasTimeLimit && _fLimiteTime <= 0;

    public void ResetLimit()
    {
        _iCountCarReachEnd = 0;
        _iLimiteOpt = _configData.iLimitOpt;
        _fLimiteTime = _configData.fLimitTime;
        _carsController?.SetLimitOpt(_configData.iLimitOpt);
        if (_configData.iLimitOpt > 0)
            Ui?.SetStep(_iLimiteOpt);
        if (_fLimiteTime > 0)
            ShowTime();
        (_bNeedCheckEnd, _bNeedWaitReward) = (false, false);
    }

    public void ShowUIReward()
    {
        if (_parkItem is not { iRewardCondition: not 0 } park)
            return;
        if (park.iRewardStep != 0)
            Ui?.IsShowReward(true, Texts.Format(Texts.RewardMoves, park.iRewardCondition, park.iRewardStep));
        if (park.fRewardTime != 0)
            Ui?.IsShowReward(true, Texts.Format(Texts.RewardTime, park.iRewardCondition, park.fRewardTime));
    }

    /// <summary>One tick of the clock.</summary>
    public void FormatTime()
    {
        if (_configData.fLimitTime <= 0 || _fLimiteTime <= 0)
            return;
        _fLimiteTime -= Time.Delta;
        if (_fLimiteTime <= 0)
            GameEnd();
        else
            ShowTime();
    }

    /// <summary>Counts a launch against the move limit.</summary>
    public void OnOperationOnes()
    {
        Ui?.HideHand();
        if (_levelid == HintLevel && _parkItem?._cars.FirstOrDefault(car => car.state == State.Stop) is { } next)
            ShowHand(next);
        if (_configData.iLimitOpt < 1)
            return;
        _iLimiteOpt--;
        Ui?.SetStep(_iLimiteOpt);
        _bNeedWaitReward = _iCountCarReachEnd + 1 >= (_parkItem?.iRewardCondition ?? 0);
        if (_iLimiteOpt > 0)
            return;
        if (StoppedCars > 1 && !_bNeedWaitReward)
            GameFail(OutOfMoves);
        else
            StartEndCheck();
    }

    /// <summary>A car joined the road: counts it towards a reward, and pays the reward when it is due.</summary>
    public void OnCarRoad()
    {
        if (_parkItem is { iRewardCondition: not 0 } park && UpdateReward(park))
            PushReward(park);
    }

    /// <summary>Counts one more car towards the reward; true when the reward is due, the count then starting again.</summary>
    private bool UpdateReward(ParkItem park)
    {
        if (++_iCountCarReachEnd < park.iRewardCondition)
            return false;
        _iCountCarReachEnd = 0;
        return true;
    }

    /// <summary>Deducts a pedestrian's penalty, of the kinds that the level limits.</summary>
    public void OnNpcHitByCar(float seconds, int moves)
    {
        if (BGameEnd)
            return;
        if (seconds != 0 && HasTimeLimit)
        {
            Ui?.GetPunishTime(_fLimiteTime, seconds);
            _fLimiteTime -= seconds;
            if (_fLimiteTime <= 0)
            {
                GameEnd();
                return;
            }
        }
        if (moves == 0 || !HasMoveLimit)
            return;
        Ui?.GetPunishStep(_iLimiteOpt, moves);
        _iLimiteOpt -= moves;
        if (_iLimiteOpt > 0)
            return;
        if (StoppedCars > 1)
            GameFail(OutOfMoves);
        else
            StartEndCheck();
    }

    public void OnCarTrigerEnd()
    {
        if (_parkItem?.GetLeftCarCount() == 0)
            GameSucess();
    }

    /// <summary>Time is up: lost while a car still stands, else decided once the cars on their way have come out.</summary>
    public void GameEnd()
    {
        if (BGameEnd)
            return;
        if (StoppedCars > 0)
            GameFail(OutOfTime);
        else
            StartEndCheck();
    }

    public void CheckGameEnd()
    {
        if (StoppedCars == 0)
            GameSucess();
        else
            GameFail(IsTimeUp ? OutOfTime : OutOfMoves);
    }

    public void GameFail(string reason)
    {
        Log.BIU(" 游戏失败 ");
        EndLevel();
        lot?.Context.Lose(reason);
        _audioSourceMgr?.PlayLevelLoss();
    }

    public void GameSucess()
    {
        EndLevel();
        lot?.Context.Win();
        _audioSourceMgr?.PlayLevelWin();
    }

    private int StoppedCars => _parkItem?.GetLeftStopCar() ?? 0;

    private void EndLevel() => (_bNeedCheckEnd, BGameEnd) = (false, true);

    private void StartEndCheck() => (_bNeedCheckEnd, _fCurCheckEndTime) = (true, fCheckEndTime);

    /// <summary>
    /// Once nothing drives, decides the level when its moves are spent or its time is up; with moves and time left
    /// (a reward came in) play goes on.
    /// </summary>
    private void StepEndCheck()
    {
        if (!_bNeedCheckEnd || BGameEnd)
            return;
        _fCurCheckEndTime -= Time.Delta;
        if (_fCurCheckEndTime >= 0)
            return;
        int moving = _parkItem?.GetLeftMovingCar() ?? 0;
        if (moving > 0)
        {
            Log.BIU("  _parkItem.GetLeftMovingCar() " + moving);
            _fCurCheckEndTime = fCheckEndTime;
            return;
        }
        _bNeedCheckEnd = false;
        if (_iLimiteOpt < 1 || IsTimeUp)
            CheckGameEnd();
        else
            _bNeedWaitReward = false;
    }

    /// <summary>Pays a reward in the kind that the level limits; one that would pay nothing changes nothing.</summary>
    private void PushReward(ParkItem park)
    {
        if (park.iRewardStep != 0 && HasMoveLimit)
        {
            _bNeedCheckEnd = false;
            _carsController?.AddLimitOpt(park.iRewardStep);
            Ui?.GetRewardStep(_iLimiteOpt, park.iRewardStep);
            _iLimiteOpt += park.iRewardStep;
        }
        else if (park.fRewardTime != 0 && HasTimeLimit)
        {
            _bNeedCheckEnd = false;
            Ui?.GetRewardTime(_fLimiteTime, park.fRewardTime);
            _fLimiteTime += park.fRewardTime;
        }
    }

    private void ShowTime() => Ui?.SetTime(Texts.Clock(_fLimiteTime));
}

namespace LiveMoreLevel;

// The course of a level: the start, the passage from wave to wave, and the reset.
public sealed partial class LevelEnter
{
    private const int GuideLevel = 1;

    /// <summary>Starts the level once its files are read; the first skill choice comes before wave 1.</summary>
    public void StartGame()
    {
        SetText(infoButtonLabel, GetTextByKey(TextIds.Attributes));
        SetGuideFlags();
        Log.Info("Start Game");
        if (_levelData is not null)
            backgroundRender?.Sprite = GetSpriteByName(_levelData.background);
        if (!IsLogicRunning)
            return;
        _hasStarted = true;
        _isReset = false;
        chooseSkillPanel?.SetActive(false);
        _curWave = 0;
        ShowWave();
        GeneratePlayer();
        FinishOneWave();
        SetText(levelLabel, $"Level {_levelID}");
    }

    private bool _hasStarted;

    /// <summary>Starts a level whose start a pause put off, once the game plays.</summary>
    public void StartIfWaiting()
    {
        if (!_hasStarted && _loaded is not null && _levelData is not null && allSkillConfigs.Count > 0)
            StartGame();
    }

    /// <summary>Clears the field between waves; after the last one the level is won, else the next choice comes.</summary>
    public void FinishOneWave()
    {
        RemoveAllBullets();
        if (_curWave >= _maxWave)
        {
            lowHpAnimator?.SetBool(LowHealthFlag, false);
            GameFinish();
            return;
        }
        GamePause();
        var offer = GenerateSkillIDs();
        Log.Info($"generate skill count {offer.Count}");
        if (offer.Count == 0 || IsInGuide)
        {
            InitCallback?.Invoke();
            GenerateNextWave();
            return;
        }
        ShowChoicePanel(offer);
        InitCallback?.Invoke();
    }

    public void GenerateNextWave()
    {
        foreach (var skill in _ownSkills.Values.ToArray())
            skill.WaveUpdate(this);
        miniWaves.Start(_curWave < _waves.Count ? GetEnemyData(_waves[_curWave]) : []);
        _curWave += 1;
        ShowWave();
        _isReset = false;
        GameResume();
    }

    public void ResetLevel()
    {
        Log.Info("ResetLevel");
        ClearOwnSkillPanel();
        _curWave = 0;
        ShowWave();
        foreach (var enemy in _enemies)
            if (enemy.IsAlive)
                enemy.RemoveFromView();
        RemoveAllBullets();
        SetGuideFlags();
        HideGuideVisuals();
        chooseSkillPanel?.SetActive(false);
        awardSkillPanel?.SetActive(false);
        CancelCalls(nameof(CloseAwardSkillPanel));
        _playerInfo?.Owner.SetActive(false);
        if (_levelData is not null)
            GetAllowSkill(_levelData);
        logicPause = false;
        GeneratePlayer();
        FinishOneWave();
        (_miniWaveTimer, _miniWaveCount, _isReset) = (0, 0, true);
        Log.Info("ResetLevel End");
    }

    private void SetGuideFlags()
    {
        bool guide = _levelID == GuideLevel;
        (_isInGuide, _isPhase1, _isPhase2, _isPhase3) = (guide, guide, false, false);
        _isAllowShot = !guide;
    }

    private void ShowWave() => SetText(waveLabel, $"Wave {Math.Max(_curWave, 1)}/{_maxWave}");
}

namespace LiveMoreLevel;

/// <summary>
/// The passage from wave to wave: the field is cleared, the level is won after its last wave, else the game waits on
/// the skill choice (or on none, in the guide or with nothing to offer) and the next wave's enemies are handed to the
/// mini-waves. The level's own operations (its pause, its verdict, its callback) stay the level's.
/// </summary>
public sealed class WavePassage(
    ILevelFlow flow,
    LevelFiles files,
    FieldUnits field,
    SkillChoice skills,
    SkillPanels panels,
    LevelHud hud,
    LevelGuide guide,
    MiniWaves miniWaves
)
{
    /// <summary>How many waves have started.</summary>
    public int Current { get; set; }

    public void ShowWave() => hud.ShowWave(Current, files.WaveCount);

    /// <summary>Clears the field between waves; after the last one the level is won, else the next choice comes.</summary>
    public void FinishOneWave()
    {
        field.RemoveAllBullets();
        guide.HideShotHint();
        if (Current >= files.WaveCount)
        {
            hud.SetLowHealth(false);
            flow.GameFinish();
            return;
        }
        flow.GamePause();
        var offer = skills.GenerateSkillIDs();
        Log.Info($"generate skill count {offer.Count}");
        if (offer.Count == 0 || guide.IsInGuide)
        {
            flow.WaveReady();
            GenerateNextWave();
            return;
        }
        panels.ShowChoice(offer);
        flow.WaveReady();
    }

    public void GenerateNextWave()
    {
        skills.WaveStarts();
        miniWaves.Start(Current < files.WaveLists.Count ? GetEnemyData(files.WaveLists[Current]) : []);
        Current += 1;
        ShowWave();
        // A level opened past the first, whose guide teaches it, fires back from its first wave on.
        if (Current == 1 && guide.AllowShot)
            guide.ShowShotHint();
        flow.IsReset = false;
        flow.GameResume();
    }

    public List<EnemyData> GetEnemyData(string? text) => MiniWaves.Parse(text, files.Enemies);
}

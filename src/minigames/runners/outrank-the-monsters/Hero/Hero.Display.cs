/*
 * Shows the hero's state and carries out its loss and restart. Changes of level raise short-lived
 * labels, bring equipment and a larger body at 100 and 200, and pass the new Power to the
 * monsters. KnockOut only sets up the losing flight; OnFrame then calls FlyStep each frame until
 * the hero is high enough, and that step ends the run. Slow motion is a held routine, so a new one
 * replaces the old. OnRetry stops it, clears the run's state and has app set up the scene again.
 */
using System.Collections.Immutable;
using xq.MiniGameBase;

namespace ZiDerOdeDare;

// The level labels, the equipment, the slow motion, the knock-out and the retry.
public sealed partial class Hero
{
    private const float LabelBase = 2;
    private const float LabelRise = 1;
    private const float LabelDepth = -0.1f;
    private const float FlightRise = 12;

    // Slow enough that the hero rises out of the top of the view instead of flying into the camera's lens.
    private const float FlightBack = 6;
    /// <summary>
    /// The height where the sideways drift begins, reached from the ground after 0.4 s at
    /// FlightRise 12.
    /// </summary>
    private const float FlightSideFrom = 4.8f;
    private const float FlightEnd = 18;
    private const float SmallestScale = 0.3f;
    private const int HitMaterial = 1;
    private const int FirstStage = 100;
    private const int SecondStage = 200;
    /// <summary>
    /// Gives each renderer, in order, its index into materials; renderers past the fifth reuse the
    /// last entry.
    /// </summary>
    private static readonly ImmutableArray<int> NormalMaterials = [0, 2, 3, 4, 4];

    /// <summary>The routines held so that a retry can stop them.</summary>
    private readonly Routine?[] held = new Routine?[8];

    private const int SlowDelay = 0;

    public static void Vibrate() => MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);

    public void ShowReduceLevel(int value) =>
        ShowLabel("ReduceLevel", Texts.LevelLost, value, ref _reduceLvDuring, REDUCE_DURING);

    public void ShowAddLevel(int value) =>
        ShowLabel("AddLevel", Texts.LevelGained, value, ref _addLvDuring, ADD_DURING);

    public void HideReduceLevel() => HideLabel("ReduceLevel", ref _reduceLvDuring);

    public void HideAddLevel() => HideLabel("AddLevel", ref _addLvDuring);

    /// <summary>The label counts up one a frame, and drops at once.</summary>
    public void RefreshLvTxt()
    {
        // OnFrame calls this once a frame, so a gain of 30 takes 30 frames to show, whatever their
        // length.
        if (shownLvTxt < mLevel)
            shownLvTxt++;
        else if (shownLvTxt > mLevel)
            shownLvTxt = mLevel;
    }

    /// <summary>
    /// Call it after a change to mLevel, lightSaber or lightning, since it hands the monsters the
    /// Power of this moment. The boss is reached separately, through app.BossMonster.
    /// </summary>
    public void ComparePowerAll()
    {
        foreach (var monster in app.enemies?.Owner.GetComponentsInChildren<Monster>() ?? [])
            monster.ComparePower(Power);
        app.BossMonster?.ComparePower(Power);
    }

    /// <summary>
    /// With init it drops the equipment for a new level; otherwise it rewards a gain, and the
    /// caller must have stored the earlier level in _oldMLevel. From 95 to 105 the tens go from 9
    /// to 10 and the hundreds from 0 to 1, so the sound, the effect and the praise "great" all
    /// come, and stage 1 is fitted.
    /// </summary>
    public void RefreshEquips(bool init)
    {
        if (init)
        {
            equipLevel = 0;
            equips.ForEach(equip => equip.SetActive(false));
            PlaceLevelLabel(2);
            return;
        }
        int stage =
            mLevel < FirstStage ? 0
            : mLevel < SecondStage ? 1
            : 2;
        int before = equipLevel;
        // Equipment once won is kept: falling from 105 to 95 leaves stage 1 on, though climbing
        // past 100 again repeats the effect and the praise.
        equipLevel = Math.Max(equipLevel, stage);
        if (mLevel / 10 > _oldMLevel / 10)
            Audio?.Play("Upgrade");
        if (mLevel / 100 > _oldMLevel / 100)
        {
            PlayEffect("PlayerUpgrade2");
            if (Praise(mLevel, _oldMLevel) is { } praise)
                app.ui?.Info?.ShowEvaluation(praise);
        }
        if (equipLevel > before)
            Equip(equipLevel);
    }

    /// <summary>The praise for passing a hundred.</summary>
    public static string? Praise(int level, int oldLevel)
    {
        // From an old level of 400 up, one of three words is drawn at random. Below that the new
        // level decides, so going from 95 to 205 gives "perfect".
        if (oldLevel >= 400)
        {
            float r = Rng.Range(0f, 3f);
            return r < 1 ? "perfect"
                : r < 2 ? "amazing"
                : "fantastic";
        }
        return level >= 400 ? "fantastic"
            : level >= 300 ? "amazing"
            : level >= 200 ? "perfect"
            : level >= 100 ? "great"
            : null;
    }

    /// <summary>
    /// The first three pieces belong to stage 1 and the fourth to stage 2. The level label is
    /// raised together with the body's scale.
    /// </summary>
    private void Equip(int stage)
    {
        if (stage == 1)
        {
            for (int i = 0; i < 3 && i < equips.Count; i++)
                equips[i].SetActive(true);
            models?.LocalScale = Vector3.One * 1.25f;
            PlaceLevelLabel(2.3f);
            return;
        }
        // One large gain can skip stage 1, as from 95 to 205, so the first three pieces may still
        // be hidden.
        if (equips.Count > 0 && !equips[0].IsActive)
            for (int i = 0; i < 3 && i < equips.Count; i++)
                equips[i].SetActive(true);
        if (equips.Count > 3)
            equips[3].SetActive(true);
        models?.LocalScale = Vector3.One * 1.5f;
        PlaceLevelLabel(2.75f);
    }

    private void PlaceLevelLabel(float height) => levelTxt?.LocalPosition = new(0, height, 0);

    /// <summary>
    /// Changes the speed at once and sets it back to 1 after half of during: a value of 0.25 waits
    /// 0.125.
    /// </summary>
    public void SlowMotion(float speed, float during, bool isMiddleMonster = false)
    {
        Time.Scale = speed;
        Hold(SlowDelay, Routine.After(during * 0.5f, () => Time.Scale = 1));
    }

    public void DisableShield()
    {
        _enableShield = false;
        Transform.Find("Shield")?.Owner.SetActive(false);
    }

    public Routine delay(float seconds, Action action) => StartRoutine(Routine.After(seconds, action));

    /// <summary>
    /// The slot's earlier routine is stopped first; otherwise an older slow motion would set
    /// Time.Scale back to 1 in the middle of the new one.
    /// </summary>
    private void Hold(int slot, IEnumerator steps)
    {
        StopRoutine(held[slot]);
        held[slot] = StartRoutine(steps);
    }

    private void StopHeld()
    {
        for (int i = 0; i < held.Length; i++)
        {
            StopRoutine(held[i]);
            held[i] = null;
        }
    }

    /// <summary>
    /// Filling during with length starts the rise that RaiseLabel plays. A second value arriving
    /// meanwhile replaces the text and starts the same label again from the bottom.
    /// </summary>
    private void ShowLabel(string name, int textId, int value, ref float during, float length)
    {
        var label = Transform.Find(name);
        if (label is null)
            return;
        label.Owner.SetActive(true);
        label.Owner.GetComponentInChildren<Text3D>()?.Text = Texts.Format(textId, value);
        label.LocalPosition = new(0, LabelBase, LabelDepth);
        during = length;
    }

    private void HideLabel(string name, ref float during)
    {
        during = 0;
        Transform.Find(name)?.Owner.SetActive(false);
    }

    private void RaiseLabels(float dt)
    {
        RaiseLabel("ReduceLevel", ref _reduceLvDuring, REDUCE_DURING, dt);
        RaiseLabel("AddLevel", ref _addLvDuring, ADD_DURING, dt);
    }

    private void RaiseLabel(string name, ref float during, float length, float dt)
    {
        if (during <= 0)
            return;
        during = MathF.Max(0, during - dt);
        // The height goes from 2 to 3 as during runs out: with 0.2 of 0.4 left it is 3 - 0.5 =
        // 2.5.
        Transform.Find(name)?.LocalPosition = new(0, LabelBase + LabelRise - during / length, LabelDepth);
        if (during == 0)
            Transform.Find(name)?.Owner.SetActive(false);
    }

    private void HideLabels()
    {
        levelTxt?.Owner.SetActive(false);
        HideReduceLevel();
        HideAddLevel();
    }

    /// <summary>
    /// Starts the losing flight; direction is the sign of the drift along X. The contact handlers
    /// set app.LossReason beforehand, because FlyStep later ends the run without setting one.
    /// </summary>
    private void KnockOut(float direction)
    {
        HideLabels();
        shadow?.SetActive(false);
        (flyDir, flying) = (direction, true);
        ShowLightning(false);
        ShowSabers(plain: false, saber: false);
        PaintBody(hit: true);
        PlayAnimator(12);
        SlowMotion(0.5f, 0.25f);
        app.mainCameraScript?.isPlaying = false;
        ComparePowerAll();
    }

    private void PaintBody(bool hit)
    {
        for (int i = 0; i < skinnedMeshRenderers.Count; i++)
        {
            int index = hit ? HitMaterial : NormalMaterials[Math.Min(i, NormalMaterials.Length - 1)];
            // A renderer whose index lies beyond the list keeps the material it has.
            if (index < materials.Count)
                skinnedMeshRenderers[i].SharedMaterial = materials[index];
        }
    }

    /// <summary>
    /// Moves the Transform and leaves _pos alone, as OnFrame stops copying _pos during the flight.
    /// From the ground, 12 a second reaches FlightEnd after 1.5 s of game time. The scale shrinks
    /// by 1 a second, so from full size it stops at 0.3 after 0.7 s.
    /// </summary>
    private void FlyStep(float dt)
    {
        var at = Transform.Position;
        flyTo = new(at.X, at.Y + FlightRise * dt, at.Z - FlightBack * dt);
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Max(new Vector3(SmallestScale), scale - new Vector3(dt));
        if (flyTo.Y >= FlightSideFrom)
            flyTo.X = at.X + flyDir * dt * Rng.Range(1.3f, 1.7f);
        Transform.Position = flyTo;
        if (flyTo.Y < FlightEnd)
            return;
        (_gameStarted, flying, app.controllable, app.playerInited) = (false, false, false, false);
        // Colour and size are restored before EndRun, so that the hero does not stay small and
        // painted as hit.
        PaintBody(hit: false);
        Transform.LocalScale = Vector3.One;
        app.ui?.Hide("info");
        app.EndRun();
    }

    /// <summary>The host's reset: everything of the run is cleared, and the level built again.</summary>
    public void OnRetry()
    {
        Audio?.ClearAll();
        foreach (var effect in effects?.Owner.GetComponentsInChildren<ParticleEmitter>(includeInactive: true) ?? [])
            effect.Stop(clear: true);
        app.ui?.Info?.BreakEvaluation();
        crush?.ClearList();
        crush?.duration = 0;
        HitEffects?.Init();
        HideLabels();
        _gameStarted = false;
        // StopHeld below ends the routine that would have restored the speed, so it must be put
        // back here.
        Time.Scale = 1;
        (app.controllable, app.playerInited) = (false, false);
        (_onFloor, currentAnimator) = (true, 0);
        (battleBoss, lightSaber, lightning, sliding, fighting, flying) = (false, false, false, false, false, false);
        (_moveTo, _rotateTo, isJumpDown) = (Vector3.Zero, Vector3.Zero, true);
        (t, backTime, jumpTime) = (0, 0, 0);
        ClearRun();
        PaintBody(hit: false);
        Transform.LocalScale = Vector3.One;
        StopHeld();
        app.BossMonster?.OnRetry();
        PlayAnimator(0);
        eulerAngles = Vector3.Zero;
        models?.LocalEulerAngles = Vector3.Zero;
        (ending, endingBack) = (false, false);
        // The last argument is capped at 79: a currentLevel of 85 is passed as 79, and 12 stays
        // 12.
        app.InitScene(2, -1, Math.Min(79, app.currentLevel));
        app.mainCameraScript?.Reset();
    }
}

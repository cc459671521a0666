/*
 * Turns level-ups into growth of the hole: its opening, visible body, ground tiling, movement
 * speed and camera distance. ApplyStartValues derives the starting numbers from the level's row,
 * and LateInit puts them on the hole shortly after. From then on PlayerLevelUp leads to
 * PlayerSizeUp, which settles the size level and the cap that applies before it calls the steps
 * that read them. The hole, HUD, camera and level-up count are shared through the registry.
 * StageChange shrinks the hole again for the boss.
 */
namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// The hole's growth: its size, speed and camera levels, each growth step with its caps, and the boss-stage reset.
/// The level's row gives the start; the experience check calls <see cref="PlayerLevelUp"/>.
/// </summary>
public abstract class HolePlayer<TGame> : Component
    where TGame : IHoleGame
{
    private const float LateInitDelay = 0.05f;
    private const float SpeedStepDelay = 0.15f;
    private const int SpeedSteps = 10;
    private const float TipSeconds = 0.25f;
    private const float TipShown = 2.5f;

    /// <summary>
    /// Tips stand in rows of three, a tip's width and height and a little more apart in the HUD's pixels, so that the
    /// kinds that one haul unlocks stay in a band under the bars, above where the growth texts rise.
    /// </summary>
    private const float TipColumnGap = 236;

    private const float TipRowGap = 76;

    private const int TipsInARow = 3;
    private const float TilingSeconds = 1;
    private const float PulseUp = 0.2f;
    private const float PulseInSeconds = 0.2f;
    private const float PulseOutSeconds = 0.5f;
    private const float StageSeconds = 0.5f;
    private const float StageGroundTiling = 0.1f;
    private const float StageBodyDepth = -0.1f;
    private const float SwallowedBodyGrowth = 0.01f;
    private const float LargestStageBody = 3;

    public Vector3 GetPosition;
    public bool StartMove;
    public bool TimeUp;
    public float fPlayerLevel;
    public float fSizeLevel;
    public float fSpeedLevel;
    /// <summary>
    /// HoleStick multiplies the hole's movement step by this, so 1 is the base pace.
    /// </summary>
    public float fmultspeed;
    public float fEXTime;
    public float flastsize;
    public float fcamerasize;
    public float ftime;
    public bool bOnmove;
    /// <summary>
    /// Sets both caps on growth. With n = 5, sizes up to 11 (2n + 1) grow at the full rate, 12 to
    /// 19 at a reduced one, and from 20 (4n) on, scale, tiling and speed get no further steps.
    /// </summary>
    public int nLevelmax;
    public bool bsizemax;
    public float ftempsize;
    public float flevelID;
    public int ncount;
    public bool bOnsizeup;

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);
    private static HoleGameOptions Options => TGame.Options;

    /// <summary>The hole object that the stick moves, its camera pivot first and its body second.</summary>
    private HoleOpening<TGame>? Hole => Registry.blackHole;

    /// <summary>Every growth step's speed-up keeps going while this is above zero.</summary>
    public bool IsSpeedingUp => ncount > 0;

    protected override void OnCreate() => Registry.playerMove = this;

    protected override void OnFirstFrame()
    {
        (StartMove, bOnmove, bOnsizeup, bsizemax) = (false, false, false, false);
        GetPosition = Vector3.Zero;
        Registry.transPlayer = Transform;
        (fPlayerLevel, ftime, ncount) = (0, 0, 0);
        ApplyStartValues(HoleRegistry<TGame>.Of(this).LevelRow);
        // The hole collects its ring vertices in its own first frame, and its CreateMesh does
        // nothing before that, so the start size goes onto the mesh a moment later.
        StartRoutine(Routine.After(LateInitDelay, LateInit));
    }

    protected override void OnLateFrame()
    {
        if (Options.RebuildsEveryFrame && StartMove)
            Hole?.CreateMesh();
    }

    /// <summary>
    /// Speed, tiling and scale are linear in the start size, with size 1 as the base: size 3 on
    /// level 5 gives speed 1.3, tiling 0.18 and scale 1.8. Growth steps add to these same fields,
    /// so another call overwrites the growth so far.
    /// </summary>
    public void ApplyStartValues(Levels row)
    {
        float size = row.nLevelSize;
        flevelID = row.nLevelID;
        nLevelmax = row.nWeaponMaxlevel;
        fSizeLevel = fSpeedLevel = size;
        fmultspeed = (size - 1) * (row.nLevelID < 10 ? 0.15f : 0.2f) + 1;
        ftempsize = (size - 1) * 0.04f + 0.1f;
        flastsize = fcamerasize = (size - 1) * 0.4f + 1;
        Hole?.fscale = flastsize;
    }

    public void LateInit()
    {
        if (Hole is not { } hole)
            return;
        hole.CreateMesh();
        hole.GroundMaterial?.MainTextureScale = new Vector2(ftempsize);
        hole.Body?.LocalScale = new Vector3(flastsize);
        hole.Pivot?.LocalScale = new Vector3((flastsize - 1) * 0.5f + 1);
    }

    public void PlayerStartMove()
    {
        if (bOnmove)
            return;
        (bOnmove, StartMove) = (true, true);
    }

    /// <summary>
    /// The count goes up before PlayerSizeUp reads it, so the second level-up of a pair is the one
    /// that moves the camera.
    /// </summary>
    public void PlayerLevelUp()
    {
        Registry.levelUpNum++;
        fPlayerLevel++;
        PlayerLevelUpUI();
        PlayerSizeUp();
    }

    /// <summary>The plain game's texts of a level-up; the other game shows none.</summary>
    public void PlayerLevelUpUI()
    {
        if (Options.ShowsLevelUpText)
            Registry.canvasmanager?.ShowLevelUp(Registry.isFirstLevelUp && Registry.levelNum == 1);
        // Cleared after the text has read it, so that later level-ups on level one pass false.
        if (Registry.levelNum == 1)
            Registry.isFirstLevelUp = false;
    }

    /// <summary>
    /// Order matters: the size level and bsizemax come first because speed, ground and scale branch
    /// on them, and SizeUp runs before PulseBody and CameraChange, which read the new flastsize.
    /// </summary>
    public void PlayerSizeUp()
    {
        if (bOnsizeup)
            return;
        var n = nLevelmax;
        fSizeLevel += 1;
        if (fSizeLevel > 2 * n + 1)
            bsizemax = true;
        if (fSizeLevel < 4 * n)
            PlayerSpeedUp();
        ShowUnlockTip((int)fSizeLevel);
        Registry.sounds?.PlaySoundByLevelUp(SoundType.sizeUP);
        GrowGround(n);
        SizeUp();
        PulseBody();
        if (Registry.levelUpNum >= 2)
        {
            Registry.levelUpNum = 0;
            CameraChange();
        }
        SizeUpEffect();
    }

    public void PlayerSpeedUp()
    {
        fSpeedLevel += 1;
        if (bsizemax)
            fmultspeed += 0.05f;
        else
            GraduallySpeedUp();
        Log.Info($"等级提升，速度加快 ：{fSpeedLevel}");
    }

    /// <summary>
    /// Reschedules itself until ten parts are added; the next call only clears the count. Below
    /// level 10 that makes 10 × 0.015 = 0.15, what one start size is worth in ApplyStartValues.
    /// Overlapping level-ups share ncount, but a chain ends only once ten parts have been counted,
    /// so two chains still add twenty in all.
    /// </summary>
    public void GraduallySpeedUp()
    {
        if (ncount > SpeedSteps - 1)
        {
            ncount = 0;
            return;
        }
        ncount++;
        fmultspeed += flevelID < 10 ? 0.015f : 0.02f;
        StartRoutine(Routine.After(SpeedStepDelay, GraduallySpeedUp));
    }

    public void SizeUp()
    {
        var n = nLevelmax;
        if (!bsizemax)
            flastsize += flevelID <= 10 ? 0.3f : 0.4f;
        else if (fSizeLevel < 4 * n)
            flastsize += 0.1f;
        else
            return;
        if (Hole is { } hole)
        {
            hole.fscale = flastsize;
            hole.CreateMesh();
        }
    }

    public void SizeUpEffect() => Hole?.PlayGrowth();

    /// <summary>Every second growth step: the camera steps back as the hole grows.</summary>
    public void CameraChange()
    {
        var camera = Registry.cameraChange;
        var pivot = Hole?.Pivot;
        var n = nLevelmax;
        if (bsizemax)
        {
            // From start size 1, with a call on every second level-up, the calls fall on sizes 3,
            // 5, 7 and so on, which pass this odd test.
            if (fSizeLevel < 4 * n && (int)fSizeLevel % 2 == 1)
            {
                // A missing camera counts as the near view. In the far view the pivot stays where
                // it is, yet fcamerasize still advances.
                if (camera?.bchangesmall ?? true)
                    pivot?.ScaleTo(new Vector3(fcamerasize), HoleCamera<TGame>.ScaleSeconds);
                fcamerasize += 0.1f;
            }
            return;
        }
        // The pivot takes half of the hole's growth, as in LateInit: a scale of 2.2 gives 1.6, or
        // 2.0 when the far view passes the level test below.
        var near = (flastsize - 1) * 0.5f + 1;
        if (camera?.bchangesmall ?? true)
            pivot?.ScaleTo(new Vector3(near), HoleCamera<TGame>.ScaleSeconds);
        else if (camera.nstartlevel + 2 < camera.nmaxlevel)
            pivot?.ScaleTo(new Vector3(near + 0.4f), HoleCamera<TGame>.ScaleSeconds);
        fcamerasize += 0.2f;
    }

    /// <summary>The boss stage: the hole goes back to its first size and hands over to the battle camera.</summary>
    public void StageChange()
    {
        if (Hole is not { } hole)
            return;
        if (Options.BodyShowsSwallowed)
            Transform.Find("Hole")?.LocalPosition = Vector3.Zero;
        // Only fscale is reset; flastsize keeps its value, so a later SizeUp would bring the grown
        // opening back. The mesh follows at CreateMesh below.
        hole.fscale = 1;
        hole.Pivot?.ScaleTo(Vector3.One, StageSeconds);
        var swallowed = Registry.getScore?.weaponNum ?? 0;
        // Fifty swallowed weapons give 1.5, and from 200 on the body stays at 3.
        var body = Options.BodyShowsSwallowed ? MathF.Min(1 + SwallowedBodyGrowth * swallowed, LargestStageBody) : 1;
        hole.Body?.ScaleTo(new Vector3(body), StageSeconds);
        if (hole.GroundMaterial is { } ground)
            Tweens
                .To(
                    () => ground.MainTextureScale,
                    value => ground.MainTextureScale = value,
                    new Vector2(StageGroundTiling),
                    StageSeconds
                )
                .WithTarget(this);
        hole.CreateMesh();
        // The battle camera takes over when the shrinking is done: on completion of the third
        // child's move, or by a timer of the same length if there is no such child.
        var third = Transform.ChildCount > 2 ? Transform.GetChild(2) : null;
        if (third is not null)
            third
                .MoveLocalYTo(StageBodyDepth, StageSeconds)
                .OnComplete(() => Registry.cameraChange?.ChangeCameraBattle());
        else
            StartRoutine(Routine.After(StageSeconds, () => Registry.cameraChange?.ChangeCameraBattle()));
        Registry.ring?.SetSolid(true);
    }

    /// <summary>
    /// Shows a tip only if a kind unlocks at exactly this size, is listed in presentKinds and has
    /// an icon in the HUD.
    /// </summary>
    private void ShowUnlockTip(int size)
    {
        if (
            !Registry.unlocks.TryGetValue(size, out var name)
            || !Registry.presentKinds.ContainsKey(name)
            || Registry.canvasmanager?.UnlockIcon(name) is not { } icon
        )
            return;
        var hud = Registry.canvasmanager!;
        // Chosen before the icon joins the shown tips, or its own position could block a slot.
        var place = FreeTipPlace(hud.unlockTipsShow!);
        icon.SetParent(hud.unlockTipsShow, keepWorldPose: false);
        icon.LocalPosition = place;
        if (icon.Find("Tween") is not { } tween)
            return;
        tween.LocalScale = Vector3.Zero;
        Tweens
            .Sequence()
            .Append(tween.ScaleTo(Vector3.One, TipSeconds))
            .AppendInterval(TipShown)
            .Append(tween.ScaleTo(Vector3.Zero, TipSeconds))
            .OnComplete(() => icon.SetParent(hud.unlockTips, keepWorldPose: false));
    }

    /// <summary>The column of a row that a tip's slot takes, in the order they fill: the middle first, so that a lone tip stands centred.</summary>
    private static int TipColumn(int slot) =>
        (slot % TipsInARow) switch
        {
            0 => 0,
            1 => -1,
            _ => 1,
        };

    /// <summary>Where a tip shows: beside or under the tips that still show, so that kinds unlocked at once are all read.</summary>
    private static Vector3 FreeTipPlace(Transform shown)
    {
        // Ends because a shown tip can block at most one slot. Slots 0 to 3 give (0, 0), (-236,
        // 0), (236, 0) and (0, -76). The exact comparison works as long as shown tips keep the
        // position given here.
        for (var slot = 0; ; slot++)
        {
            var place = new Vector3(TipColumn(slot) * TipColumnGap, -(slot / TipsInARow) * TipRowGap, 0);
            if (Array.TrueForAll(shown.Children, tip => tip.LocalPosition != place))
                return place;
        }
    }

    private void GrowGround(int n)
    {
        // Compared below, so that no tween starts at the hard cap, where the tiling stays
        // unchanged.
        var before = ftempsize;
        if (bsizemax && fSizeLevel >= 4 * n)
            Log.Info("到头了");
        else if (bsizemax)
        {
            Log.Info("软上限升级");
            ftempsize += 0.01f;
        }
        else
        {
            Log.Info("正常升级");
            ftempsize += flevelID <= 10 ? 0.03f : 0.04f;
        }
        if (ftempsize != before && Hole?.GroundMaterial is { } ground)
            Tweens
                .To(
                    () => ground.MainTextureScale,
                    value => ground.MainTextureScale = value,
                    new Vector2(ftempsize),
                    TilingSeconds
                )
                .WithTarget(this);
    }

    private void PulseBody()
    {
        if (Hole?.Body is not { } body)
            return;
        if (!Options.BodyPulses)
        {
            body.ScaleTo(new Vector3(flastsize), 1);
            return;
        }
        // Overshoots by 0.2 and then settles at flastsize, the scale that SizeUp has already given
        // the opening.
        Tweens
            .Sequence()
            .Append(body.ScaleTo(new Vector3(flastsize + PulseUp), PulseInSeconds))
            .Append(body.ScaleTo(new Vector3(flastsize), PulseOutSeconds));
    }
}

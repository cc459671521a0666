/*
 * Runs the boss fight as a chain of flags and delayed calls, and plays the game's sounds by kind.
 * StageChange drops the model in, and Landed leads to CanAttack, which sets batk. OnFrame drives
 * the rest: a spent nweaponcount starts the walk, and the end of the walk or a death noted by
 * MonsterLifeBar schedules OnGameDetermind. That sets bwinlose, on which Report counts down and
 * then tells HoleLevelEnter the result. Boss and sounds find each other through HoleRegistry,
 * which their OnCreate methods fill.
 */
namespace Krin.MiniGames.Arena.Holes;

/// <summary>The sound kinds, the index into the sound manager's clips.</summary>
public enum SoundType
{
    /// <summary>
    /// The order is part of the data: Play casts the kind to an index, so Win, the fourth, plays
    /// clipCommonList[3], and a kind inserted earlier would shift the clips of those after it.
    /// </summary>
    timeUP,
    sizeUP,
    powerUP,
    Win,
    Lose,
    colbullet,
    colgernade,
    colbomb,
    colcommon,
    Attack,
}

/// <summary>
/// The boss: it drops in at the boss stage, takes the thrown weapons' damage, walks from the first attack and, ten
/// seconds into its walk, has every weapon fire what is left. Its death wins; otherwise it attacks and the game is
/// lost. The report follows the decision by sixty frames of the 60 a second that the game is set for: a second of
/// the clock, however slowly the screen draws.
/// </summary>
public abstract class HoleBoss<TGame> : Component
    where TGame : IHoleGame
{
    private const float ReportSeconds = 1;
    /// <summary>
    /// Counted in calls of OnFrame, while the spans around it are in seconds.
    /// </summary>
    private const int HurtCoolDown = 60;
    private const float HurtDelay = 1.25f;
    private const float HurtSeconds = 0.3f;
    private const float BarPause = 0.5f;
    private const float BarSeconds = 0.5f;
    private const float WalkSpeed = 0.1f;
    /// <summary>
    /// At WalkSpeed this makes 0.1 * 10 = 1 unit before the last volley; the boss walks on through
    /// the DecideAfter second, about 0.1 more.
    /// </summary>
    private const float WalkSeconds = 10;
    private const float DecideAfter = 1;
    private const float AttackableAfter = 0.5f;
    private const float CameraDownAfter = 0.5f;
    private const float DeadY = 0.01f;
    private const float DeadSeconds = 0.15f;
    private const float SideSeconds = 0.25f;
    private const float DropSeconds = 2.4f;
    private const float PlainDropSeconds = 1;

    public Transform? _Monster;
    public Animator? _Bossanim;
    public Image? _MonsterLife;
    public float fMaxlife;
    public float fCurrentlife;
    public bool batk;
    public bool bossmove;
    public float ftime;
    public bool bossdead;
    public bool btemp;
    /// <summary>
    /// Taken from the level row and afterwards only read in this class; below one it sets off the
    /// walk.
    /// </summary>
    public int nweaponcount;
    public bool bnoweapon;
    public bool bonhurt;
    public float fhurtime;
    public bool bwinlose;
    /// <summary>
    /// Frames since the decision; the moment of the report depends on sinceDecision, not on this
    /// count.
    /// </summary>
    public int ndelaytime;
    /// <summary>
    /// Set with the report, so that a NoWeaponGo still waiting in a routine cannot start the walk
    /// after the end.
    /// </summary>
    public bool bfinish;
    public List<Material> monsterSkinList = [];
    public MeshRenderer? bossSkin;
    public List<SoundSource> musicList = [];

    private float sinceDecision;

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);
    private static HoleGameOptions Options => TGame.Options;

    /// <summary>Where the thrown weapons aim: the model's first child's first child.</summary>
    public Transform? Target =>
        _Monster is { ChildCount: > 0 } model && model.GetChild(0) is { ChildCount: > 0 } first
            ? first.GetChild(0)
            : _Monster;

    protected override void OnCreate() => Registry.monster = this;

    protected override void OnFirstFrame()
    {
        (btemp, ftime, batk, bossmove, bossdead, bnoweapon, bonhurt, bwinlose, bfinish) = (
            false,
            0,
            false,
            false,
            false,
            false,
            false,
            false,
            false
        );
        (fhurtime, ndelaytime, sinceDecision) = (0, 0, 0);
        Transform.LocalPosition = Transform.LocalPosition with { Y = Options.BossHeight };
        _Monster = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        _Bossanim = _Monster?.Owner.GetComponentInChildren<Animator>();
        // The life bar hangs under the model's fourth child; with fewer children there is no bar,
        // and hits change only the numbers.
        _MonsterLife = _Monster is { ChildCount: > 3 } model
            ? model.GetChild(3).GetChild(0).GetChild(0).Owner.GetComponent<Image>()
            : null;
        var row = HoleRegistry<TGame>.Of(this).LevelRow;
        if (Options.HasMapTypes && bossSkin is not null && monsterSkinList.Count > 0)
            bossSkin.Material = monsterSkinList[HoleOpening<TGame>.MapTypeOf(row.nMapType, monsterSkinList.Count)];
        fMaxlife = fCurrentlife = row.nBossLife;
        nweaponcount = row.nWeaponCount;
        // The same condition guards PlayOwn, so these sources join the effects only in a game that
        // plays them.
        if (Options.HasMapTypes)
            foreach (var source in musicList)
                this.InScope<GameContext>().JoinEffects(source);
        Log.Info($"关卡武器数量： {nweaponcount}");
    }

    /// <summary>The boss drops in where the hole is, once the battle camera has turned.</summary>
    public void StageChange()
    {
        // Without a model or a hole nothing drops, Landed is not reached and batk stays false.
        if (_Monster is not { } model || Registry.blackHole is not { } hole)
            return;
        var shift = hole.Transform.LocalPosition;
        if (Options.BossDropsFromAbove)
        {
            model.Position += new Vector3(shift.X, 1, shift.Z);
            // The boss can be attacked 1.5 seconds from here: one for the drop and half a second
            // after Landed.
            model.MoveLocalYTo(shift.Y, PlainDropSeconds).WithEase(Ease.InCubic).OnComplete(Landed);
            return;
        }
        model.Position += new Vector3(shift.X, 0, shift.Z);
        model.Owner.SetActive(true);
        model.MoveLocalXTo(model.Position.X, SideSeconds).WithEase(Ease.InCubic).OnComplete(() => PlayOwn(3));
        // Two moves run side by side, but only this longer one ends in Landed; the sideways one is
        // over after a quarter of a second and just plays a sound.
        model.MoveLocalYTo(model.Position.Y, DropSeconds).WithEase(Ease.InCubic).OnComplete(Landed);
    }

    public void CanAttack() => batk = true;

    /// <summary>A hit of so many items of a damage each.</summary>
    public void MonsterLifeBar(int a, int nmult)
    {
        float damage = a * nmult;
        // The comparison is strict, so a hit equal to the remaining life kills: 100 left and 20
        // items of 5 give 0 and bossdead.
        if (fCurrentlife > damage)
            fCurrentlife -= damage;
        else
        {
            fCurrentlife = 0;
            bossdead = true;
        }
        // Hits during the cool-down still cost life but start no further flinch; OnFrame clears
        // bonhurt.
        if (!bonhurt)
        {
            StartRoutine(Routine.After(HurtDelay, BossBtn));
            bonhurt = true;
        }
        if (_MonsterLife is { } bar)
        {
            // A level with no boss life shows an empty bar instead of dividing by zero; 30 left of
            // 120 fills it to 0.25.
            var share = fMaxlife > 0 ? fCurrentlife / fMaxlife : 0;
            bar.FillTo(share, BarSeconds).WithDelay(BarPause).WithEase(Ease.Linear);
        }
    }

    public void NoWeaponGo()
    {
        if (!bfinish)
            bossmove = true;
    }

    /// <summary>Decides the game: a dead boss falls, a living one attacks; the report follows sixty frames later.</summary>
    public void OnGameDetermind()
    {
        Registry.canvasmanager?.HideWeapon();
        // Stops Walk, which would otherwise keep setting "Move" and pushing the model during the
        // fall or the attack.
        bossmove = false;
        if (bossdead)
        {
            _Bossanim?.SetBool("Dead", true);
            _Monster?.MoveYTo(DeadY, DeadSeconds);
            // The emptied life bar goes with him, or it would hang over the result.
            if (_Monster is { ChildCount: > 3 } model)
                model.GetChild(3).Owner.SetActive(false);
        }
        else
        {
            _Bossanim?.SetBool("Attack", true);
            PlayOwn(2);
            StartRoutine(Routine.After(CameraDownAfter, CameraDown));
        }
        // Hands over to Report, which does nothing until this is set.
        bwinlose = true;
    }

    public void BossBtn()
    {
        // MonsterLifeBar calls this 1.25 seconds after the hit, so the flinch lasts from 1.25 to
        // about 1.55 seconds after it.
        _Bossanim?.SetBool("Hurt", true);
        StartRoutine(Routine.After(HurtSeconds, BossCtn));
    }

    public void BossCtn() => _Bossanim?.SetBool("Hurt", false);

    public void CameraDown() => Registry.cameraChange?.ChangeCameraFailed();

    protected override void OnFrame()
    {
        Report();
        // bnoweapon is a latch: without it each frame of the delay would start another routine.
        // Report sets it too, so no walk is scheduled after the end.
        if (!bossmove && !bnoweapon && nweaponcount < 1)
        {
            bnoweapon = true;
            StartRoutine(Routine.After(Options.NoWeaponWalkDelay, NoWeaponGo));
        }
        if (bonhurt && ++fhurtime >= HurtCoolDown)
            (fhurtime, bonhurt) = (0, false);
        if (bossmove)
            Walk();
        // btemp lets a death schedule the decision once, though bossdead stays true on later
        // frames.
        if (bossdead && !btemp)
        {
            btemp = true;
            StartRoutine(Routine.After(DecideAfter, OnGameDetermind));
        }
    }

    private void Report()
    {
        if (!bwinlose)
            return;
        ndelaytime++;
        sinceDecision += Time.Delta;
        // The slack lets a sum of frame times that rounding leaves a hair short of the second
        // still count.
        if (sinceDecision < ReportSeconds - Time.Slack)
            return;
        (ndelaytime, sinceDecision, bwinlose, bnoweapon, bfinish) = (0, 0, false, true, true);
        // bwinlose is already cleared here, so the result goes out once per decision. Without an
        // enter component the sounds still play.
        var enter = this.InScope<HoleLevelEnter<TGame>>();
        if (bossdead)
        {
            enter?.GameSuccess();
            Registry.sounds?.PlaySoundByType(SoundType.Win);
            PlayOwn(0);
        }
        else
        {
            enter?.GameFail();
            Registry.sounds?.PlaySoundByType(SoundType.Lose);
            PlayOwn(1);
        }
    }

    private void Walk()
    {
        _Bossanim?.SetBool("Move", true);
        ftime += Time.Delta;
        _Monster?.Translate(Vector3.Forward * (WalkSpeed * Time.Delta));
        if (ftime < WalkSeconds)
            return;
        // bossmove stays true until the decision, so without this reset the volley and the routine
        // would repeat on each frame of that second.
        ftime = 0;
        if (Registry.canvasmanager?.AttackBtn is { } group)
            foreach (var button in group.Children)
                button.Owner.GetComponentInChildren<HoleAttack<TGame>>()?.AllOut();
        // bossdead is read only when the routine ends, so hits of the last volley that arrive
        // within this second can still win the game.
        StartRoutine(Routine.After(DecideAfter, OnGameDetermind));
    }

    private void Landed()
    {
        _Monster?.Owner.SetActive(true);
        if (!Options.BossDropsFromAbove)
            _Monster?.Find("Canvas")?.Owner.SetActive(true);
        StartRoutine(Routine.After(AttackableAfter, CanAttack));
    }

    /// <summary>
    /// Plays one of the boss's own sources: 0 for a win, 1 for a loss, 2 for his attack, 3 for the
    /// drop. A shorter list leaves the missing ones silent.
    /// </summary>
    private void PlayOwn(int index)
    {
        if (Options.HasMapTypes && index < musicList.Count)
            new OneChannelPlayer(musicList[index]).Play();
    }
}

/// <summary>The game's sounds by kind, on an effect source and a level-up source, beside the music.</summary>
public abstract class HoleSounds<TGame> : Component
    where TGame : IHoleGame
{
    public List<SoundClip> clipCommonList = [];
    public SoundSource? audioSource;
    public SoundSource? audioSource_1;
    public SoundSource? audioSource_2;

    public static HoleSounds<TGame>? Ins => _ins;

    /// <summary>The sound manager in place: the first that woke while none was, a destroyed one counting as none.</summary>
    public static HoleSounds<TGame>? _ins => HoleRegistry<TGame>.Getinstance.sounds;

    protected override void OnCreate()
    {
        var registry = HoleRegistry<TGame>.Of(this);
        // A manager that comes second is not registered, but it still sets up its own sources
        // below.
        if (registry.sounds == null)
            registry.sounds = this;
        var context = this.InScope<GameContext>();
        context.JoinMusic(audioSource);
        audioSource_1 = context.JoinEffects(GetComponent<SoundSource>() ?? Owner.AddComponent<SoundSource>());
        // A source of its own keeps level-up sounds apart from the effects, so StopSound without a
        // transform does not touch them.
        audioSource_2 = context.JoinEffects(Owner.AddComponent<SoundSource>());
    }

    /// <summary>
    /// Uses the first source on the given object, and the shared effect source when there is no
    /// object or it has none.
    /// </summary>
    public void PlaySoundByType(SoundType type, bool loop = false, Transform? trans = null) =>
        Play(trans?.Owner.GetComponent<SoundSource>() ?? audioSource_1, type);

    public void PlaySoundByLevelUp(SoundType type, bool loop = false, Transform? trans = null) =>
        Play(audioSource_2, type);

    /// <summary>
    /// Without a transform it cuts the shared effect source; with one, num picks among that
    /// object's sources, and a number past the last only logs.
    /// </summary>
    public void StopSound(Transform? trans = null, int num = 0)
    {
        if (trans is null)
        {
            new OneChannelPlayer(audioSource_1, cutsAll: true).Play(null);
            return;
        }
        var sources = trans.Owner.GetComponents<SoundSource>();
        if (num < sources.Length)
            new OneChannelPlayer(sources[num], cutsAll: true).Play(null);
        else
            Log.Info("没有指定的组件");
    }

    private void Play(SoundSource? source, SoundType type)
    {
        var index = (int)type;
        // A kind beyond the list is silent: with five clips, colbullet (5) plays nothing. The
        // source joins the effects here because it may come from a caller's object that OnCreate
        // did not set up.
        if (index < clipCommonList.Count)
            new OneShotPlayer(this.InScope<GameContext>().JoinEffects(source)).Play(clipCommonList[index]);
    }
}

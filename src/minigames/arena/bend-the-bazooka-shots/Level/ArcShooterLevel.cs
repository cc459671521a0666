using System.Collections.Immutable;
using System.Globalization;

namespace ArcShooter;

/// <summary>
/// Runs one level: the shots left with their icons, the enemies alive, the label, the camera, the enemies' skins by
/// level band, the frozen loose items, the level's sound, the two buttons and the verdict.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed partial class ArcShooterLevel : SoleComponent<ArcShooterLevel>
{
    public const int StartingShots = 3;
    private const float CameraSize = 9;
    private const float TallScreenGrowth = 2;
    private const float WideAspect = 1.7777f;
    private const float AspectSpan = 0.4445f;
    private const int SkinBand = 10;
    private static readonly ImmutableArray<int> WideCameraLevels = [35, 48];

    public TimerSvc? tiemSvc;
    public Player? player;
    public Transform? enemyRoot;
    public Transform? ItemRoot;

    /// <summary>The enemies' skins: levels up to 10, 11 to 20, 21 to 30, 31 to 40, and above.</summary>
    public Material?[] enemyMats = new Material?[5];

    /// <summary>[1] a hard hit on a figure, [2] a plank, [4] an item, [5] a stone.</summary>
    public SoundClip?[] audioClips = new SoundClip?[6];

    public Button? btnHome;
    public Button? btnRestart;
    public Label? txtLvl;
    public Image?[] bullets = [];
    public bool canCon = true;
    public SoundSource? audioSource;
    public int bulletNum = StartingShots;
    public bool isWin;
    public bool isFail;
    public int enemyNum;

    /// <summary>Shots shown and heard as they leave; off once the level is over or out of shots.</summary>
    public bool CanCon => canCon;

    public int BulletNum
    {
        get => bulletNum;
        set
        {
            bulletNum = value;
            RefreshUi();
            if (value < 1)
                StartRoutine(DelyControlSet(false));
        }
    }

    public int EnemyNum
    {
        get => enemyNum;
        set
        {
            enemyNum = value;
            if (value > 0)
                return;
            canCon = false;
            if (!isFail && !isWin)
                JudgeWin();
        }
    }

    /// <summary>Whether the verdict of this try is in.</summary>
    public bool IsDecided => isWin || isFail;

    private GameContext? context;

    /// <summary>The number of the level that the entry opened; none before it begins the level.</summary>
    public int LevelId => context?.Level ?? 0;

    /// <summary>The opening, through whose effects the level and its parts play; none before the level begins.</summary>
    public GameContext? Context => context;

    /// <summary>
    /// Takes what the entry hands the level: its number, its volume, and where its verdict and its restart go. The
    /// camera's size goes by the number; the parts of the level are handed the level.
    /// </summary>
    public void Begin(GameContext context)
    {
        this.context = context;
        SetCameraSize();
        Join(Owner);
    }

    /// <summary>Hands the level to every part of an object made in it, hidden parts too.</summary>
    public SceneObject Join(SceneObject made)
    {
        made.HandDown(this);
        return made;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Transform.Parent?.Owner.KeepAcrossScenes();
        tiemSvc?.InitSvc();
        audioSource = GetComponent<SoundSource>();
        InitUIEvt();
        btnHome?.Owner.SetActive(false);
        btnRestart?.Owner.SetActive(false);
        ShowingNote(false);
        InitItemFreeze();
        SetEnemyMaterials();
    }

    protected override void OnFirstFrame()
    {
        enemyNum = enemyRoot?.ChildCount ?? 0;
        RefreshUi();
    }

    public void RefreshUi()
    {
        txtLvl?.Text = "Lv: " + LevelId.ToString(CultureInfo.InvariantCulture);
        int spent = bullets.Length - bulletNum;
        for (int i = 0; i < bullets.Length && i < spent; i++)
            bullets[i]?.Color = Color.Black;
    }

    public void InitUIEvt()
    {
        btnHome?.Clicked.AddListener(() => context?.Lose());
        btnRestart?.Clicked.AddListener(() => context?.Reset());
    }

    public void InitItemFreeze() => SetItemsKinematic(true);

    public void ClearFreeze() => SetItemsKinematic(false);

    public void SetCameraSize()
    {
        if (GetComponentInChildren<Camera>() is not { } camera)
            return;
        camera.OrthographicSize = CameraSizeFor(LevelId, (float)Screen.Height / Screen.Width);
    }

    /// <summary>The camera's half height: wider on the tall screens of two levels, so that their fields fit.</summary>
    public static float CameraSizeFor(int level, float heightOverWidth) =>
        WideCameraLevels.Contains(level)
            ? CameraSize + TallScreenGrowth * (heightOverWidth - WideAspect) / AspectSpan
            : CameraSize;

    public void SetEnemyMaterials()
    {
        if (enemyRoot is null)
            return;
        foreach (var enemy in enemyRoot.Children)
            SetEnemyMaterials(enemy);
    }

    /// <summary>Dresses one figure, such as a fresh rag doll, in the skin of the level's band.</summary>
    public void SetEnemyMaterials(Transform enemy)
    {
        var band = enemyMats[BandOf(LevelNumber())];
        foreach (var skin in enemy.Owner.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
            if (skin.Owner.Name == Enemy.SkinName && band is not null)
                skin.SharedMaterial = band;
    }

    /// <summary>The skin band of a level: 0 up to level 10, then one more each ten levels, and 4 above 40.</summary>
    public static int BandOf(int level) => Math.Clamp((level - 1) / SkinBand, 0, 4);

    public void SetObjDely(int delyTime, SceneObject target) =>
        tiemSvc?.AddTimerTask(
            _ =>
            {
                if (target.IsAlive)
                    target.SetActive(false);
            },
            delyTime
        );

    /// <summary>Plays on the level's one source, cutting off what it played.</summary>
    public void PlayAudio(SoundClip? clip) => new OneChannelPlayer(context.JoinEffects(audioSource)).Play(clip);

    /// <summary>The container's name is the level's number.</summary>
    private int LevelNumber() =>
        int.TryParse(Transform.Parent?.Owner.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
            ? level
            : LevelId;

    private void SetItemsKinematic(bool kinematic)
    {
        if (ItemRoot is null)
            return;
        foreach (var item in ItemRoot.Children)
            if (item.Owner.GetComponent<Body2D>() is { } body)
                body.IsKinematic = kinematic;
    }

    private System.Collections.IEnumerator DelyControlSet(bool value)
    {
        yield return Wait.EndOfFrame;
        canCon = value;
    }
}

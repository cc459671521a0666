namespace RarovAror;

/// <summary>
/// The level: holds its cameras, walls, fill line, tray and jelly templates, starts the music and the hints, makes a
/// falling jelly for each dropped piece, closes the tray up after a drop and starts the end test once the last piece
/// has gone.
/// </summary>
public sealed partial class RarovArorManager : MonoSingleton<RarovArorManager>, IJellyPart
{
    /// <summary>The layer of every jelly, and the only one that the fill line's ray sees.</summary>
    public const int JellyLayer = 13;

    /// <summary>The layer of the pieces, their buttons and the tray, which touch no jelly.</summary>
    public const int PieceLayer = 8;

    /// <summary>How far above the left wall a jelly starts.</summary>
    public const float DropAboveWall = 2f;

    private const int TrayHolderIndex = 3;

    /// <summary>The scale of a piece at rest in the tray.</summary>
    public static readonly Vector3 OriginScale = new(0.5f);

    /// <summary>The scale of a piece held below the lift height.</summary>
    public static readonly Vector3 MidScale = new(0.65f);

    /// <summary>The scale of a lifted piece: its jelly's own size.</summary>
    public static readonly Vector3 TargetScale = Vector3.One;

    public Camera? jellyGameCamera;
    public Camera? jellyUICamera;
    public LayoutRect? jellyCanvas;
    public Transform? jellyPrefabParent;
    public Transform? line;
    public Transform? leftWall;
    public Transform? rightWall;
    public SceneObject? guideHand;
    public SceneObject? vfxFairWork;
    public List<Template> jellyList = [];
    public List<SoundClip> sfxList = [];
    public bool isNeddOrder = true;

    [NotSaved]
    public Vector3 originScale;

    [NotSaved]
    public Vector3 midScale;

    [NotSaved]
    public Vector3 targetScale;

    [NotSaved]
    public Transform? interactionObjParent;

    [NotSaved]
    public int interactionObjCount;

    [NotSaved]
    public SoundSource? sfxSource;

    [NotSaved]
    public SoundSource? bgmSource;

    [NotSaved]
    public List<SceneObject> tempJellyList = [];

    private JellyLevel? level;

    /// <summary>Raised when the resting places of the pieces may have changed.</summary>
    public event Action? ChangeJellyStartPosEvent;

    /// <summary>Raised with a piece's object as it is dropped.</summary>
    public event Action<SceneObject>? OrderJellyEvent;

    /// <summary>The height at which a lifted piece waits and from which its jelly falls.</summary>
    public float DropHeight => (leftWall?.Position.Y ?? 0) + DropAboveWall;

    public float LeftLimit => leftWall?.Position.X ?? 0;

    public float RightLimit => rightWall?.Position.X ?? 0;

    /// <summary>The level that the entry built around this manager, which hands it the verdict and the volumes.</summary>
    public JellyLevel Level =>
        level ?? throw new InvalidOperationException("The manager has not been handed its level.");

    public void Join(JellyLevel level) => this.level = level;

    public void RaiseChangeJellyStartPos() => ChangeJellyStartPosEvent?.Invoke();

    public void RaiseOrderJelly(SceneObject piece) => OrderJellyEvent?.Invoke(piece);

    /// <summary>Plays an effect of the sound table once over what the effects source plays.</summary>
    public void PlaySFX(int index)
    {
        if (index < 0 || index >= sfxList.Count)
        {
            Log.Error($"the level has no sound {index}");
            return;
        }
        new OneShotPlayer(sfxSource).Play(sfxList[index]);
    }

    /// <summary>Makes the jelly of a dropped piece at the drop height, turned as the piece was.</summary>
    public void CreateJelly(JellyType jellyType, Vector3 position, float maxY, float z)
    {
        int index = (int)jellyType - 1;
        if (jellyType != JellyType.Null && index >= 0 && index < jellyList.Count)
            MakeJelly(jellyList[index], new Vector3(position.X, maxY, 0), z);
        PlaySFX(SoundOf.Drop);
        if (--interactionObjCount == 0)
        {
            Log.Info(new string('>', 64));
            HideHints();
            GameOver();
        }
    }

    private void MakeJelly(Template jelly, Vector3 place, float z)
    {
        var made = jelly.Instantiate(place, Quaternion.Euler(0, 0, z), jellyPrefabParent);
        tempJellyList.Add(made);
        Level.Join(made);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (this.Placed() != this)
            return;
        float size = DeviceInfo.CameraSize(DeviceInfo.CurrentDevice);
        jellyGameCamera?.OrthographicSize = size;
        jellyUICamera?.OrthographicSize = size;
        Input.MultiTouch = false;
        World2D.IgnoreLayers(PieceLayer, JellyLayer);
    }

    protected override void OnEnable() => (originScale, midScale, targetScale) = (OriginScale, MidScale, TargetScale);

    protected override void OnFirstFrame()
    {
        OrderJellyEvent += OnOrderJellyEvent;
        sfxSource = GetComponent<SoundSource>();
        Level.Context.JoinEffects(sfxSource);
        StartMusic();
        interactionObjParent =
            Transform.ChildCount > TrayHolderIndex && Transform.GetChild(TrayHolderIndex).ChildCount > 0
                ? Transform.GetChild(TrayHolderIndex).GetChild(0)
                : null;
        interactionObjCount = interactionObjParent?.ChildCount ?? 0;
        Log.Info("interactionObjCount =" + interactionObjCount);
        BeginHints();
        GetChildAndPos();
        SetTrayLimit();
    }

    protected override void OnDestroy()
    {
        OrderJellyEvent -= OnOrderJellyEvent;
        StopTweens();
        base.OnDestroy();
    }

    private void StartMusic()
    {
        bgmSource = Owner.AddComponent<SoundSource>();
        new OneChannelPlayer(Level.Context.JoinMusic(bgmSource)).Play(Level.Entry.Music, loop: true);
    }

    /// <summary>The indices of the sound table.</summary>
    public static class SoundOf
    {
        public const int PickUp = 0;
        public const int Turn = 1;
        public const int Drop = 2;
        public const int Fireworks = 3;
        public const int LineBlinked = 4;
        public const int LineBlinks = 5;
    }
}

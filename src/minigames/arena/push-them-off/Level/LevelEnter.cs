using Krin.Engine.Navigation;

namespace DeriRovoz;

/// <summary>
/// Where a level stands: waiting for the first press, in play, or decided. <see cref="Pause"/> keeps its number for
/// those who read the state, though the guide no longer holds the game still.
/// </summary>
public enum GameState
{
    Ready = 0,
    Playing = 1,
    Resault = 2,
    Pause = 3,
}

/// <summary>
/// The level root: builds a level from its file, brings its waves of men one after another, opens the links and the
/// end gate as waves are cleared, and decides the level once. A boss level's waves follow one another in place.
/// </summary>
public sealed partial class LevelEnter : Component
{
    /// <summary>The most men a wave keeps on a device with little memory.</summary>
    public const int MaxAINum = 40;
    public const string AIName = "AI";

    public Camera? GameCam;
    public Camera? UiCam;
    public BattleView? mBattleView;
    public CameraFollow? mCameraFollow;
    public SoundSource? Bgm;

    [NotSaved]
    public GameStyle mGameStyle = GameStyle.Glass;

    [NotSaved]
    public bool isBoss;

    [NotSaved]
    public GameState mGameState;

    [NotSaved]
    public int curLv;

    [NotSaved]
    public int curWave;

    [NotSaved]
    public LvList? mLvList;

    [NotSaved]
    public Player? mPlayer;

    /// <summary>The level's links, numbered from 1 in file order: link k leads out of wave k's area.</summary>
    [NotSaved]
    public Dictionary<int, Link> LinkGroup = [];

    /// <summary>The men of each wave; its number of keys is the level's wave count.</summary>
    [NotSaved]
    public SortedDictionary<int, List<lvInfo>> AiInfo = [];

    [NotSaved]
    public List<AIMan> CurWaveAI = [];

    [NotSaved]
    public bool needGuide;

    private Brawl? brawl;

    /// <summary>Whether the level has been built from its file.</summary>
    public bool IsBuilt => mLvList is not null;

    public int WaveCount => AiInfo.Count;

    /// <summary>
    /// Whether the level may still be decided: in play, or built and waiting for the first press, while the men of the
    /// first wave may already come at the player's man.
    /// </summary>
    public bool IsUndecided => mGameState is GameState.Ready or GameState.Playing;

    /// <summary>
    /// Hands the root's parts the brawl and loads the level; the music and the sounds join the context's groups, and
    /// the verdict goes to the context.
    /// </summary>
    public void StartLoad(int levelId, GameContext context)
    {
        curLv = levelId;
        brawl = Brawl.Of(this, context);
        context.JoinMusic(Bgm);
        context.JoinEffects(brawl.Sounds?.GetComponent<SoundSource>());
        GetComponent<LoadManager>()?.StartLoad(levelId);
    }

    /// <summary>Builds the level once every template that its file names is in.</summary>
    public void Init(LvList lvList)
    {
        mGameState = GameState.Ready;
        (mLvList, mGameStyle, isBoss) = (lvList, lvList.mGameStyle, lvList.isBoss);
        (LinkGroup, AiInfo) = ([], []);
        var assets = GetComponent<LoadManager>()!.assetMap;
        foreach (var info in lvList.mLvInfo)
        {
            if (!assets.TryGetValue(info.mName, out var template))
                continue;
            if (info.mName == AIName)
                WaveOf(info.t_Int1).Add(info);
            else
                Place(template, info);
        }
        FillMissingWaves();
        if (DeviceMemoryMegabytes <= LowMemoryMegabytes)
            formatAIinfo();
        StartWaves();
        needGuide = curLv == 1;
    }

    private List<lvInfo> WaveOf(int wave)
    {
        if (!AiInfo.TryGetValue(wave, out var men))
            AiInfo[wave] = men = [];
        return men;
    }

    private void Place(Template template, lvInfo info)
    {
        var placed = template.Instantiate(Transform);
        placed.Name = template.Name;
        brawl?.Join(placed);
        placed.Transform.LocalPosition = info.mPosition;
        placed.Transform.EulerAngles = info.mRotation;
        placed.Transform.LocalScale = info.mSacle;
        if (placed.GetComponent<Player>() is { } player)
        {
            player.setWeapon(WeaponType.Push);
            player.onReSet();
        }
        placed.GetComponent<End>()?.setIsOpen(false);
        placed.GetComponent<BlockFallDown>()?.onReSet();
        placed.GetComponent<PropBoom>()?.SetInfo(info.mPosition, info.mRotation);
        if (placed.GetComponent<Link>() is { } link)
            LinkGroup[LinkGroup.Count + 1] = link;
        placed.GetComponent<TipToNext>()?.onReSet();
        placed.GetComponent<PropBoxing>()?.onReSet();
        if (placed.GetComponent<BuffProp>() is { } buff)
            buff.Wave = info.t_Int1;
    }

    /// <summary>A level without men has one empty wave, and a wave number that no man has is an empty wave.</summary>
    private void FillMissingWaves()
    {
        int count = Math.Max(1, AiInfo.Count == 0 ? 0 : AiInfo.Keys.Max());
        for (int wave = 1; wave <= count; wave++)
        {
            if (AiInfo.ContainsKey(wave))
                continue;
            AiInfo[wave] = [];
            Log.Info($"补全 {wave}");
        }
    }

    /// <summary>What the level's build and its reset share: the mesh, the man, the camera, the first wave and the HUD.</summary>
    private void StartWaves()
    {
        if (GetComponent<NavSurface>() is { } surface)
        {
            surface.Enabled = true;
            surface.Rebuild();
        }
        mPlayer = Transform.Find("Player")?.Owner.GetComponent<Player>();
        mPlayer?.SetWeaponScale();
        if (mPlayer is not null)
            mCameraFollow?.Init(mPlayer);
        mCameraFollow?.SetCanFolow();
        curWave = 1;
        CreateAI(1, false);
        ShowBuff(1);
        foreach (var link in LinkGroup.Values)
            link.Close();
        mBattleView?.ShowLv(curLv);
        mBattleView?.GameEnter();
        GameCam?.Enabled = true;
        UiCam?.Enabled = true;
    }
}

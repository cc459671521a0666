using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>
/// The HUD: level, clock, the count of rivals swallowed, the ready screen, the ranking, a tag over every blob, the eat
/// tip, the victory effect and the buttons. It starts the battle when the count ends and says when the time is up.
/// </summary>
public sealed partial class InGameUI : SoleComponent<InGameUI>, IBlobArenaPart
{
    private const float VictorySeconds = 2;
    private const float TipShows = 2;
    private const float TipFades = 0.5f;
    private const int SecondsInMinute = 60;

    public LayoutRect? mUITrans;
    public Button? mResetBtn;
    public Button? mBackBtn;
    public Label? mTimeTxt;
    public Label? mEatTxt;
    public CanvasGroup? mNameInfoGroup;
    public CanvasGroup? mReadyGroup;
    public ReadyCountDown? mCountTimeAni;
    public SceneObject? mFingerAni;
    public CanvasGroup? mBattleGroup;
    public CanvasGroup? mEatTipGroup;
    public Label? mEatTipTxt;
    public Label? mLevelTxt;
    public RoleInfoItem mFirstItem = new();
    public RoleInfoItem mSecondItem = new();
    public RoleInfoItem mThirdItem = new();
    public RoleInfoItem mMyItem = new();

    /// <summary>
    /// The board behind the ranking rows. It is as tall as the rows it shows, so that it covers no more of the arena
    /// than it must: with few blobs left, the last rivals may be in the corner under it.
    /// </summary>
    public LayoutRect? mRankBoard;

    /// <summary>How much of the board's height each row it shows takes.</summary>
    public float mRankRowHeight;

    /// <summary>The board's height above and below its rows.</summary>
    public float mRankBoardPadding;
    public SceneObject? mVictoryFx;
    public NameInfoUI? mDefaultNameInfo;
    public Label? DesTxt;
    public Label? EatDesTxt;

    /// <summary>
    /// How far the arrows to blobs off the screen keep from the top and the bottom of the tags' area, so that they
    /// leave the board and the buttons clear. Whether a blob is in sight is still judged by the whole area.
    /// </summary>
    public float mArrowClearTop;

    public float mArrowClearBottom;

    /// <summary>
    /// Under the board an arrow keeps <see cref="mArrowClearTop"/> from the top; beside it only this, below the clock's
    /// row, and so well above the player's own tag in the middle.
    /// </summary>
    public float mArrowClearTopAside;

    /// <summary>The height at the top of the screen that the launcher's own buttons may take, which tags keep off.</summary>
    public float mTopBarClear;

    /// <summary>How far the board's left edge stands from the right side of the tags' area.</summary>
    public float mBoardReach;

    /// <summary>Half the width of what an arrow shows, so that it stands wholly beside the board or under it.</summary>
    public float mArrowHalfWidth;

    /// <summary>Half the width of a tag over a blob in sight: its name.</summary>
    public float mTagHalfWidth;

    /// <summary>Half the height of what an arrow shows, its picture and its count, about the tag's place.</summary>
    public float mArrowHalfHeight;

    [NotSaved]
    private readonly List<NameInfoUI> mNameInfoCacheList = [];

    [NotSaved]
    private readonly Dictionary<int, NameInfoUI> mNameInfoBindingDict = [];

    [NotSaved]
    private Camera? mUICamera;

    [NotSaved]
    private int mPlayerID;

    [NotSaved]
    private int mLevelID;

    [NotSaved]
    private int mRemainTime;

    [NotSaved]
    private float mElpaseTime;

    [NotSaved]
    private bool mIsEnableReset;

    /// <summary>Counts change many times a frame in a crowded arena; the ranking is rebuilt once, in the next frame.</summary>
    [NotSaved]
    private bool mRankIsStale;

    public int LevelID => mLevelID;
    public int RemainTime => mRemainTime;
    public bool IsEnableReset => mIsEnableReset;
    public IReadOnlyDictionary<int, NameInfoUI> Tags => mNameInfoBindingDict;

    /// <summary>A row of the ranking panel.</summary>
    [Saveable]
    public sealed class RoleInfoItem
    {
        public Label? rankTxt;
        public Label? scoreTxt;
        public Label? nameTxt;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mUICamera = Canvas.Nearest(mUITrans ?? (LayoutRect)Transform)?.EventCamera;
        mResetBtn?.Clicked.AddListener(OnResetEvent);
        mBackBtn?.Clicked.AddListener(OnBackEvent);
        if (mDefaultNameInfo is { } tag)
        {
            tag.IsVisible = false;
            mNameInfoCacheList.Add(tag);
        }
    }

    public void InitUI(int levelID)
    {
        mLevelID = levelID;
        mLevelTxt?.Text = Arena.Entry.promptStr2 + levelID.ToString(CultureInfo.InvariantCulture);
        var row = StaticPool.Get<LevelStatic>().GetByKey(levelID);
        (mRemainTime, mElpaseTime, mIsEnableReset) = (row?.Time ?? 0, 0, true);
        UpdateTimeTxt();
        UpdateEatTxt(0);
        mBattleGroup?.SetGroupVisible(false);
        mNameInfoGroup?.SetGroupVisible(false);
        if (mEatTipGroup is { } tip)
        {
            Tweens.Kill(tip);
            tip.Alpha = 0;
        }
        mVictoryFx?.SetActive(false);
    }

    public void StartReady()
    {
        mReadyGroup?.SetGroupVisible(true);
        mCountTimeAni?.Play();
        mFingerAni?.SetActive(true);
    }

    public void StartBattle()
    {
        mReadyGroup?.SetGroupVisible(false);
        mFingerAni?.SetActive(false);
        mBattleGroup?.SetGroupVisible(true);
        mNameInfoGroup?.SetGroupVisible(true);
        UpdateRankItem();
    }

    public void StopAni()
    {
        mCountTimeAni?.Stop();
        mFingerAni?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (mRankIsStale)
        {
            mRankIsStale = false;
            UpdateRankItem();
        }
        if (arena?.World is not { } world)
            return;
        if (world.CurGameState == GameDefine.EGameState.Battle)
            Tick(world);
        else if (world.CurGameState == GameDefine.EGameState.Ready && mCountTimeAni is { IsPlaying: false })
            world.StartBattleMode();
    }

    /// <summary>The clock loses at most one second a frame; the rest of a long frame waits for the next.</summary>
    private void Tick(WorldManager world)
    {
        mElpaseTime += Time.Delta;
        if (mElpaseTime <= 1)
            return;
        mElpaseTime -= 1;
        mRemainTime--;
        UpdateTimeTxt();
        if (mRemainTime == 0)
            world.OnTimeOut();
    }

    public void UpdateTimeTxt() =>
        mTimeTxt?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:d2}:{1:d2}",
            mRemainTime / SecondsInMinute,
            mRemainTime % SecondsInMinute
        );

    public void UpdateEatTxt(int eatNum) => mEatTxt?.Text = eatNum.ToString(CultureInfo.InvariantCulture);

    public void PlayVictoryEffect(Action? onComplete)
    {
        mIsEnableReset = false;
        if (mVictoryFx is { } fx)
        {
            fx.SetActive(true);
            foreach (var particles in fx.GetComponentsInChildren<ParticleEmitter>())
            {
                particles.Clear();
                particles.Play();
            }
        }
        EngineExtension.StartDelayCall(
            this,
            VictorySeconds,
            () =>
            {
                mIsEnableReset = true;
                onComplete?.Invoke();
            }
        );
    }

    public void PlayEatTip(string eatName, Color color)
    {
        if (mEatTipGroup is not { } tip)
            return;
        Tweens.Kill(tip);
        tip.Alpha = 1;
        mEatTipTxt?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}<color=#{1}>{2}</color>",
            Arena.Entry.promptStr4,
            Hex(color),
            eatName
        );
        tip.FadeTo(0, TipFades).WithDelay(TipShows);
    }

    [NotSaved]
    private BlobArena? arena;

    private BlobArena Arena => arena ?? throw new InvalidOperationException("The arena has not been handed over.");

    /// <summary>Takes the arena, whose entry gives the texts under the ready count and beside the eaten count.</summary>
    public void Join(BlobArena arena)
    {
        this.arena = arena;
        DesTxt?.Text = arena.Entry.promptStr1;
        EatDesTxt?.Text = arena.Entry.promptStr3;
    }

    public void OnBackEvent() => arena?.World.Leave();

    public void OnResetEvent()
    {
        if (mIsEnableReset)
            arena?.Context.Reset();
    }

    /// <summary>RRGGBB, without alpha.</summary>
    public static string Hex(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}");

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}

using System.Globalization;
using DezeveRera.Kits;
using TinyStaticData;
using xq.MiniGameBase;
using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>
/// The screen around the board: the level's number and text, the background, the start, pause and continue buttons,
/// and the guides of the first two levels. It holds the game's status, which every piece reads.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed partial class GameManager : MonoSingleton<GameManager>, IToiletPart
{
    private const float FingerSeconds = 0.8f;
    private const float FingerPressScale = 0.7f;

    public Camera? mCamera;
    public Transform? mRoot;
    public LayoutRect? mLevelBox;
    public Label? mLevelTxt;
    public TinyLocalizationText? mDescTxt;
    public int levelId;
    public GameStatus gameStatus;
    public LevelStatus levelStatus;
    public Level? csLevel;
    public Button? StartBtn;
    public Button? PauseBtn;
    public Button? RagainBtn;
    public SceneObject? guild1;
    public SceneObject? guild2;
    public SceneObject? guild3;
    public Tween? guildTween;
    public Image? mapImage;
    public Sprite? tileMap;
    public Sprite? sandMap;
    public Sprite? woodMap;
    public LayoutRect? levelBox;
    public MusicController? mc;

    private CallBack<object?>? onGuild;
    private ToiletGame? game;

    public Camera? UICamera => mCamera;
    public Transform? Root => mRoot;

    protected override void Init() => mc = GetComponent<MusicController>();

    public void Join(ToiletGame game) => this.game = game;

    protected override void OnFirstFrame()
    {
        onGuild = OnGuildEvent;
        game?.Events.On(Guild, onGuild);
        StartBtn?.Clicked.AddListener(OnStartClick);
        PauseBtn?.Clicked.AddListener(OnPauseClick);
        RagainBtn?.Clicked.AddListener(OnRagainClick);
    }

    public void Init(int level, SceneObject levelObject)
    {
        levelId = level;
        csLevel = levelObject.GetComponent<Level>();
        if (levelObject.Transform is LayoutRect board)
            mLevelBox?.SizeDelta = board.SizeDelta;
        InitUI();
    }

    public void SetStatus(GameStatus status) => gameStatus = status;

    public void SetStatus(GameStatus status, LevelStatus terrain) => (gameStatus, levelStatus) = (status, terrain);

    public void InitUI()
    {
        mLevelTxt?.Text = $"Level {levelId.ToString(CultureInfo.InvariantCulture)}";
        mDescTxt?.id = DescriptionId(levelId);
        mapImage?.Sprite = csLevel?.mapType switch
        {
            MapType.Tile => tileMap,
            MapType.Sand => sandMap,
            _ => woodMap,
        };
        StartGuides();
        Lay(csLevel?.slotType ?? SlotType.Small);
        ShowButtons(start: true, pause: false, again: false);
    }

    /// <summary>The text id of the line that tells a walker pacing to and fro that its rooms must change.</summary>
    public const int NoWayOnId = 27720000;

    /// <summary>Puts the line that says the walker has no way on in place of the level's own, or the level's back.</summary>
    public void ShowNoWayOn(bool show)
    {
        int id = show ? NoWayOnId : DescriptionId(levelId);
        if (mDescTxt is null || mDescTxt.id == id)
            return;
        mDescTxt.id = id;
        if (TinyLang.LangCompleted() && mDescTxt.GetComponent<Label>() is { } line)
            line.Text = TinyLang.Get(id);
    }

    /// <summary>The text id of a level's line: "2771000" and the number below 10, "277100" and the number from 10.</summary>
    public static int DescriptionId(int level) =>
        int.Parse(
            (level < 10 ? "2771000" : "277100") + level.ToString(CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture
        );

    private void Lay(SlotType slots)
    {
        // The level's line stays just below the board, wherever the board stands.
        var (board, buttons) = slots switch
        {
            SlotType.Small => (-120f, 270f),
            SlotType.Middle => (-110f, 150f),
            _ => (-98f, 142f),
        };
        mLevelBox?.AnchoredPosition = new Vector2(0, board);
        foreach (var button in new[] { StartBtn, PauseBtn, RagainBtn })
            if (button?.Transform is LayoutRect place)
                place.AnchoredPosition = new Vector2(0, buttons);
        if (guild1?.Transform is LayoutRect pointer && StartBtn?.Transform is LayoutRect start)
            pointer.AnchoredPosition = new Vector2(0, buttons - start.SizeDelta.Y / 2);
    }

    public void OnStartClick()
    {
        if (gameStatus == GameStatus.Guild1)
        {
            // The walker waits for the guided drag, so a pause button would be shown with nothing to pause: it
            // comes when the walker sets off.
            ShowButtons(start: false, pause: false, again: false);
            game?.Events.Send(Guild);
            return;
        }
        ShowButtons(start: false, pause: true, again: false);
        gameStatus = GameStatus.Start;
        csLevel?.Player?.RestartPlay();
    }

    public void OnPauseClick()
    {
        ShowButtons(start: false, pause: false, again: true);
        gameStatus = GameStatus.Pause;
        csLevel?.Player?.StopPlay();
    }

    public void OnRagainClick()
    {
        ShowButtons(start: false, pause: true, again: false);
        gameStatus = GameStatus.Start;
        csLevel?.Player?.RestartPlay();
    }

    public void Reset()
    {
        csLevel?.Reset();
        if (levelId is 1 or 2)
        {
            // The guides run again, so that a reset in the middle of one leaves no dead buttons.
            InitUI();
            return;
        }
        ShowButtons(start: true, pause: false, again: false);
        gameStatus = GameStatus.Prepare;
    }

    public void Exit()
    {
        StartBtn?.Clicked.RemoveListener(OnStartClick);
        PauseBtn?.Clicked.RemoveListener(OnPauseClick);
        RagainBtn?.Clicked.RemoveListener(OnRagainClick);
        if (onGuild is not null)
            game?.Events.Off(Guild, onGuild);
        onGuild = null;
        StopFinger();
        csLevel?.Exit();
    }

    public bool isContainPlayer(Wall wall) => csLevel?.isWallContainPlayer(wall) == true;

    public void PlaySound(string name) => mc?.PlayUI(name);

    private void ShowButtons(bool start, bool pause, bool again)
    {
        StartBtn?.Owner.SetActive(start);
        PauseBtn?.Owner.SetActive(pause);
        RagainBtn?.Owner.SetActive(again);
    }
}

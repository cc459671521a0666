/*
 * Runs the game screen through a small state machine: "default" leads to "Draw", and "Draw" and
 * "Run" alternate. InitFsm builds it and puts off SetUp, which wires the buttons and switches,
 * until the game has started; Init refreshes the money, prices, switches and load bars. Entering a
 * state shows or hides the controls through ShowDrawing. Button clicks pass on to the managers for
 * building, snapshots and progress, while OnLateFrame feeds the load bar during a run.
 */
using TinyStaticData;

namespace VoVudeRozire;

/// <summary>
/// The game screen: the material buttons, undo, clear all, start, the two switches and the money while drawing; the
/// quit button and the road's load bar during a run.
/// </summary>
public sealed class ZuriUIMgr : RuvMonoSingleton<ZuriUIMgr>
{
    // The screen's texts, by their ids in the game's language table.
    public const int lang_str1 = 41030001;
    public const int lang_str2 = 41030002;
    public const int lang_str13 = 41030013;
    public const int lang_str14 = 41030014;
    public const int lang_str3 = 41030003;
    public const int lang_str4 = 41030004;
    public const int lang_str5 = 41030005;
    public const int lang_str6 = 41030006;

    /// <summary>
    /// Seconds into a run before the quit button appears.
    /// </summary>
    private const float QuitDelay = 1.5f;
    private const float LoadSmoothing = 25;

    private static readonly Color Selected = new(0.43f, 0.99f, 1, 1);
    private static readonly Color Unselected = new(0.27f, 0.69f, 0.98f, 1);
    private static readonly Color OnLight = new(0.96f, 0.54f, 0.13f, 1);
    private static readonly Color OnDark = new(0.76f, 0.33f, 0.09f, 1);
    private static readonly Color OffLight = new(0.67f, 0.6f, 0.53f, 1);
    private static readonly Color OffDark = new(0.51f, 0.4f, 0.31f, 1);
    private static readonly Color Within = new(0.3f, 0.86f, 0.4f, 1);
    private static readonly Color Over = new(0.95f, 0.27f, 0.25f, 1);

    public Label? levelText;
    public Transform? worldCanvasOverlay;
    public Transform? overlayCanvas;
    public ZuriUIBtn? roadBtn,
        woodBtn,
        steelBtn,
        ropeBtn,
        prestepBtn,
        clearAllBtn,
        StartBtn,
        inGameQuitBtn,
        descriptionBtn;
    public ZuriUIToggle? autoConnectToggle,
        gridToggle;
    public Label? budgetText,
        consumptionText;
    public Image? inGameMaxLoadBar,
        inGameMaxLoadBarMax;
    public Label? inGameMaxLoadText;
    public PopUIView? deletePop;

    /// <summary>The pop-up that tells how the game is played.</summary>
    public PopUIView? tutorialPop;

    /// <summary>What the drawing phase shows, and the run hides.</summary>
    public List<SceneObject> drawingControls = [];

    /// <summary>The screen goes from the drawing to the run.</summary>
    public static readonly FsmTrigger RunTrigger = new("tRun");

    [NotSaved]
    public NFsm<string, FsmTrigger>? fsm;

    /// <summary>
    /// The smoothed load on display, which trails the true one; Init sets it back to zero.
    /// </summary>
    [NotSaved]
    public float targetMax;

    /// <summary>
    /// The material chosen last, kept through a run so that EnterDraw can choose it again.
    /// </summary>
    [NotSaved]
    public ZuriUIBtn? lastBtn;

    /// <summary>
    /// The pending wait for the quit button; it must be stopped on leaving the run, or the button
    /// would appear over the drawing screen.
    /// </summary>
    [NotSaved]
    private Routine? quitCo;

    public string curState => fsm?.State ?? "";

    private IEnumerable<(ZuriUIBtn? button, RuvReferObject? template)> Materials
    {
        // Built anew at each read from the current SupportsMgr; without one, the buttons are still
        // listed but their templates are null.
        get
        {
            var supports = Game?.Mgr<SupportsMgr>();
            return
            [
                (roadBtn, supports?.roadPrefab),
                (woodBtn, supports?.woodPrefab),
                (steelBtn, supports?.steelPrefab),
                (ropeBtn, supports?.ropePrefab),
            ];
        }
    }

    private ZuriLevel? Level => this.Mgr<ZuriLevelMgr>()?.curLevel;

    public void InitFsm()
    {
        // A second pass would replace the machine and ask for SetUp again, which would attach each
        // listener twice.
        if (fsm != null)
            return;
        fsm = new NFsm<string, FsmTrigger>("default");
        // Next is permitted from "default" alone, so although both Init and SetUp fire it, only
        // the first to do so enters "Draw".
        fsm.Configure("default").Permit(GestureTrigger.Next, "Draw");
        fsm.Configure("Draw").Permit(RunTrigger, "Run").OnEntry(EnterDraw);
        fsm.Configure("Run").Permit(FlowTrigger.EndRun, "Draw").OnEntry(EnterRun);
        this.WhenGameStarted(SetUp);
    }

    public void Init()
    {
        ShowMoney(Game?.Mgr<SupportsMgr>()?.curMoney ?? 0);
        ShowPrices();
        fsm?.TryFire(GestureTrigger.Next);
        // Without a config manager the switches show the defaults of fresh player data.
        var data = Game?.Mgr<ConfigMgr>()?.playerData ?? new();
        ShowToggle(autoConnectToggle, lang_str1, data.isAutoConnectOn);
        Game?.Mgr<BarCreatorUIMgr>()?.isAutoConnect = data.isAutoConnectOn;
        ShowToggle(gridToggle, lang_str2, data.isGridOn);
        // Clears the load and its peak, so the next run does not begin with the figures of the
        // last.
        targetMax = 0;
        inGameMaxLoadBar?.FillAmount = 0;
        inGameMaxLoadBarMax?.FillAmount = 0;
    }

    /// <summary>
    /// Marks one material button as chosen and dims the others; null dims them all. It changes
    /// looks and lastBtn only, and the template is set by OnClickSetCurPrefab.
    /// </summary>
    public void SetBtnStyle(ZuriUIBtn? button)
    {
        lastBtn = button;
        foreach (var (material, _) in Materials)
        {
            if (material == null)
                continue;
            bool on = material == button;
            material.bg2?.Color = on ? Selected : Unselected;
            material.fg?.Color = on ? Color.White : Color.White.WithAlpha(0.39f);
        }
    }

    public void OnClickSetCurPrefab(RuvReferObject? template) => Game?.Mgr<BarCreatorUIMgr>()?.curPrefab = template;

    protected override void OnLateFrame()
    {
        // Outside a run the bar keeps its last values.
        if (Game?.Mgr<ProgressMgr>()?.state != ProgressMgr.Running)
            return;
        float a = RoadLoad(this.Mgr<SupportsMgr>());
        // Closes part of the gap each frame: at 60 frames a second about 42 per cent, so a load of
        // 0.6 shows as 0.25 after the first frame. The cap at 1 prevents overshooting.
        targetMax += (a - targetMax) * MathF.Min(1, Time.Delta * LoadSmoothing);
        var color = Color.Lerp(Within, Over, targetMax);
        if (inGameMaxLoadBar != null)
            (inGameMaxLoadBar.FillAmount, inGameMaxLoadBar.Color) = (targetMax, color);
        // The cast cuts off decimals, so 0.999 reads 99%.
        inGameMaxLoadText?.Text = $"{(int)(targetMax * 100)}%";
        inGameMaxLoadText?.Color = color;
        // This bar only rises, and so keeps the highest load shown since Init.
        inGameMaxLoadBarMax?.FillAmount = MathF.Max(inGameMaxLoadBarMax.FillAmount, targetMax);
    }

    /// <summary>
    /// The largest load on a road, 1 for a broken one. A road that breaks leaves the structure at once and waits in the
    /// queue for deletion, so the queue still counts as a full load until the next drawing.
    /// </summary>
    private static float RoadLoad(SupportsMgr? supports)
    {
        if (supports == null)
            return 0;
        if (supports.toDelete.Count > 0)
            return 1;
        var roads = supports.connections.Values.OfType<Bar>().Where(bar => bar != null && bar.isRoad);
        // Max throws on an empty sequence of numbers, so a structure without roads is given a load
        // of 0.
        return roads.Select(bar => bar.isBroken ? 1 : bar.maxLoadPercent).DefaultIfEmpty(0).Max();
    }

    private void SetUp()
    {
        // From here on, the money labels and the start label follow each recalculation that the
        // supports announce.
        if (Game?.Mgr<SupportsMgr>() is { } supports)
            supports.onRecacMoney += ShowMoney;
        ShowPrices();
        // Each listener keeps the button and template read at this moment; a template replaced
        // later in SupportsMgr would not reach it.
        foreach (var (button, template) in Materials)
            button?.onClick.AddListener(() =>
            {
                SetBtnStyle(button);
                OnClickSetCurPrefab(template);
            });
        prestepBtn?.onClick.AddListener(() => Game?.Mgr<SnapshotMgr>()?.PreStop());
        clearAllBtn?.onClick.AddListener(AskClearAll);
        StartBtn?.onClick.AddListener(TryStart);
        inGameQuitBtn?.onClick.AddListener(() => Game?.Mgr<ProgressMgr>()?.EndRun());
        // With no actions given, either answer simply closes the pop-up.
        descriptionBtn?.onClick.AddListener(() => tutorialPop?.Show(null, null));
        // Fired after the material listeners are attached, because EnterDraw invokes a button's
        // click to set the template.
        fsm?.TryFire(GestureTrigger.Next);
        var data = Game?.Mgr<ConfigMgr>()?.playerData ?? new();
        ShowToggle(autoConnectToggle, lang_str1, data.isAutoConnectOn);
        Game?.Mgr<BarCreatorUIMgr>()?.isAutoConnect = data.isAutoConnectOn;
        // Attached after the saved state has been shown, so only later flips reach the handler and
        // are saved.
        autoConnectToggle?.onValueChanged += AutoConnectChanged;
        ShowToggle(gridToggle, lang_str2, data.isGridOn);
        Game?.Mgr<BarCreatorUIMgr>()?.SetGridOnOff(data.isGridOn);
        gridToggle?.onValueChanged += GridChanged;
    }

    private void AskClearAll()
    {
        // With both the grid and the supports at their defaults there is nothing to clear, so no
        // question is asked.
        if (Game?.Mgr<GridMgr>() is { isDefault: true } && Game?.Mgr<SupportsMgr>() is { isDefault: true })
            return;
        deletePop?.Show(
            () =>
            {
                var snapshots = Game?.Mgr<SnapshotMgr>();
                // The order matters: the map is emptied first, then a level with a built-in layout
                // gets it loaded again, and the result is synced last.
                snapshots?.ClearCurMap();
                if (Level is { mapJson.Length: > 0 } level)
                {
                    snapshots?.LoadMapFroLevelMap(level.mapJson);
                    snapshots?.SyncCurrentMap();
                }
            },
            null
        );
    }

    private void TryStart()
    {
        if (Game?.Mgr<SupportsMgr>() is not { } supports)
            return;
        // The cost is worked out afresh before curMoney is read, so the check does not rest on an
        // older sum.
        supports.RecacMoney(0);
        // Spending exactly the budget is allowed. Without a level the budget counts as 0.
        bool within = supports.curMoney <= (Level?.config.money ?? 0);
        StartLabel(within);
        if (within)
            Game?.Mgr<ProgressMgr>()?.BeginRun();
    }

    /// <summary>
    /// Brings the switch's look, the building tool and the saved player data to the new state;
    /// GridChanged does the same for the grid.
    /// </summary>
    private void AutoConnectChanged(bool on)
    {
        ShowToggle(autoConnectToggle, lang_str1, on);
        Game?.Mgr<BarCreatorUIMgr>()?.isAutoConnect = on;
        Remember(data => data.isAutoConnectOn = on);
    }

    private void GridChanged(bool on)
    {
        ShowToggle(gridToggle, lang_str2, on);
        Game?.Mgr<BarCreatorUIMgr>()?.SetGridOnOff(on);
        Remember(data => data.isGridOn = on);
    }

    /// <summary>
    /// Applies one change to the player data and saves it at once; without a config manager the
    /// change is not kept.
    /// </summary>
    private void Remember(Action<PlayerData> change)
    {
        if (this.Mgr<ConfigMgr>() is not { } config)
            return;
        change(config.playerData);
        config.SavePlayerConfig();
    }

    private static void ShowToggle(ZuriUIToggle? toggle, int name, bool on)
    {
        if (toggle == null)
            return;
        // Set without notice, since the change handlers call this method themselves and would
        // otherwise be called again.
        toggle.SetQuietly(on);
        toggle.showText?.Text = $"{TinyLang.Get(name)}:\n{TinyLang.Get(on ? lang_str13 : lang_str14)}";
        toggle.bg2?.Color = on ? OnLight : OffLight;
        toggle.bg1?.Color = on ? OnDark : OffDark;
    }

    private void ShowMoney(float money)
    {
        // Without a level there is no budget to compare with, so the labels stay as they are.
        if (Level is not { } level)
            return;
        consumptionText?.Text = string.Format(TinyLang.Get(lang_str3), $"{money:f0}");
        budgetText?.Text = string.Format(TinyLang.Get(lang_str5), $"{level.config.money:f0}");
        // The same rule as in TryStart, so the label agrees with what a press will do.
        bool within = money <= level.config.money;
        consumptionText?.Color = within ? Within : Over;
        StartLabel(within);
    }

    /// <summary>
    /// Over budget only the text changes; the button can still be pressed, and TryStart refuses the
    /// run.
    /// </summary>
    private void StartLabel(bool within) => StartBtn?.label?.Text = TinyLang.Get(within ? lang_str6 : lang_str4);

    private void ShowPrices()
    {
        foreach (var (button, template) in Materials)
            if (button?.extraInfoText is { } price && SupportsMgr.TemplateSupport(template) is { } kind)
                price.Text = $"${kind.config?.moneyCostPerMeter ?? 0}/M";
    }

    private void EnterDraw()
    {
        if (quitCo != null)
            StopRoutine(quitCo);
        quitCo = null;
        // The first drawing starts with the road; later ones return to the last choice.
        lastBtn ??= roadBtn;
        SetBtnStyle(lastBtn);
        // Goes through the real click so that its listeners set the template; the button's sound
        // and pulse come with it.
        lastBtn?.onClick.Invoke();
        ShowDrawing(true);
        var level = Level?.levelIndex ?? 0;
        // Rope is offered from level index 6 and steel from 9. Without a level the index counts as
        // 0 and both are hidden.
        ropeBtn?.Owner.SetActive(level > 5);
        steelBtn?.Owner.SetActive(level > 8);
        Game?.Mgr<ProgressMgr>()?.tutorialMgr?.curTutorial?.OnBack();
    }

    private void EnterRun()
    {
        ShowDrawing(false);
        if (quitCo != null)
            StopRoutine(quitCo);
        // The routine is kept so that EnterDraw can stop it when the run ends before the delay is
        // over.
        quitCo = StartRoutine(ShowQuitSoon());
    }

    private void ShowDrawing(bool drawing)
    {
        foreach (var control in drawingControls)
            control?.SetActive(drawing);
        // Hidden in both phases: a run brings it back only through ShowQuitSoon.
        inGameQuitBtn?.Owner.SetActive(false);
        LoadBar?.SetActive(!drawing);
        inGameMaxLoadText?.Owner.SetActive(!drawing);
    }

    /// <summary>The load bar as a whole: its fill stands in a track, which shows and hides with it.</summary>
    private SceneObject? LoadBar => inGameMaxLoadBar?.Transform.Parent?.Owner ?? inGameMaxLoadBar?.Owner;

    private IEnumerator ShowQuitSoon()
    {
        yield return Wait.Seconds(QuitDelay);
        inGameQuitBtn?.Owner.SetActive(true);
    }
}

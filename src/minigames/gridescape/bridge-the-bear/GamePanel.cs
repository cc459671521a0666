/*
 * Connects the player's buttons to the level and runs the hint panel. The start button sets the
 * clock going and raises startCallBack, which the blocks, bear, dead zones and guide listen to.
 * The tip button opens the hint panel, which hides itself again after setting up its picture and
 * close buttons. Both panels do their wiring in their first frame, so the level must have been
 * handed over by then.
 */
using System.Globalization;

namespace VazuzezeDedeza;

/// <summary>The game panel: the start and tip buttons, the level label, the clock and the two results.</summary>
public sealed class GamePanel : SingletonMono<GamePanel>, IBearPart
{
    private const float ShakeSeconds = 3;
    private const float ShakeStrength = 2;
    private const int ShakeVibrato = 50;
    private const float ShakeRandomness = 90;

    public Button? btnStart;
    public Button? btnTip;
    public SceneObject? Success;
    public SceneObject? Fail;
    public Label? txtLevel;
    public Label? time;
    public SceneObject? clock;
    public Action? shakeCallBack;

    /// <summary>The line on how to play, and what it says instead on a level with a stone slab.</summary>
    public Label? hint;

    public string stoneHint = "";

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        btnStart?.Clicked.AddListener(StartLevel);
        btnTip?.Clicked.AddListener(() =>
        {
            bear?.Tip.Owner.SetActive(true);
            bear?.Audio.PlayOneceMusic(Sound.Button);
        });
        // Held in a field so that ClockShake can use it up; until this line has run, ClockShake
        // finds nothing to play unless the field was filled beforehand.
        shakeCallBack = () =>
            clock?.Transform.ShakePosition(
                ShakeSeconds,
                new Vector3(ShakeStrength),
                ShakeVibrato,
                ShakeRandomness,
                fadeOut: false
            );
        txtLevel?.Text = (bear?.Levels.CurrentLevelNum ?? 0).ToString(CultureInfo.InvariantCulture);
        // An empty stoneHint leaves the label's text as it is. Inactive blocks count as well when
        // looking for a slab.
        if (stoneHint.Length > 0 && LevelHasStone())
            hint?.Text = stoneHint;
    }

    // A stone slab is a block that kills the bear when it falls on his head.
    private bool LevelHasStone() =>
        bear?.Root.Owner.GetComponentsInChildren<Block>(includeInactive: true)
            .Any(block => block.Owner.Tag == BearHead.KillerTag) == true;

    /// <summary>The clock shakes once.</summary>
    public void ClockShake()
    {
        var shake = shakeCallBack;
        // Cleared before the call, so later calls find null and the clock shakes at most once for
        // each time the field is set.
        shakeCallBack = null;
        shake?.Invoke();
    }

    private void StartLevel()
    {
        time?.Owner.SetActive(true);
        clock?.SetActive(true);
        // Set before the callbacks are raised, so listeners already see a running clock; Guide
        // also stops steering its hand on this flag.
        Bear.Clock.isStart = true;
        // Hiding the button keeps a second click from raising startCallBack again.
        btnStart?.Owner.SetActive(false);
        Bear.Manager.startCallBack?.Invoke();
        Bear.Audio.PlayOneceMusic(Sound.Button);
    }
}

/// <summary>The hint panel: a countdown until the level's hint picture unlocks, then the picture.</summary>
public sealed class TipPanel : SingletonMono<TipPanel>, IBearPart
{
    public Image? imgTip;
    public SceneObject? imgclock;
    public Label? txtTime;
    public Button? btnClose1;
    public Button? btnClose2;

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        foreach (var close in new[] { btnClose1, btnClose2 })
            close?.Clicked.AddListener(Hide);
        var pictures = Bear.Tips.levelImage;
        // Level numbers start at 1 and the list at 0, so level 3 takes pictures[2]. A number
        // outside the list leaves the sprite unchanged.
        int level = Bear.Levels.CurrentLevelNum - 1;
        if (imgTip is not null && level >= 0 && level < pictures.Count)
            imgTip.Sprite = pictures[level];
        btnClose1?.Owner.SetActive(false);
        // Comes last, once the listeners and picture are in place; the tip button later makes the
        // panel active again.
        Owner.SetActive(false);
    }

    /// <summary>
    /// Swaps the countdown for the picture and only now offers btnClose1, which the first frame
    /// hid.
    /// </summary>
    public void ShowTip()
    {
        imgTip?.Owner.SetActive(true);
        imgclock?.SetActive(false);
        txtTime?.Owner.SetActive(false);
        btnClose1?.Owner.SetActive(true);
    }

    public void PointerClick(PointerEvent eventData)
    {
        Hide();
        // This way of closing has to bring the tutorial hand back itself; for the two close
        // buttons, Guide adds its own listeners.
        bear?.Guide?.ShowHand(true);
    }

    private void Hide()
    {
        Owner.SetActive(false);
        bear?.Audio.PlayOneceMusic(Sound.Button);
    }
}

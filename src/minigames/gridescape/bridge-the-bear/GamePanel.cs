using System.Globalization;

namespace VazuzezeDedeza;

/// <summary>The game panel: the start and tip buttons, the level label, the clock and the two results.</summary>
public sealed class GamePanel : SingletonMono<GamePanel>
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

    protected override void OnFirstFrame()
    {
        btnStart?.Clicked.AddListener(StartLevel);
        btnTip?.Clicked.AddListener(() =>
        {
            TipPanel.Instance?.Owner.SetActive(true);
            AudioManager.Instance?.PlayOneceMusic(Sound.Button);
        });
        shakeCallBack = () =>
            clock?.Transform.ShakePosition(
                ShakeSeconds,
                new Vector3(ShakeStrength),
                ShakeVibrato,
                ShakeRandomness,
                fadeOut: false
            );
        txtLevel?.Text = (LevelController.Instance?.CurrentLevelNum ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The clock shakes once.</summary>
    public void ClockShake()
    {
        var shake = shakeCallBack;
        shakeCallBack = null;
        shake?.Invoke();
    }

    private void StartLevel()
    {
        time?.Owner.SetActive(true);
        clock?.SetActive(true);
        TimeManager.Instance?.isStart = true;
        btnStart?.Owner.SetActive(false);
        GameManager.Instance.startCallBack?.Invoke();
        AudioManager.Instance?.PlayOneceMusic(Sound.Button);
    }
}

/// <summary>The hint panel: a countdown until the level's hint picture unlocks, then the picture.</summary>
public sealed class TipPanel : SingletonMono<TipPanel>
{
    public Image? imgTip;
    public SceneObject? imgclock;
    public Label? txtTime;
    public Button? btnClose1;
    public Button? btnClose2;

    protected override void OnFirstFrame()
    {
        foreach (var close in new[] { btnClose1, btnClose2 })
            close?.Clicked.AddListener(Hide);
        var pictures = TipManager.Instance.levelImage;
        int level = (LevelController.Instance?.CurrentLevelNum ?? 0) - 1;
        if (imgTip is not null && level >= 0 && level < pictures.Count)
            imgTip.Sprite = pictures[level];
        btnClose1?.Owner.SetActive(false);
        Owner.SetActive(false);
    }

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
        Guide.Instance?.ShowHand(true);
    }

    private void Hide()
    {
        Owner.SetActive(false);
        AudioManager.Instance?.PlayOneceMusic(Sound.Button);
    }
}

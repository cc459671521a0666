using System.Collections;

namespace ThiefPuzzleEnter;

/// <summary>
/// The level screen: the level's number, the hint's countdown and the buttons, and the two seconds between the end
/// of a level and its report to the host.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed class MainLayer : BaseLayer
{
    /// <summary>How long a finished level stays on screen before the host hears of it.</summary>
    public const float ReportDelay = 2;
    private const float HintFreeDelay = 0.2f;
    private const float OneSecond = 1;

    public Label? levelText;
    public Label? hintText;
    public Button? btnVIdeo;

    /// <summary>[0] and [1] shown in play, [2] after a win.</summary>
    public SceneObject?[] btns = new SceneObject?[3];
    public SceneObject? vicObj;
    public SceneObject? failObj;

    /// <summary>The fail picture of a hazard with a look of its own, found among these by its name.</summary>
    public List<SceneObject> failObj1 = [];
    public SceneObject? tipObj;
    public SoundClip? clickSound;

    /// <summary>The looping music source and its tune.</summary>
    public SoundSource? musicAudio;
    public SoundClip? mainMusic;

    public int hintResetTime = 20;

    private Dictionary<string, Action> _btnLables = [];

    public static MainLayer? Instance => SoleInstance<MainLayer>.Current;
    private Routine? countdown;
    private bool failbool;
    private float effectVolume = 1;

    public int _lev { get; private set; } = 1;
    public int _hintTime { get; private set; }
    public bool _isEnable { get; private set; } = true;

    public bool IsHintFree => btnVIdeo is { Interactable: true };

    /// <summary>Shows a level and starts its arm.</summary>
    public void Init(int lev, ArmLevel scene, Dictionary<string, Action> actions, float musicVolume, float volume)
    {
        (_lev, _btnLables, effectVolume) = (lev, actions, volume);
        // A new opening may report its own win, whatever an earlier one sent.
        failbool = false;
        PlayMusic(musicVolume);
        levelText?.Text = $"Level {lev}";
        OnReset();
        HandControl.Instance?.StartGame(scene, lev, volume);
        StartHintTime1();
        _isEnable = true;
    }

    public void OnReset()
    {
        SetShown(btns, 0, true);
        SetShown(btns, 1, true);
        SetShown(btns, 2, false);
        vicObj?.SetActive(false);
        failObj?.SetActive(false);
        foreach (var picture in failObj1)
            picture.SetActive(false);
        tipObj?.SetActive(false);
    }

    public void ShowVic()
    {
        SetShown(btns, 0, false);
        SetShown(btns, 1, false);
        SetShown(btns, 2, true);
        StopHintTime();
        vicObj?.SetActive(true);
        Log.Info($"Report sent already: {failbool}");
        if (failbool)
            return;
        failbool = true;
        StartRoutine(ExitGame(isVictory: true));
    }

    /// <summary>Shows the loss: the hazard's own picture where it has one, else the usual one.</summary>
    public void ShowFail(string? hazard)
    {
        StopHintTime();
        var own = hazard is null
            ? null
            : failObj1.FirstOrDefault(picture => hazard.StartsWith(picture.Name, StringComparison.OrdinalIgnoreCase));
        (own ?? failObj)?.SetActive(true);
        StartRoutine(ExitGame(isVictory: false));
    }

    /// <summary>Only the page sound: the host decides what comes after a win.</summary>
    public void OnClickNextLevel()
    {
        if (_isEnable)
            Click();
    }

    public void OnClickRefresh()
    {
        if (!_isEnable)
            return;
        Click();
        Invoke("Reset");
    }

    public void OnClickBack()
    {
        if (!_isEnable || HandControl.Instance is not { isStart: true })
            return;
        Click();
        Invoke("Fail");
    }

    public void OnClickVideo()
    {
        if (!_isEnable || !IsHintFree)
            return;
        Click();
        tipObj?.SetActive(true);
    }

    private IEnumerator ExitGame(bool isVictory)
    {
        _isEnable = false;
        yield return Wait.Seconds(ReportDelay);
        Invoke(isVictory ? "Win" : "Fail");
        _isEnable = true;
    }

    private void StartHintTime1()
    {
        StopHintTime();
        countdown = StartRoutine(StartHintTime());
    }

    private void StopHintTime()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    private IEnumerator StartHintTime()
    {
        btnVIdeo?.Interactable = false;
        hintText?.Owner.SetActive(true);
        _hintTime = hintResetTime;
        FreshHintNum(_hintTime);
        while (_hintTime >= 1)
        {
            yield return Wait.Seconds(OneSecond);
            _hintTime--;
            FreshHintNum(_hintTime);
        }
        yield return Wait.Seconds(HintFreeDelay);
        hintText?.Owner.SetActive(false);
        btnVIdeo?.Interactable = true;
    }

    private void FreshHintNum(int num) => hintText?.Text = $"{num}";

    protected override void OnCreate() => SoleInstance<MainLayer>.Claim(this, SingletonOptions.Latest);

    protected override void OnDestroy() => SoleInstance<MainLayer>.Release(this, SingletonOptions.Latest);

    private void Invoke(string action)
    {
        if (_btnLables.TryGetValue(action, out var act))
            act();
    }

    /// <summary>Starts the tune unless it is the one already set.</summary>
    private void PlayMusic(float volume)
    {
        if (musicAudio is not null && musicAudio.Clip != mainMusic)
            new OneChannelPlayer(musicAudio, volume).Play(mainMusic, loop: true);
    }

    private void Click() => new OneShotPlayer(GetComponent<SoundSource>(), effectVolume).Play(clickSound);

    private static void SetShown(SceneObject?[] objects, int index, bool shown) => objects[index]?.SetActive(shown);
}

using TinyStaticData;

namespace ScaleMan;

/// <summary>
/// The slider panel: each move sets the player's size target, the first move of a run starts it, and the first
/// move after a guide card goes on with it. It also shows the pointing finger and the cards.
/// </summary>
public sealed class Joystick : Component
{
    public const float GuideSeconds = 3;
    public const float ForkGuideSeconds = 4;
    public const float HintSeconds = 4;
    public const int ForkText1 = 24710007;
    public const int ForkText2 = 24710008;
    private const float SliderQuiet = 0.2f;
    private const int Guide1First = 24710001;
    private const int Guide1Second = 24710002;
    private const int RivalText = 24710003;
    private const int FanText = 24710004;
    private const int WaterText = 24710005;

    public Slider? JoystickSlider;
    public SceneObject? ImgFinger;
    public SceneObject? Tips;
    public Label? TxtTip1;
    public Label? TxtTip2;
    public SceneObject? Tips1;
    public Label? TxtTip11;

    [NotSaved]
    public float _sliderValue;

    [NotSaved]
    public float _leftAudioSlider;

    [NotSaved]
    public bool _isPause;

    [NotSaved]
    private LevelMgr? level;

    [NotSaved]
    private EventMgr? events;

    private LevelMgr? Level => level != null ? level : null;

    /// <summary>Takes the level that the slider drives, and shows the finger when the hub says so.</summary>
    public void Join(LevelMgr level, EventMgr events)
    {
        (this.level, this.events) = (level, events);
        events.EvtFinger += UpdateFinger;
    }

    protected override void OnCreate() => HideAll();

    protected override void OnDestroy() => events?.EvtFinger -= UpdateFinger;

    /// <summary>A new run: the slider's value is the first size target, and nothing is paused.</summary>
    public void Begin()
    {
        _isPause = false;
        HideAll();
        _sliderValue = JoystickSlider?.Value ?? 0;
        Level?.JoystickValueChange(_sliderValue);
    }

    public void OnValueChanged(float value)
    {
        if (Level is not { } level)
            return;
        if (level.State == GameState.Default)
        {
            HideAll();
            if (_isPause)
            {
                _isPause = false;
                level.SetGameState(GameState.Running);
            }
            else
                level.StartGame();
        }
        if (level.State == GameState.Complete)
            return;
        _sliderValue = value;
        level.JoystickValueChange(value);
        level.audios?.PlayAudio(AudioType.Slider, 0.2f + 0.3f * value);
        _leftAudioSlider = SliderQuiet;
    }

    protected override void OnPhysicsStep()
    {
        _leftAudioSlider -= Time.FixedStep;
        if (_leftAudioSlider <= 0)
            Level?.audios?.Silence(AudioType.Slider);
    }

    public void SetGuide1()
    {
        ImgFinger?.SetActive(true);
        Tips?.SetActive(true);
        TxtTip1?.Text = TinyLang.Get(Guide1First);
        TxtTip2?.Text = TinyLang.Get(Guide1Second);
    }

    public void SetAiGuide()
    {
        Tips1?.SetActive(true);
        TxtTip11?.Text = TinyLang.Get(RivalText);
    }

    /// <summary>The fan's card of a guide pause; the slider takes no input while it is up.</summary>
    public void SetFengSanGuide(bool show) => SetGuideCard(show, FanText);

    /// <summary>The water's card of a guide pause.</summary>
    public void SetShuiGuide(bool show) => SetGuideCard(show, WaterText);

    /// <summary>A fork's card, with the text of that fork.</summary>
    public void SetForkGuide(bool show, int textId) => SetGuideCard(show, textId);

    /// <summary>
    /// Either way the next move is a resumption, not a new start: the card that pauses the run is up, or has just
    /// gone. Once it has gone the run waits for that move, and the finger points at the slider until it comes.
    /// </summary>
    private void SetGuideCard(bool show, int textId)
    {
        Tips1?.SetActive(show);
        ImgFinger?.SetActive(!show);
        TxtTip11?.Text = TinyLang.Get(textId);
        JoystickSlider?.Interactable = !show;
        _isPause = true;
    }

    /// <summary>A hint on the card's place, which leaves the run and the slider going.</summary>
    public void ShowHint(bool show, int textId)
    {
        Tips1?.SetActive(show);
        if (show)
            TxtTip11?.Text = TinyLang.Get(textId);
    }

    public void UpdateFinger(bool show) => ImgFinger?.SetActive(show);

    private void HideAll()
    {
        ImgFinger?.SetActive(false);
        Tips?.SetActive(false);
        Tips1?.SetActive(false);
        JoystickSlider?.Interactable = true;
    }
}

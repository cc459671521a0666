using xq.MiniGameBase;

namespace VoVudeRozire;

/// <summary>A button of the screen, with its click sound and, on a material button, its price label.</summary>
public sealed class ZuriUIBtn : RuvMono
{
    public string soundFx = "";
    public Button? btn;
    public Image? bg2;
    public Image? fg;
    public Label? label;
    public Label? extraInfoText;

    /// <summary>A label shown for a moment when the button is pressed; none shows nothing.</summary>
    public CanvasGroup? showTextRect;
    public float waitTime = 1;

    [NotSaved]
    private readonly LabelTimer labelTimer = new();

    public EventList onClick => btn!.Clicked;

    protected override void OnCreate()
    {
        if (showTextRect != null && btn != null)
            btn.Clicked.AddListener(ShowTextForAWhile);
        btn?.Clicked.AddListener(PlaySoundFx);
    }

    /// <summary>A light pulse and the button's sound, or the plain click where it has none.</summary>
    public void PlaySoundFx() => Feedback.Play(this, soundFx);

    public void ShowTextForAWhile()
    {
        if (showTextRect != null && Owner.IsActiveInTree)
            labelTimer.Show(this, showTextRect, waitTime);
    }
}

/// <summary>
/// Shows a label at full strength, then after a third of the wait fades it over the wait, and hides it two thirds of
/// the wait after the fade began. A new showing cuts the last one short.
/// </summary>
public sealed class LabelTimer
{
    private Routine? hiding;
    private Tween? fade;

    public void Show(Component host, CanvasGroup label, float wait)
    {
        label.Owner.SetActive(true);
        label.Alpha = 1;
        host.StopRoutine(hiding);
        fade?.Kill();
        hiding = host.StartRoutine(HideSoon(label, wait));
    }

    private IEnumerator HideSoon(CanvasGroup label, float wait)
    {
        yield return Wait.Seconds(wait / 3);
        fade = label.FadeTo(0, wait);
        yield return Wait.Seconds(wait * 2 / 3);
        fade?.Kill();
        fade = null;
        label.Owner.SetActive(false);
    }
}

/// <summary>A switch of the screen: the engine's toggle, with a sound and a pulse when it is flipped.</summary>
public sealed class ZuriUIToggle : RuvMono
{
    /// <summary>The sounds of switching on and off; none plays the plain click.</summary>
    public string soundFxOn = "",
        soundFxOff = "";

    public Toggle? toggle;
    public Image? bg1;
    public Image? bg2;
    public Label? showText;

    /// <summary>The toggle's change event, told of each flip with the new state.</summary>
    [NotSaved]
    public Action<bool>? onValueChanged;

    public bool isOn
    {
        get => toggle?.IsOn ?? false;
        set => toggle?.IsOn = value;
    }

    /// <summary>Sets the state without telling anyone, as a screen refresh does.</summary>
    public void SetQuietly(bool on) => toggle?.SetWithoutNotify(on);

    protected override void OnCreate() =>
        toggle?.Changed.AddListener(on =>
        {
            onValueChanged?.Invoke(on);
            PlaySoundFx();
        });

    public void PlaySoundFx() => Feedback.Play(this, isOn ? soundFxOn : soundFxOff);
}

/// <summary>What a control does when pressed: a light pulse, then its sound for a second.</summary>
internal static class Feedback
{
    private const string DefaultClick = "default_ui_click";
    private const float Seconds = 1;

    public static void Play(Component control, string sound)
    {
        MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);
        ZuriSfxMgr.Play(control, string.IsNullOrEmpty(sound) ? DefaultClick : sound, Seconds);
    }
}

/// <summary>A confirmation pop-up: yes runs the confirm action, no the cancel one; either closes it.</summary>
public sealed class PopUIView : RuvMono
{
    public Button? trueBtn;
    public Button? falseBtn;

    [NotSaved]
    public Action? trueFunc,
        falseFunc;

    protected override void OnCreate()
    {
        trueBtn?.Clicked.AddListener(() => Answer(trueFunc));
        falseBtn?.Clicked.AddListener(() => Answer(falseFunc));
    }

    public void Show(Action? onTrue, Action? onFalse)
    {
        (trueFunc, falseFunc) = (onTrue, onFalse);
        Owner.SetActive(true);
    }

    public void Close() => Owner.SetActive(false);

    private void Answer(Action? action)
    {
        Close();
        action?.Invoke();
    }
}

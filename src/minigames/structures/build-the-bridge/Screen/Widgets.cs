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

    public EventList onClick => btn!.Clicked;

    protected override void OnCreate() =>
        btn?.Clicked.AddListener(() =>
            ZuriSfxMgr.Play(string.IsNullOrEmpty(soundFx) ? "default_ui_click" : soundFx, 1)
        );
}

/// <summary>A switch of the screen: a button that flips its state and tells of the change.</summary>
public sealed class ZuriUIToggle : RuvMono
{
    public Button? toggle;
    public Image? bg1;
    public Image? bg2;
    public Label? showText;

    [NotSaved]
    private bool state;

    [NotSaved]
    public Action<bool>? onValueChanged;

    public bool isOn
    {
        get => state;
        set
        {
            if (state == value)
                return;
            state = value;
            onValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling anyone, as a screen refresh does.</summary>
    public void SetQuietly(bool on) => state = on;

    protected override void OnCreate() =>
        toggle?.Clicked.AddListener(() =>
        {
            ZuriSfxMgr.Play("default_ui_click", 1);
            isOn = !isOn;
        });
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

namespace ZovoDeruzir;

/// <summary>
/// Shows the energy as a filled bar and as "energy/limit", and runs to every new value. When a price is not covered
/// it flashes red and swells; when an energy token arrives its number swells.
/// </summary>
public sealed class EnergyBar : Component
{
    public const float SetUpSeconds = 0.5f;
    public const float ChangeSeconds = 1;
    private const float FlashSeconds = 0.15f;
    private const float WarningFadeSeconds = 1;
    private const int PulseFrom = 40;
    private const int PulseTo = 50;
    private const float PulseSeconds = 0.2f;
    private static readonly Color Warning = new(1, 0, 0, 1);

    /// <summary>The bar's size at rest, and swollen by a warning.</summary>
    private static readonly Vector3 zoomInScale = Vector3.One;
    private static readonly Vector3 zoomOutScale = Vector3.One * (0.85f / 0.8f);

    public Image? fillBg;
    public Image? _fill;
    public Label? _num;
    public CanvasGroup? warningText;

    /// <summary>Where the energy tokens fly.</summary>
    public Transform? icon;

    [NotSaved]
    public int currentEnergy;

    [NotSaved]
    public float currentFill,
        energyLimit;

    [NotSaved]
    public bool isInit;

    [NotSaved]
    private Tween? warning_T,
        warningText_T,
        fill_T,
        num_T,
        fontSizeT;

    /// <summary>The colours that a warning's flash comes back to.</summary>
    [NotSaved]
    private Color fillColour = Color.White,
        backColour = Color.White,
        numberColour = Color.White;

    public void Init()
    {
        (currentEnergy, energyLimit, isInit) = (0, 0, false);
        (fillColour, backColour, numberColour) = (
            _fill?.Color ?? Color.White,
            fillBg?.Color ?? Color.White,
            _num?.Color ?? Color.White
        );
        var centre = MessageCenter.Of(this)!;
        centre.RegisterListener(MessageType.EnergyChange, UpdateBar);
        centre.RegisterListener(MessageType.EnergyWarning, WarningBar);
        centre.RegisterListener(MessageType.EnergyArrive, ScaleText);
    }

    public void SetLimit(float limit)
    {
        energyLimit = MathF.Truncate(limit);
        isInit = true;
        _fill?.FillAmount = 0;
    }

    public void UpdateBar(int energy) => RunTo(energy, SetUpSeconds);

    public void UpdateBar(Message message)
    {
        if (message.Body is int energy)
            RunTo(energy, ChangeSeconds);
    }

    /// <summary>A price that the energy does not cover: the bar flashes red and swells, then settles.</summary>
    public void WarningBar(Message message)
    {
        if (message.Body is not true)
            return;
        if (warning_T is not null)
        {
            Transform.LocalScale = zoomInScale;
            warningText_T?.Kill();
        }
        if (warningText is { } text)
        {
            text.Alpha = 1;
            warningText_T = text.FadeTo(0, WarningFadeSeconds);
        }
        fillBg?.ColorTo(Warning, FlashSeconds);
        _num?.ColorTo(Warning, FlashSeconds);
        _fill?.ColorTo(Warning, FlashSeconds);
        warning_T = Transform
            .ScaleTo(zoomOutScale, FlashSeconds)
            .OnComplete(() =>
            {
                fillBg?.ColorTo(backColour, FlashSeconds);
                _num?.ColorTo(numberColour, FlashSeconds);
                _fill?.ColorTo(fillColour, FlashSeconds);
                Transform.ScaleTo(zoomInScale, FlashSeconds);
            });
    }

    /// <summary>An energy token arrives: the number swells and settles.</summary>
    public void ScaleText(Message message)
    {
        if (!isInit || _num is not { } number)
            return;
        if (fontSizeT is { IsPlaying: true } running)
        {
            running.Kill();
            number.FontSize = PulseFrom;
        }
        int normal = number.FontSize;
        fontSizeT = Tweens
            .Count(() => number.FontSize, size => number.FontSize = size, PulseTo, PulseSeconds)
            .OnComplete(() =>
                Tweens.Count(() => number.FontSize, size => number.FontSize = size, normal, PulseSeconds)
            );
    }

    /// <summary>Runs the fill and the number from where they were bound to the new value.</summary>
    private void RunTo(int energy, float seconds)
    {
        if (!isInit)
            return;
        if (fill_T is { IsPlaying: true } filling)
        {
            filling.Kill();
            _fill?.FillAmount = currentFill;
        }
        if (num_T is { IsPlaying: true } counting)
        {
            counting.Kill();
            Show(currentEnergy);
        }
        int from = currentEnergy;
        currentEnergy = energy;
        currentFill = energyLimit <= 0 ? 0 : energy / energyLimit;
        fill_T = _fill?.FillTo(currentFill, seconds);
        float running = from;
        num_T = Tweens.To(
            () => running,
            value =>
            {
                running = value;
                Show(Stepped(from, energy, value));
            },
            energy,
            seconds
        );
    }

    /// <summary>
    /// The whole number that the figure shows while it runs: each step is taken as soon as the run starts into it, so
    /// the old sum goes on the first frame and the figure is never behind the bar beside it.
    /// </summary>
    private static int Stepped(int from, int to, float running) =>
        to < from ? (int)MathF.Floor(running) : (int)MathF.Ceiling(running);

    private void Show(int energy) =>
        _num?.Text =
            energy.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "/"
            + energyLimit.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}

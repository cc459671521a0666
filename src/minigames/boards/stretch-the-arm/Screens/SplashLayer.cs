namespace ThiefPuzzleEnter;

/// <summary>The loading screen: its bar fills in two seconds, then the registry shows the level screen in its place.</summary>
public sealed class SplashLayer : BaseLayer
{
    /// <summary>How much of the bar fills in a second.</summary>
    private const float FillPerSecond = 0.5f;

    /// <summary>The bar, a picture filled from 0 to 1.</summary>
    public Image? loadSlider;
    public bool isShowing;

    /// <summary>How far the bar has filled.</summary>
    public float _targetValOfCommit;

    /// <summary>Seconds shown.</summary>
    public float _t;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        isShowing = true;
    }

    /// <summary>A splash is shown once: hidden, it is gone.</summary>
    public override void OnHide(Action? callback = null)
    {
        base.OnHide(callback);
        Owner.Destroy();
    }

    protected override void OnFrame()
    {
        if (!isShowing)
            return;
        _t += Time.Delta;
        _targetValOfCommit = Math.Min(1, _targetValOfCommit + Time.Delta * FillPerSecond);
        loadSlider?.FillAmount = _targetValOfCommit;
        if (_targetValOfCommit < 1)
            return;
        isShowing = false;
        Screens?.ShowLayer<MainLayer>();
    }
}

namespace ThiefPuzzleEnter;

/// <summary>The loading screen: its bar fills in two seconds, then the main layer takes the screen.</summary>
public sealed class SplashLayer : BaseLayer
{
    /// <summary>How much of the bar fills in a second.</summary>
    public const float FillPerSecond = 0.5f;

    /// <summary>The bar, filled from 0 to 1.</summary>
    public Image? loadSlider;

    public bool isShowing { get; private set; }
    public float _targetValOfCommit { get; private set; }
    public float _t { get; private set; }

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        isShowing = true;
    }

    public override void OnHide(Action? callback = null)
    {
        base.OnHide(callback);
        isShowing = false;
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
        UIManager.Instance?.ShowLayer<MainLayer>();
    }
}

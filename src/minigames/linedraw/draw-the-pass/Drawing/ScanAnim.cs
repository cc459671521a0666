namespace RuviRuvezidu;

/// <summary>The fire-area marker under a kicker: the aiming line shows the widest kicks, and the area flashes at a refused line.</summary>
public sealed class ScanAnim : Component
{
    public const string InsideLength = "_RaderInsideLengthRate";
    public const string Length = "_RaderLengthRate";
    public const string DeltaAngle = "_DeltaAngle";
    public const string Alpha = "_Alpha";

    private const float Lift = 0.1f;
    private const float Dim = 0.1f;
    private const float Bright = 0.3f;
    private const float FlashSeconds = 0.2f;

    public Material? myMat;
    public MeshRenderer? _meshRenderer;
    public float deltaAngle;
    public float scanSpeed = 1;

    private Transform? _dottedLine;

    public Transform? DottedLine => _dottedLine ??= Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    public MeshRenderer? GetAreaMeshRenderer => _meshRenderer;

    public void Show(Vector3 targetPos, Quaternion rotate, bool isShow)
    {
        Transform.Position = targetPos + Vector3.Up * Lift;
        Transform.Rotation = rotate;
        SetArea(false);
        Owner.SetActive(true);
        DottedLine?.Owner.SetActive(isShow);
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>Flashes the area twice for a refused line, in real time, then calls back.</summary>
    public void LightWrong(Action? callBack)
    {
        SetArea(true);
        DottedLine?.Owner.SetActive(true);
        Tweens
            .Sequence()
            .Append(Flash())
            .Append(Flash())
            .Unscaled()
            .WithTarget(this)
            .OnComplete(() =>
            {
                SetAlpha(Dim);
                Log.Info("范围错误！");
                SetArea(false);
                callBack?.Invoke();
            });
    }

    /// <summary>The alpha also tints the area, so that the flash shows whatever the material's shader reads.</summary>
    public void SetAlpha(float value)
    {
        myMat?.SetFloat(Alpha, value);
        myMat?.Color = myMat.Color.WithAlpha(value * 2);
    }

    public void SetInside(float value) => myMat?.SetFloat(InsideLength, value);

    public void SetOutSide(float value) => myMat?.SetFloat(Length, value);

    public void SetDeltaAngle(float value) => myMat?.SetFloat(DeltaAngle, value);

    protected override void OnFirstFrame()
    {
        if (_meshRenderer is null)
            return;
        myMat = _meshRenderer.Material;
        deltaAngle = myMat.GetFloat(DeltaAngle);
    }

    private Tween Flash() => Tweens.Value(Dim, Bright, FlashSeconds, SetAlpha);

    private void SetArea(bool on)
    {
        myMat ??= _meshRenderer?.Material;
        _meshRenderer?.Enabled = on;
    }
}

namespace DezeveRera.Kits;

/// <summary>
/// Drives a value from a drawn curve over a fixed time, once or in a loop. The timer is read before it is clamped,
/// so the frame that passes the end may read the curve a little past it.
/// </summary>
public abstract class CurveEffect : Component
{
    public Curve curve = Curve.Constant(1f);
    public float duration = 1f;
    public bool loop;

    [NotSaved]
    public float timer;

    [NotSaved]
    public float curValue;

    protected virtual bool Unscaled => false;

    /// <summary>Whether the value is applied afresh from the curve's start each time the component is enabled.</summary>
    protected virtual bool RestartsOnEnable => true;

    protected abstract void Apply();

    /// <summary>The end of a curve that does not loop.</summary>
    protected virtual void OnEnd() { }

    protected override void OnEnable()
    {
        if (!RestartsOnEnable)
            return;
        timer = 0f;
        Show(0f);
    }

    protected override void OnFirstFrame()
    {
        if (!RestartsOnEnable)
            Show(0f);
    }

    protected override void OnFrame()
    {
        if (timer < duration)
            timer += Unscaled ? Time.UnscaledDelta : Time.Delta;
        else if (loop)
            timer = 0f;
        else
        {
            timer = duration;
            OnEnd();
        }
        Show(timer / duration);
    }

    private void Show(float at)
    {
        curValue = curve.Evaluate(at);
        Apply();
    }
}

/// <summary>Fades the object's canvas group and UI image.</summary>
public sealed class FXAlphaCurve : CurveEffect
{
    public bool mutiplier = true;
    public bool ignoreTimeScale;
    public bool destroyWhenComplete;
    private float originValue = 1f;
    private CanvasGroup? canvasGrounp;
    private Image? image;

    protected override bool Unscaled => ignoreTimeScale;

    protected override void OnCreate()
    {
        (canvasGrounp, image) = (Owner.GetComponent<CanvasGroup>(), Owner.GetComponent<Image>());
        if (canvasGrounp != null)
            originValue = canvasGrounp.Alpha;
        if (image != null)
            originValue = image.Tint.A;
    }

    protected override void Apply()
    {
        float alpha = curValue * (mutiplier ? originValue : 1f);
        if (canvasGrounp != null)
            canvasGrounp.Alpha = alpha;
        if (image != null)
            image.Tint = image.Tint with { A = alpha };
    }

    protected override void OnEnd()
    {
        if (destroyWhenComplete)
            Owner.Destroy();
    }
}

/// <summary>Brightens the object's light.</summary>
public sealed class FXIntensityCurve : CurveEffect
{
    public bool mutiplier = true;
    private float originValue;
    private Light? light;

    protected override bool RestartsOnEnable => false;

    protected override void OnCreate()
    {
        light = Owner.GetComponent<Light>();
        originValue = light?.Intensity ?? 0f;
    }

    protected override void Apply()
    {
        if (light != null)
            light.Intensity = curValue * (mutiplier ? originValue : 1f);
    }
}

/// <summary>Turns the object to the curve's angle on each enabled axis.</summary>
public sealed class FXRotationCurve : CurveEffect
{
    public bool x,
        y,
        z;
    private Vector3 originValue;

    protected override bool RestartsOnEnable => false;

    protected override void OnCreate() => originValue = Transform.LocalEulerAngles;

    protected override void Apply() =>
        Transform.LocalEulerAngles = new Vector3(
            x ? curValue : originValue.X,
            y ? curValue : originValue.Y,
            z ? curValue : originValue.Z
        );
}

/// <summary>Scales the object by the curve.</summary>
public sealed class FXScaleCurve : CurveEffect
{
    public bool mutiplier = true;
    private Vector3 originValue = Vector3.One;

    protected override void OnCreate() => originValue = Transform.LocalScale;

    protected override void Apply() => Transform.LocalScale = curValue * (mutiplier ? originValue : Vector3.One);
}

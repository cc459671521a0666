/*
 * Changes how an object looks: its alpha, a colour, its light, a shader value or its material. The
 * classes built on TweenValue supply Write, which puts the current value on the component, and
 * overrides that choose the base's rules for starting, activation and completion. TweenMaterial
 * stands apart, with its own state and no value in between. Where a multiplier scales an origin,
 * TweenAlpha reads that origin at creation and TweenIntensity on its first multiplied write.
 */
namespace DezeveRera.Kits;

/// <summary>Fades a canvas group, a UI image or a sprite, whichever comes first.</summary>
public sealed class TweenAlpha : TweenValue<float>
{
    public StartStateType startState;
    public bool multiplier;
    /// <summary>
    /// The alpha found at creation, which multiplier scales by; it stays 1 if the object has none
    /// of the three components.
    /// </summary>
    private float originValue = 1f;
    private CanvasGroup? canvasGroup;
    private Image? image;
    private SpriteRenderer? spriteRenderer;

    public TweenAlpha() => (valueIn, valueOut, timeIn, timeOut) = (1f, 0f, 1f, 1f);

    protected override bool? StartState => Asked(startState);

    protected override bool GuardsSameState => false;

    protected override Activation ActivationRule => Activation.OnlyIn;

    protected override Completion CompletionRule => Completion.EventLast;

    protected override void OnCreate()
    {
        (canvasGroup, image, spriteRenderer) = (
            Owner.GetComponent<CanvasGroup>(),
            Owner.GetComponent<Image>(),
            Owner.GetComponent<SpriteRenderer>()
        );
        // Looks in the same order as Write, so the origin comes from the component that is later
        // written.
        originValue = canvasGroup?.Alpha ?? image?.Tint.A ?? spriteRenderer?.Color.A ?? 1f;
    }

    /// <summary>An object that is not shown takes the end value at once.</summary>
    protected override bool GoesOn(bool next)
    {
        if (Owner.IsActiveInTree)
            return true;
        ForceSetState(next);
        return false;
    }

    protected override void Write(float v)
    {
        // With an origin of 0.8 and a value of 0.5, multiplier gives 0.4; without it the alpha is
        // 0.5.
        float alpha = multiplier ? v * originValue : v;
        if (canvasGroup != null)
            canvasGroup.Alpha = alpha;
        else if (image != null)
            image.Tint = image.Tint with { A = alpha };
        else if (spriteRenderer != null)
            spriteRenderer.Color = spriteRenderer.Color with { A = alpha };
    }
}

/// <summary>Moves a colour, which stays with the component; nothing draws it.</summary>
public sealed class TweenColor : TweenValue<Color>
{
    public StartStateType startState;
    public bool ignoreAlpha;

    public TweenColor() =>
        (valueIn, valueOut, timeIn, timeOut) = (Color.White, new Color(0.5f, 0.5f, 0.5f, 1f), 1f, 1f);

    protected override bool? StartState => Asked(startState);

    protected override bool GuardsSameState => false;

    protected override Activation ActivationRule => Activation.OnlyIn;

    protected override Completion CompletionRule => Completion.EventLast;

    public void SetValueIn() => SetValue(valueIn);

    public void SetValueOut() => SetValue(valueOut);

    protected override bool GoesOn(bool next)
    {
        // An object that is inactive, itself or through a parent, gets the state at once through
        // ForceSetState, and the answer is false.
        if (Owner.IsActiveInTree)
            return true;
        ForceSetState(next);
        return false;
    }

    protected override void Write(Color v) { }
}

/// <summary>Brightens or dims the object's light.</summary>
public sealed class TweenIntensity : TweenValue<float>
{
    public bool startState = true;
    public bool multiplier;
    private float originValue;
    private bool originValueSetted;
    private Light? light;

    public TweenIntensity() => (valueIn, valueOut, timeIn, timeOut) = (1f, 0f, 1f, 1f);

    protected override bool? StartState => startState;

    protected override Completion CompletionRule => Completion.EventLast;

    public void SetValueIn() => SetValue(valueIn);

    public void SetValueOut() => SetValue(valueOut);

    protected override void Write(float v)
    {
        // Looked up again on later writes while none is found, so a light added after creation is
        // still picked up.
        light ??= Owner.GetComponent<Light>();
        if (light == null)
            return;
        // Read once, before this class first scales the light. With an origin of 2 and a value of
        // 0.5 the light gets 1; reading again on the next write would take that 1 as the origin
        // and give 0.5.
        if (multiplier && !originValueSetted)
            (originValue, originValueSetted) = (light.Intensity, true);
        light.Intensity = multiplier ? v * originValue : v;
    }
}

/// <summary>Moves one shader value of the object's renderer, through its property block.</summary>
public sealed class TweenMPB : TweenValue<Vector4>
{
    public enum ValueType
    {
        Float = 0,
        Color = 1,
        Vector = 2,
    }

    public bool startState;
    public ValueType valueType;
    public string valueName = "";
    private Renderer? renderer;
    private PropertyBlock? block;

    protected override bool? StartState => startState;

    protected override bool MarksStartState => true;

    protected override void OnCreate()
    {
        renderer = Owner.GetComponent<Renderer>();
        if (renderer == null)
            return;
        // Made only when a renderer is found, so a null block means there was none at creation and
        // Write logs an error instead.
        block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
    }

    protected override void Write(Vector4 v)
    {
        if (renderer == null || block is null)
        {
            Log.Error($"{Name} has no renderer to set '{valueName}' on.");
            return;
        }
        // Fetched again before the change, so that other values now in the renderer's block go
        // back with the one set below.
        renderer.GetPropertyBlock(block);
        // Float uses X alone; Color and Vector share the other branch, with X, Y, Z and W as red,
        // green, blue and alpha.
        if (valueType == ValueType.Float)
            block.SetFloat(valueName, v.X);
        else
            block.SetColor(valueName, new Color(v.X, v.Y, v.Z, v.W));
        renderer.SetPropertyBlock(block);
    }
}

/// <summary>Swaps the material of the object's mesh renderer at once; it never animates.</summary>
public sealed class TweenMaterial : Component
{
    public Material? valueIn;
    public Material? valueOut;
    public bool startState = true;
    private bool state;

    public bool State
    {
        get => state;
        set
        {
            // Setting the present state does nothing, so a material assigned to valueIn or
            // valueOut later shows only after a real change or a forced one.
            if (value == state)
                return;
            state = value;
            Show();
        }
    }

    public void In() => State = true;

    public void Out() => State = false;

    public void Switch() => State = !state;

    /// <summary>
    /// Skips the setter's equality test. The first frame needs this: state begins as false, so a
    /// false startState would otherwise never show valueOut.
    /// </summary>
    public void ForceSetState(bool s)
    {
        state = s;
        Show();
    }

    public void ForceIn() => ForceSetState(true);

    public void ForceOut() => ForceSetState(false);

    protected override void OnFirstFrame() => ForceSetState(startState);

    private void Show()
    {
        // Without a mesh renderer or a material for this state the look stays as it is, though the
        // state has already changed.
        if (Owner.GetComponent<MeshRenderer>() is { } shown && (state ? valueIn : valueOut) is { } material)
            shown.SharedMaterial = material;
    }
}

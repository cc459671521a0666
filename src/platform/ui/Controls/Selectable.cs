using System.Collections;

namespace Krin.Engine.UI;

/// <summary>A control that shows being hovered, pressed, selected and disabled by tinting a graphic.</summary>
public class Selectable : UIComponent, IPointerEnter, IPointerExit, IPointerDown, IPointerUp
{
    private bool hovered;
    private bool pressed;
    private ControlState stateSeen;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic on its own object, unless another is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>False leaves the graphic as it is in every state.</summary>
    public bool TintsGraphic { get; set; } = true;
    public StateColors Colors { get; set; } = new();

    public Image? Image => TargetGraphic as Image;

    /// <summary>It is interactable and no canvas group above it forbids that.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public ControlState Look =>
        !IsInteractable ? ControlState.Disabled
        : pressed ? ControlState.Pressed
        : EventSystem.Selected == this ? ControlState.Selected
        : hovered ? ControlState.Highlighted
        : ControlState.Normal;

    /// <summary>It runs and is interactable.</summary>
    protected bool IsUsable => IsRunning && IsInteractable;

    public virtual void OnPointerEnter(PointerEvent pointer) => hovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => hovered = false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left)
            return;
        pressed = true;
        if (IsUsable)
            EventSystem.Selected = this;
    }

    public virtual void OnPointerUp(PointerEvent pointer) => pressed &= pointer.Button != PointerButton.Left;

    /// <summary>It no longer has the keyboard.</summary>
    protected internal virtual void OnDeselect() { }

    /// <summary>Whether it should act on this pointer.</summary>
    protected bool Takes(PointerEvent pointer) => pointer.Button == PointerButton.Left && IsUsable;

    protected virtual void ShowState(ControlState state, bool instant)
    {
        if (TintsGraphic && TargetGraphic != null)
            TargetGraphic.FadeTint(Colors.For(state), instant ? 0 : Colors.FadeDuration);
    }

    /// <summary>Looks pressed for a moment, as feedback for a key.</summary>
    protected void FlashPressed()
    {
        if (!IsUsable)
            return;
        ShowState(ControlState.Pressed, instant: false);
        StartRoutine(EndFlash());
    }

    protected override void OnEnable()
    {
        if (TargetGraphic == null)
            TargetGraphic = GetComponent<Graphic>();
        ShowState(stateSeen = Look, instant: true);
    }

    protected override void OnDisable()
    {
        hovered = pressed = false;
        if (EventSystem.Selected == this)
            EventSystem.Selected = null;
        ShowState(ControlState.Normal, instant: true);
    }

    protected override void OnLateFrame()
    {
        if (Change(ref stateSeen, Look))
            ShowState(stateSeen, instant: false);
    }

    private IEnumerator EndFlash()
    {
        for (float time = 0; time < Colors.FadeDuration; time += Time.UnscaledDelta)
            yield return null;
        ShowState(Look, instant: false);
    }
}

using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A sliding switch that only asks to change: a listener that agrees sets it.</summary>
[Patchable]
public class PreHeatToggle : Selectable, IPointerClick, ISubmit, IAnimationTarget
{
    public enum ToggleTransition
    {
        None,
        Fade,
    }

    private const float FadeSeconds = 0.1f;

    public ToggleTransition toggleTransition = ToggleTransition.Fade;

    /// <summary>The check mark.</summary>
    public Graphic? graphic;

    /// <summary>The sliding part; without it the switch never changes.</summary>
    public Image? switchImage;

    /// <summary>How far it slides, in the world.</summary>
    public Vector3 offset = new(37, 0, 0);

    /// <summary>Raised with the value that the player asks for.</summary>
    public EventList<bool> onValueWillChanged = new();
    public bool m_IsOn;

    private bool shownOn;

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value);
    }

    public void Set(bool value) => Set(value, true);

    /// <summary>No event is raised, whatever <paramref name="sendCallback"/> says.</summary>
    public void Set(bool value, bool sendCallback)
    {
        if (value == m_IsOn || switchImage == null)
            return;
        switchImage.Transform.Position += value ? offset : -offset;
        m_IsOn = value;
        PlayEffect(instant: toggleTransition == ToggleTransition.None);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
            OnSubmit();
    }

    public void OnSubmit()
    {
        if (IsUsable)
            onValueWillChanged.Invoke(!m_IsOn);
    }

    /// <summary>An animation that changed the state behind the check mark's back is played out as a real change.</summary>
    public void OnAnimationApplied()
    {
        if (graphic == null || shownOn == m_IsOn)
            return;
        m_IsOn = !m_IsOn;
        Set(!m_IsOn);
    }

    // Scripts may call these three steps of a canvas element; a switch has nothing to do in them.
    public void Rebuild(int stage) { }

    public void LayoutComplete() { }

    public void GraphicUpdateComplete() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayEffect(instant: true);
    }

    protected override void OnFirstFrame() => PlayEffect(instant: true);

    private void PlayEffect(bool instant)
    {
        shownOn = m_IsOn;
        graphic?.FadeAlpha(m_IsOn ? 1 : 0, instant ? 0 : FadeSeconds);
    }
}

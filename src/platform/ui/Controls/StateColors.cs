/*
 * Holds a control's tints and fade time as a value, from which For picks the tint of a state. The
 * initial values below apply through new(); a default value skips them and has a FadeDuration of
 * 0.
 */
namespace Krin.Engine.UI;

/// <summary>The tint of a control in each state, and how long a change takes.</summary>
[Saveable]
public record struct StateColors()
{
    public Color Normal { get; set; } = Color.White;
    public Color Highlighted { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color Pressed { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color Selected { get; set; } = Color.White;
    public Color Disabled { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>
    /// Normal also serves any value outside the enum.
    /// </summary>
    public readonly Color For(ControlState state) =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Selected => Selected,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}

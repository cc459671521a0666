namespace Krin.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private Toggle? chosen;

    /// <summary>Whether a click may switch the chosen toggle off.</summary>
    public bool AllowNone { get; set; }

    public Toggle? Chosen => chosen != null && chosen.IsOn ? chosen : null;

    internal void Choose(Toggle toggle, bool notify)
    {
        var previous = Chosen;
        chosen = toggle;
        if (previous != toggle)
            previous?.Set(false, notify);
    }
}

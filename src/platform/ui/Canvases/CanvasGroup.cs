namespace Krin.Engine.UI;

/// <summary>Fades, disables or lets pointers through everything at and below its object.</summary>
public sealed class CanvasGroup : Component, IHitFilter
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    public bool AcceptsHit(Vector2 screenPoint, Camera? camera) => BlocksRaycasts;

    /// <summary>The alpha that the groups at and above an object give together.</summary>
    internal static float AlphaAt(Transform? at)
    {
        if (at == null)
            return 1;
        var group = at.Owner.FindRunning<CanvasGroup>();
        return (group?.Alpha ?? 1) * (group is { IgnoreParentGroups: true } ? 1 : AlphaAt(at.Parent));
    }

    /// <summary>Whether the groups at and above an object let its controls be used.</summary>
    internal static bool AllowsInteraction(Transform start)
    {
        for (var at = start; at != null; at = at.Parent)
        {
            if (at.Owner.FindRunning<CanvasGroup>() is { } group && (!group.Interactable || group.IgnoreParentGroups))
                return group.Interactable;
        }
        return true;
    }
}

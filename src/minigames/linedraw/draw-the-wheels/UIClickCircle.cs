using DezeveRera.Kits;

namespace RadiVoduz;

/// <summary>The ring that spreads where the screen is pressed.</summary>
public sealed class UIClickCircle : Component
{
    public TweenScale? tweenScale;

    /// <summary>Starts the ring again from its first size.</summary>
    public void Show() => tweenScale?.ForceIn();
}

/// <summary>
/// Shows the ring wherever a press lands on its rectangle. It watches the pointer itself instead of taking the
/// press, so that the drawing and the drive below still get it.
/// </summary>
public sealed class UIClickCircleArea : Component
{
    public UIClickCircle? clickCircle;

    private LayoutRect? area;

    protected override void OnEnable() => area ??= Transform as LayoutRect;

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
            OnPointerDown(Input.MousePosition);
    }

    public void OnPointerDown(Vector2 screenPoint)
    {
        if (clickCircle is null || area is null || !area.ContainsScreenPoint(screenPoint, null))
            return;
        if (!area.TryScreenToLocal(screenPoint, null, out var local))
            return;
        clickCircle.Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
        clickCircle.Show();
    }
}

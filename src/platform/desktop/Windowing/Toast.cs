/*
 * Builds a backdrop and a label under a root of their own, then lets the component on that root
 * count down, fade the whole and destroy it. Show adds the CanvasGroup that OnFrame requires on
 * the same owner.
 */
using Krin.Engine;
using Krin.Engine.UI;

namespace Krin.Desktop;

/// <summary>A short message near the bottom of the screen, above all else, that fades by itself and takes no input.</summary>
internal sealed class Toast : Component
{
    private const float Seconds = 2.5f;
    private const float FadeSeconds = 0.3f;
    private const float WidestText = 560;
    private const float Elevation = 160;

    private static readonly Vector2 Padding = new(32, 20);
    private static readonly Color Backdrop = new(0.12f, 0.13f, 0.16f, 0.92f);

    private float secondsLeft = Seconds;

    public static Toast Show(string message)
    {
        SceneObject root = LayoutRect.Create(nameof(Toast)).Owner;
        root.KeepAcrossScenes();
        root.AddComponent(new Canvas { SortingOrder = short.MaxValue });
        root.AddComponent(new CanvasGroup { BlocksRaycasts = false });

        var panel = LayoutRect.Create("Panel", root.Transform);
        panel.Owner.AddComponent(new Image { Color = Backdrop });
        var text = LayoutRect.Create("Text", panel);
        Label label = text.Owner.AddComponent(
            new Label
            {
                Text = message,
                FontSize = 30,
                Color = Color.White,
                Alignment = Alignment.Centre,
                RichText = false,
            }
        );
        // Rounded up with one unit to spare, then capped: 200.4 gives 202, 700 gives 560. The
        // width is set before the height is read, so that a height that depends on wrapping sees
        // it.
        text.SetSize(Axis.Horizontal, Math.Min(MathF.Ceiling(label.PreferredWidth) + 1, WidestText));
        text.SetSize(Axis.Vertical, label.PreferredHeight);
        panel.Pin(Alignment.Bottom, text.Size + 2 * Padding, new Vector2(0, Elevation));
        return root.AddComponent<Toast>();
    }

    protected override void OnFrame()
    {
        // Unscaled time keeps the countdown independent of the game's time scale.
        secondsLeft -= Time.UnscaledDelta;
        // Stays at 1 until 0.3 seconds are left, then falls evenly: 0.15 left gives 0.5.
        Owner.RequireComponent<CanvasGroup>().Alpha = Math.Clamp(secondsLeft / FadeSeconds, 0f, 1f);
        if (secondsLeft <= 0f)
            Owner.Destroy();
    }
}

namespace VoVudeRozire;

/// <summary>
/// Names the figure of the run's highest load under its own track, so that it is not read as the load now,
/// which the per-cent text under the bar tells.
/// </summary>
public sealed class HighestLoadText : Component
{
    public Image? highest;
    public Label? label;

    public static string Of(float share) => $"Highest {(int)(share * 100)}%";

    protected override void OnLateFrame()
    {
        if (highest != null)
            label?.Text = Of(highest.FillAmount);
    }
}

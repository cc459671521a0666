using System.Globalization;

namespace ArcShooter;

/// <summary>
/// While the player aims, a bar and a figure show how hard the shot will be, and a line under them says whether it
/// leaves fast enough to knock a foe down: the bar is orange when it does and grey when it would only burst on him.
/// </summary>
public sealed class PowerGauge : Component
{
    // Short, so that the line stays clear of the hanging weights at the right of the sky.
    public const string KnocksDownText = "Knocks a foe down";
    public const string TooSoftText = "Too soft: he'd get up";
    private const float Percent = 100;

    public Player? player;

    /// <summary>The bar's holder, shown only while aiming.</summary>
    public SceneObject? gauge;

    public Image? fill;
    public Label? figure;

    /// <summary>Whether the shot being aimed kills, in words.</summary>
    public Label? verdict;

    public Color hardColor = Color.White;
    public Color softColor = Color.White;

    protected override void OnCreate() => gauge?.SetActive(false);

    protected override void OnLateFrame()
    {
        bool aiming = player is { isDrag: true, isDie: false };
        if (gauge is not null && gauge.IsActive != aiming)
            gauge.SetActive(aiming);
        if (!aiming)
            return;
        float power = player!.ShotPower;
        bool hard = player.KnocksDown;
        fill?.FillAmount = power;
        fill?.Color = hard ? hardColor : softColor;
        figure?.Text = "Power " + MathF.Round(power * Percent).ToString(CultureInfo.InvariantCulture) + "%";
        verdict?.Text = hard ? KnocksDownText : TooSoftText;
        verdict?.Color = hard ? hardColor : softColor;
    }
}

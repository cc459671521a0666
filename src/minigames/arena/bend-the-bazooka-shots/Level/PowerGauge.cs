using System.Globalization;

namespace ArcShooter;

/// <summary>While the player aims, a bar and a figure show how hard the shot will be.</summary>
public sealed class PowerGauge : Component
{
    private const float Percent = 100;

    public Player? player;

    /// <summary>The bar's holder, shown only while aiming.</summary>
    public SceneObject? gauge;

    public Image? fill;
    public Label? figure;

    protected override void OnCreate() => gauge?.SetActive(false);

    protected override void OnLateFrame()
    {
        bool aiming = player is { isDrag: true, isDie: false };
        if (gauge is not null && gauge.IsActive != aiming)
            gauge.SetActive(aiming);
        if (!aiming)
            return;
        float power = player!.ShotPower;
        fill?.FillAmount = power;
        figure?.Text = "Power " + MathF.Round(power * Percent).ToString(CultureInfo.InvariantCulture) + "%";
    }
}

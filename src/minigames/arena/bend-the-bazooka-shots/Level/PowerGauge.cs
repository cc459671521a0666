using System.Globalization;

namespace ArcShooter;

/// <summary>
/// While the player aims, a bar and a figure show how hard the shot will be, and a line under them says what the shot
/// does to what its flight meets: knocks the foe down, bursts on him too softly, sets off a keg or cuts a rope. A shot
/// that meets none of these, glances off steel, or may as well meet something else, is told only whether it is hard
/// enough for a foe; so is one that reaches a foe so near the knock that kills him that it may go either way. The bar
/// is orange for a shot that tells, and grey for one that would only burst on a foe.
/// </summary>
public sealed class PowerGauge : Component
{
    // Short, so that the line stays clear of the hanging weights at the right of the sky.
    public const string KnocksDownText = "Knocks him down";
    public const string TooSoftText = "Too soft: he'd get up";
    public const string HardEnoughText = "Hard enough for a foe";
    public const string TooSoftForAFoeText = "Too soft for a foe";
    public const string SetsOffKegText = "Sets off the keg";
    public const string CutsRopeText = "Cuts the rope";
    private const float Percent = 100;

    /// <summary>How far from a foe's deadly knock a shot's speed must be for the line to say what it does to him.</summary>
    private const float SpeedLeeway = 0.5f;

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
        var (words, hard) = Verdict(player);
        fill?.FillAmount = power;
        fill?.Color = hard ? hardColor : softColor;
        figure?.Text = "Power " + MathF.Round(power * Percent).ToString(CultureInfo.InvariantCulture) + "%";
        verdict?.Text = words;
        verdict?.Color = hard ? hardColor : softColor;
    }

    /// <summary>What the line says of the shot being aimed, and whether the shot tells.</summary>
    public static (string Words, bool Hard) Verdict(Player player)
    {
        switch (player.Meets?.What)
        {
            case { Name: Item.KegName }:
                return (SetsOffKegText, true);
            case { Name: "pill" }:
                return (CutsRopeText, true);
            case { } met when met.GetComponent<Enemy>() is { isDie: false } foe:
                float speed = player.Meets.Value.Speed;
                if (speed > foe.maxSpeed + SpeedLeeway)
                    return (KnocksDownText, true);
                if (speed < foe.maxSpeed - SpeedLeeway)
                    return (TooSoftText, false);
                return (TooSoftForAFoeText, false);
            default:
                bool hard = player.KnocksDown;
                return (hard ? HardEnoughText : TooSoftForAFoeText, hard);
        }
    }
}

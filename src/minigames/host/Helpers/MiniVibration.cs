/*
 * Each method packs its arguments into one Vibration and hands it to Haptics.Play, a preset as its
 * number, the others as amplitude and frequency, with a duration for a constant one.
 */
namespace xq.MiniGameBase;

/// <summary>The games' one way to make the device vibrate.</summary>
public static class MiniVibration
{
    private const float Gentle = 0.3f;

    public enum PresetType
    {
        /// <summary>
        /// Starting at -1 makes Selection 0 and SoftImpact 7; PlayPreset passes these numbers on,
        /// so reordering members changes what is played.
        /// </summary>
        None = -1,
        Selection,
        Success,
        Warning,
        Failure,
        LightImpact,
        MediumImpact,
        HeavyImpact,
        RigidImpact,
        SoftImpact,
    }

    public static void PlayPreset(PresetType presetType) => Haptics.Play(new Vibration { Preset = (int)presetType });

    public static void PlayEmphasis(float amplitude = Gentle, float frequency = Gentle) =>
        Haptics.Play(new Vibration(amplitude, frequency));

    public static void PlayConstant(float duration, float amplitude = Gentle, float frequency = Gentle) =>
        Haptics.Play(new Vibration(amplitude, frequency, duration));
}

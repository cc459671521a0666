namespace Krin.Engine.Audio;

/// <summary>One node of a mixer's tree. Its volume applies to all that passes through it or its descendants.</summary>
public sealed class MixerGroup : Asset
{
    [Saved]
    public SoundMixer Mixer { get; internal set; } = null!;

    /// <summary>The group that this one feeds. A group made at run time may be set to feed one of another mixer.</summary>
    [Saved]
    public MixerGroup? Parent { get; set; }

    /// <summary>The name under which the mixer offers this group's volume, if it does.</summary>
    [Saved]
    public string? ExposedAs { get; internal set; }

    public float Decibels { get; set; }

    /// <summary>A linear factor from 0 to 1 beside <see cref="Decibels"/>, as a player's volume setting gives one.</summary>
    [NotSaved]
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>The names from the root down, such as "Master/SFX".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The linear factor of this group and all above it.</summary>
    public float Gain => OwnGain * Volume * (Parent?.Gain ?? 1f);

    private float OwnGain =>
        Decibels <= SoundMixer.Silence ? 0f : MathF.Pow(10f, Math.Min(Decibels, SoundMixer.Loudest) / 20f);
}

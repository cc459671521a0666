using Krin.Battle;
using Krin.Engine.Audio;

namespace Krin.Script;

public enum ChannelGroup
{
    Master,
    UI,
    SFX,
    BGM,
}

/// <summary>Holds the game's mixer and the player's volume of each group in decibels, which outlive the component.</summary>
[Patchable]
public sealed class SoundEngine : Component
{
    public static SoundEngine? Instance;
    public static string[] volumeProperty = ["VolumeMaster", "VolumeUI", "VolumeSFX", "VolumeBGM"];
    public static float[] volumes = new float[4];
    public static bool[] muted = new bool[4];

    public SoundMixer mixer = new SoundMixer()
        .WithGroup("Master", volumeProperty[(int)ChannelGroup.Master])
        .WithGroup("Master/UI", volumeProperty[(int)ChannelGroup.UI])
        .WithGroup("Master/BGM", volumeProperty[(int)ChannelGroup.BGM])
        .WithGroup("Master/SFX", volumeProperty[(int)ChannelGroup.SFX])
        .WithGroup("Master/SFX/CV")
        .WithGroup("Master/SFX/BGS")
        .WithGroup("Master/SFX/Battle");

    public static void SetVolume(ChannelGroup group, float volume)
    {
        if (!Enum.IsDefined(group))
            return;
        volumes[(int)group] = volume;
        Push(group, Math.Clamp(Level(group), SoundMixer.Silence, SoundMixer.Loudest));
    }

    public static float GetVolume(ChannelGroup group) => Enum.IsDefined(group) ? volumes[(int)group] : 1f;

    public static void SetMute(ChannelGroup group, bool mute)
    {
        if (!Enum.IsDefined(group))
            return;
        muted[(int)group] = mute;
        if (Instance == null)
            return;
        Push(group, Level(group));
        Log.Info($"Set {volumeProperty[(int)group]} to {Level(group)}dB");
    }

    public static bool GetMute(ChannelGroup group) => Enum.IsDefined(group) && muted[(int)group];

    /// <summary>Sets any exposed volume of the mixer that has the group.</summary>
    public static void SetFloat(string group, string name, float value) =>
        Instance?.mixer.FindGroup(group)?.Mixer.SetVolume(name, value);

    public static void SyncProperty()
    {
        foreach (ChannelGroup group in Enum.GetValues<ChannelGroup>())
            Push(group, Level(group));
    }

    protected override void OnCreate()
    {
        Instance = this;
        BattleAudio.Initialize(mixer);
    }

    protected override void OnFirstFrame() => SyncProperty();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private static float Level(ChannelGroup group) => muted[(int)group] ? SoundMixer.Silence : volumes[(int)group];

    private static void Push(ChannelGroup group, float decibels) =>
        Instance?.mixer.SetVolume(volumeProperty[(int)group], decibels);
}

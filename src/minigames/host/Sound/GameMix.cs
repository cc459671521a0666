using Krin.Script;

namespace xq;

/// <summary>
/// The two groups that the sources of one opening play through, music and effects, at the host's volume for each (or
/// the game's own, where it sets one for the opening): a source joins one, and is heard at its own volume times its
/// group's, so a change of the volume reaches every source at once. They feed the host's music and effects groups
/// where the host has a mixer, so the player's volume of the whole program holds over them too.
/// </summary>
public sealed class GameMix
{
    internal GameMix(float musicVolume, float effectVolume)
    {
        Music = new MixerGroup { Name = "Music", Volume = musicVolume };
        Effects = new MixerGroup { Name = "Effects", Volume = effectVolume };
        Music.Parent = HostGroup("Master/BGM");
        Effects.Parent = HostGroup("Master/SFX");
    }

    public MixerGroup Music { get; }
    public MixerGroup Effects { get; }

    /// <summary>Has the source heard through the music group, in place of whatever group it went through.</summary>
    public SoundSource? JoinMusic(SoundSource? source) => Join(source, Music);

    /// <summary>Has the source heard through the effects group, in place of whatever group it went through.</summary>
    public SoundSource? JoinEffects(SoundSource? source) => Join(source, Effects);

    private static SoundSource? Join(SoundSource? source, MixerGroup group)
    {
        source?.Output = group;
        return source;
    }

    /// <summary>The host's group at the path of its mixer; none where the host has no mixer.</summary>
    internal static MixerGroup? HostGroup(string path) => SoundEngine.Instance?.mixer.FindGroup(path);
}

/// <summary>Joining a source to the opening's groups from a part that may not have been handed its opening yet.</summary>
public static class GameMixJoining
{
    /// <summary>Has the source heard through the opening's effects, where there is an opening; gives it back either way.</summary>
    public static SoundSource? JoinEffects(this GameContext? context, SoundSource? source) =>
        context is null ? source : context.Sound.JoinEffects(source);

    /// <summary>Has the source heard through the opening's music, where there is an opening; gives it back either way.</summary>
    public static SoundSource? JoinMusic(this GameContext? context, SoundSource? source) =>
        context is null ? source : context.Sound.JoinMusic(source);
}

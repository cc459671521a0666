namespace Krin.Engine.Audio;

/// <summary>A tree of groups that sources play through, with volumes in decibels exposed by name.</summary>
public sealed class SoundMixer : Asset
{
    /// <summary>At this many decibels or fewer a group is silent.</summary>
    public const float Silence = -80f;

    public const float Loudest = 20f;

    [Saved]
    private List<MixerGroup> groups = [];

    /// <summary>Adds the group at <paramref name="path"/>, whose parent must have been added before.</summary>
    public SoundMixer WithGroup(string path, string? exposedAs = null)
    {
        int slash = path.LastIndexOf('/');
        MixerGroup? parent =
            slash < 0
                ? null
                : groups.Find(group => group.Path == path[..slash])
                    ?? throw new ArgumentException($"The parent of {path} is not in the mixer.", nameof(path));
        groups.Add(
            new MixerGroup
            {
                Name = path[(slash + 1)..],
                Mixer = this,
                Parent = parent,
                ExposedAs = exposedAs,
            }
        );
        return this;
    }

    /// <summary>The first group whose path contains <paramref name="path"/>; parents come before their children.</summary>
    public MixerGroup? FindGroup(string path) => groups.Find(group => group.Path.Contains(path));

    /// <summary>Sets an exposed volume; false when there is none of that name.</summary>
    public bool SetVolume(string name, float decibels)
    {
        MixerGroup? group = Exposed(name);
        group?.Decibels = decibels;
        return group is not null;
    }

    public float? GetVolume(string name) => Exposed(name)?.Decibels;

    private MixerGroup? Exposed(string name) => groups.Find(group => group.ExposedAs == name);
}

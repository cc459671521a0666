namespace Krin.Engine.Motion;

/// <summary>Tracks of clips on one line of time. It names no scene object, so any number of directors can share it.</summary>
public sealed class Timeline : Asset
{
    public Timeline() { }

    public Timeline(string name) => Name = name;

    public List<Track> Tracks { get; set; } = [];

    /// <summary>In seconds. Unless set, the end of the last clip that is not muted.</summary>
    public double Duration
    {
        get =>
            field > 0
                ? field
                : Tracks
                    .Where(track => !track.Muted)
                    .SelectMany(track => track.Clips)
                    .Select(clip => clip.End)
                    .DefaultIfEmpty()
                    .Max();
        set;
    }

    /// <summary>What a director can bind, in the order of the tracks.</summary>
    public IEnumerable<TimelineOutput> Outputs => Tracks.Select(track => new TimelineOutput(track?.Name ?? "", track));
}

using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Hears every skill that binds its timeline and hands the timeline's tracks to the binding.</summary>
public sealed class BattleAssistant : Component
{
    public static readonly BattleTracksBinding trackbinding = new();

    [NotSaved]
    public BattlePlayer? player;

    protected override void OnCreate() => player = GetComponent<BattlePlayer>();

    protected override void OnEnable() => BattleEvent.OnRoundActionBind += OnBind;

    protected override void OnDisable() => BattleEvent.OnRoundActionBind -= OnBind;

    private void OnBind(Director director, Timeline timeline, EpisodeAction action) =>
        trackbinding.Bind(director, timeline, action);
}

/// <summary>Binds each track of a skill timeline to the objects of this battle and this skill.</summary>
public sealed class BattleTracksBinding
{
    public delegate void BindingHandler(Director director, Track track, EpisodeAction action);

    public readonly Dictionary<Type, BindingHandler> bindings;

    public BattleTracksBinding() =>
        bindings = new()
        {
            [typeof(AnimationTrack)] = (director, track, action) =>
                director.SetBinding(track, action.role?.node?.Card?.animator),
            [typeof(AudioTrack)] = (director, track, action) => BindAudio(director, track, action),
            [typeof(AudioExTrack)] = (director, track, action) => BindAudio(director, track, action),
        };

    public void Bind(Director director, Timeline timeline, EpisodeAction action)
    {
        foreach (var output in timeline.Outputs)
        {
            if (output.StreamName == "Markers")
                continue;
            if (output.Source is not { } track)
            {
                Log.Error("BattleTracksBinding bind error binding.sourceObject==null " + director.Name);
                continue;
            }
            if (bindings.TryGetValue(track.GetType(), out var handler))
                handler(director, track, action);
            else if (track is BattleTrack battleTrack)
                director.SetBinding(
                    track,
                    battleTrack.Bind(new SkillContext(action, action.player, battleTrack.segment))
                );
        }
    }

    private static void BindAudio(Director director, Track track, EpisodeAction action)
    {
        director.SetBinding(track, action.role?.audio);
        foreach (var clip in track.Clips)
            clip.Speed = Time.Scale;
    }
}

/// <summary>The sequencer's audio track, for one hit segment.</summary>
public sealed class AudioExTrack : AudioTrack, ISegmentTrack
{
    public int segment;

    int ISegmentTrack.segment => segment;
}

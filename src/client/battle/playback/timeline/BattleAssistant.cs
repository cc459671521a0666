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

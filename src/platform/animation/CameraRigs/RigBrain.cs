using Krin.Engine.Rendering;

namespace Krin.Engine.Motion;

/// <summary>Puts the camera of its object where the live rig is, and blends when another rig takes over.</summary>
[ExecutionOrder(AfterEverythingMoved)]
public sealed class RigBrain : Component
{
    private const int AfterEverythingMoved = 1000;

    private readonly CrossFader<CameraRig> fader = new();
    private readonly List<CameraRig> ended = [];
    private readonly OrderedDictionary<object, (CameraRig Rig, float Weight)> shots = [];

    /// <summary>The length of a blend between rigs; 0 cuts.</summary>
    public float BlendSeconds { get; set; } = 1;
    public Ease BlendEase { get; set; } = Ease.InOutSine;
    public bool IgnoresTimeScale { get; set; }

    public CameraRig? LiveRig => fader.Newest;
    public bool IsBlending => fader.IsFading;

    /// <summary>Lays a rig over the live one until <paramref name="requester"/> gives it the weight 0.</summary>
    internal void Impose(object requester, CameraRig rig, float weight)
    {
        if (weight > 0)
            shots[requester] = (rig, weight);
        else
            shots.Remove(requester);
    }

    protected override void OnDisable() => fader.Clear();

    protected override void OnLateFrame()
    {
        float seconds = IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta;
        Camera? camera = GetComponent<Camera>();
        ChooseRig(seconds);
        if (Mix(seconds, camera?.Aspect ?? 1) is not { } view)
            return;
        Transform.Position = view.Position + view.Rotation * RigModule.Instance.Shake();
        Transform.Rotation = view.Rotation;
        camera?.FieldOfView = view.FieldOfView;
        camera?.OrthographicSize = view.OrthographicSize;
    }

    private void ChooseRig(float seconds)
    {
        CameraRig? foremost = RigModule.Instance.Foremost();
        if (foremost is null)
            fader.Clear();
        else if (!ReferenceEquals(foremost, fader.Newest))
            fader.FadeTo(foremost, BlendSeconds);
        fader.Advance(seconds, ended);
        ended.Clear();
    }

    // A running weighted mean: each rig joins the mix of those before it by its share of the weight so far.
    private RigView? Mix(float seconds, float aspect)
    {
        RigView? view = null;
        float total = 0;
        for (int i = 0; i < fader.Entries.Count; i++)
            Join(fader.Entries[i].Item, BlendEase.Evaluate(fader.Entries[i].Weight));

        total = 1;
        foreach (var (_, weight) in shots.Values)
            total = view is null ? 0 : Math.Max(0, total - weight);
        foreach (var (rig, weight) in shots.Values)
            Join(rig, weight);
        return view;

        void Join(CameraRig rig, float weight)
        {
            rig.Place(seconds, aspect);
            total += weight;
            view = total > 0 ? view?.Towards(rig.View, weight / total) ?? rig.View : view;
        }
    }
}

using Krin.Engine.Motion;

namespace Krin.UI;

/// <summary>Shrinks the particle effects below it on screens narrower than 9:16.</summary>
[Patchable]
public class UIParticleScale : Component
{
    private const float DesignAspect = 9f / 16;

    [NotSaved]
    public List<ScaleData> scaleDatas = [];

    /// <summary>Scales the effects for a screen of the given width over height.</summary>
    public void Fit(float aspect)
    {
        foreach (var effect in scaleDatas.Where(effect => effect.transform != null))
            effect.transform.LocalScale = effect.beginScale * Math.Min(1, aspect / DesignAspect);
    }

    protected override void OnCreate() =>
        scaleDatas = [
            .. GetComponentsInChildren<ParticleEmitter>(includeInactive: true)
                .Select(emitter => new ScaleData(emitter.Transform, emitter.Transform.LocalScale)),
        ];

    protected override void OnFirstFrame() => Fit((float)Screen.Width / Screen.Height);

    /// <summary>An effect with the scale that it was made with.</summary>
    public sealed record ScaleData(Transform transform, Vector3 beginScale);
}

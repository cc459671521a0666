using DezeveRera.RuvG;
using LibraryGame = DezeveRera.lib_Veldrin.RuvG.RuvGame;

namespace DezeveRera.lib_Veldrin;

/// <summary>Plays pooled effects for a while, then gives them back.</summary>
public sealed class RuvVfxMgr : RuvMonoSingleton<RuvVfxMgr>
{
    public ParticleEmitter? PlayVfxForAWhile(
        string vfxName,
        float duration,
        Vector3 pos,
        Quaternion? qua = null,
        Vector3? scaler = null
    )
    {
        var effect = OwnGame?.TakePooled<ParticleEmitter>(vfxName, pos, qua ?? Quaternion.Identity, Transform);
        if (effect is null)
            return null;
        effect.Play();
        if (scaler is { } scale)
            effect.Transform.LocalScale = scale;
        StartRoutine(GiveBack(effect, duration));
        return effect;
    }

    private LibraryGame? OwnGame => this.GameOf() as LibraryGame;

    /// <summary>Gives the effect back to its own game's pools; with that game gone, destroys it.</summary>
    private IEnumerator GiveBack(ParticleEmitter effect, float duration)
    {
        yield return Wait.Seconds(duration);
        if (effect == null)
            yield break;
        if (OwnGame is { } game)
            game.Recycle(effect);
        else
            effect.Destroy();
    }
}

using Krin.Base;
using Krin.Engine.Audio;

namespace Krin.Script;

/// <summary>Plays the clip that was asked for last on one source, and holds exactly that clip's bundle.</summary>
/// <remarks>The source and the held id are fields that scripts may write, so they are reached through functions.</remarks>
internal sealed class SoundSlot(Func<SoundSource?> source, SoundSlot.IdField heldId, Func<int, string> bundleOf)
{
    private int latestRequest;

    public delegate ref int IdField();

    public void Play(int id, Action<SoundSource>? prepare = null)
    {
        int request = ++latestRequest;
        string bundle = bundleOf(id);
        AssetLoader.LoadAssetAsync(
            bundle,
            null,
            asset =>
            {
                if (request != latestRequest || id == 0 || source() is not { IsAlive: true } player)
                {
                    AssetLoader.UnloadAssetBundle(bundle, false);
                    return;
                }
                Release();
                heldId() = id;
                player.Clip = asset as SoundClip;
                prepare?.Invoke(player);
                player.Play();
            }
        );
    }

    public void Stop()
    {
        CancelLoads();
        source()?.Stop();
        Release();
    }

    /// <summary>Clips that are still on their way will be released unheard.</summary>
    public void CancelLoads() => latestRequest++;

    private void Release()
    {
        if (heldId() != 0)
            AssetLoader.UnloadAssetBundle(bundleOf(heldId()), false);
        heldId() = 0;
    }
}

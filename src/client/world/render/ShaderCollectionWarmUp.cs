using System.Collections;
using System.Diagnostics;
using Krin.Engine.Rendering;

namespace Krin.Render;

/// <summary>
/// Has the renderer compile the game's shader variant collections ahead of use, at once or one per interval over
/// several frames, and serves as the client's shader directory: <see cref="Find"/> looks among the shaders it holds
/// before asking the renderer.
/// </summary>
[Patchable]
public class ShaderCollectionWarmUp : Component
{
    public static ShaderCollectionWarmUp? instance;

    public ShaderVariantCollection[] m_ShaderVariantCollections = [];
    public string[] m_ExtraShaderNames = [];
    public List<Shader> m_Shaders = [];
    public float warmupInterval = 0.2f;

    // Made once at creation: a later change of the interval does not reach it.
    private Wait? _waitForSec;

    /// <summary>A held shader of exactly this name, the first if several; else the renderer's own of that name.</summary>
    public static Shader? Find(string shader)
    {
        if (instance != null)
            foreach (var held in instance.m_Shaders)
                if (held != null && held.Name == shader)
                    return held;
        return Shader.Find(shader);
    }

    public void Warmup(Action? callback)
    {
        foreach (var collection in m_ShaderVariantCollections)
            collection.WarmUp();
        callback?.Invoke();
    }

    public void Warmup_MultiFrame(Action? callback) => StartRoutine(WarmupShader(callback));

    protected override void OnCreate()
    {
        instance = this;
        _waitForSec = Wait.Seconds(warmupInterval);
    }

    private IEnumerator WarmupShader(Action? callback)
    {
        yield return null;
        var stopwatch = new Stopwatch();
        foreach (var collection in m_ShaderVariantCollections.ToArray())
        {
            stopwatch.Restart();
            if (collection.IsWarmedUp)
                continue;
            collection.WarmUp();
            Log.Warning(
                $"{collection.Name},Warm up shader cost:{stopwatch.ElapsedMilliseconds}ms,current frame is {Time.Frame}"
            );
            yield return _waitForSec;
        }
        callback?.Invoke();
    }
}

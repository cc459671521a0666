using System.Collections;

namespace Krin.Base.EngineWebDownload;

/// <summary>Runs a routine so that its exception goes to a callback and no further.</summary>
[Patchable]
public class SafeCoroutineExecutor : Component
{
    public static IEnumerator Run(IEnumerator routine, Action<Exception>? onError)
    {
        while (Advance(routine, onError))
            yield return routine.Current;
    }

    private static bool Advance(IEnumerator routine, Action<Exception>? onError)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception failure)
        {
            onError?.Invoke(failure);
            return false;
        }
    }
}

using System.Collections;

namespace Krin.Base;

/// <summary>Work that is stepped once a frame; what its routine yields is ignored.</summary>
public interface IRunnableTask
{
    IEnumerator OnExcute();
}

/// <summary>Steps runnable tasks on the main thread.</summary>
public interface IRunnableTaskExecutor
{
    void AddTask(IRunnableTask task);

    /// <summary>Sets how many routines are stepped a frame.</summary>
    void SetMaxConcurrent(int v);
}

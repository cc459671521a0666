using System.Collections;

namespace Krin.Base;

/// <summary>A request that an <see cref="IRunnableTaskExecutor"/> steps on the main thread.</summary>
[Patchable]
public abstract class RoutineRequest(IRunnableTaskExecutor executor) : IRequest, IRunnableTask
{
    protected const uint NoAnswer = 6;

    protected string Url { get; private set; } = "";
    protected HTTP_Response_Handler? Handler { get; private set; }

    public bool Request(EMHTTP_METHOD requestType, string strFileUrl, HTTP_Response_Handler handler, int timeout)
    {
        Url = strFileUrl;
        Handler = handler;
        Prepare(timeout);
        executor.AddTask(this);
        return true;
    }

    public void Release()
    {
        var handler = Handler;
        Handler = null;
        handler?.CompleteTask();
        FreeTransport();
    }

    public abstract float GetProgress();

    public abstract IEnumerator OnExcute();

    public virtual bool CanCancel() => false;

    public void OnCanceled() { }

    protected abstract void Prepare(int timeout);

    protected abstract void FreeTransport();
}

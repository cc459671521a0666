namespace DezeveRera.RuvG;

/// <summary>A component, not a manager, with a start flag and callbacks that wait for it.</summary>
public class RuvMonoAsync : RuvMono, IRuvAsync
{
    public virtual bool isAsyncInited { get; set; }

    protected event Action? onAsyncInited;

    public virtual void SetAysncInitBool(bool bo)
    {
        isAsyncInited = bo;
        if (bo)
            RunWaiting();
    }

    public virtual void RegisterOnAsyncInited(Action a)
    {
        onAsyncInited += a;
        if (isAsyncInited)
            RunWaiting();
    }

    private void RunWaiting()
    {
        onAsyncInited?.Invoke();
        onAsyncInited = null;
    }
}

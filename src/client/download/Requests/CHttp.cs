namespace Krin.Base;

/// <summary>Builds and starts one-shot GET requests of any <see cref="EMHTTP_METHOD"/>.</summary>
[Patchable]
public class CHttp : Singleton<CHttp>
{
    private const int RoutinesPerFrame = 99;

    private IRunnableTaskExecutor? m_pCoroutinePoolExcutor;

    // The executor binds itself to this factory when it is created.
    private IRunnableTaskExecutor Executor
    {
        get
        {
            RunableTaskExecutor.Initialize();
            return m_pCoroutinePoolExcutor ?? RunableTaskExecutor.instance;
        }
    }

    public bool Create(IRunnableTaskExecutor? coroutinePoolExcutor)
    {
        if (coroutinePoolExcutor is null)
            return Refuse("CHttp Create failed! coroutinePoolExcutor == null.");
        m_pCoroutinePoolExcutor = coroutinePoolExcutor;
        coroutinePoolExcutor.SetMaxConcurrent(RoutinesPerFrame);
        return true;
    }

    public void Release() => m_pCoroutinePoolExcutor = null;

    public bool Request(EMHTTP_METHOD requestType, string? szUrl, HTTP_Response_Handler? pHandler, int timeout = -1)
    {
        if ((uint)requestType >= (uint)EMHTTP_METHOD.EMHTTP_MAX)
            return Refuse("CHttp Request failed! UnKnow requestType.");
        if (string.IsNullOrEmpty(szUrl))
            return Refuse("CHttp Request failed! Incorrect szUrl.");
        if (pHandler is null)
            return Refuse("CHttp Request failed! pHandler== null.");

        IRequest request = requestType switch
        {
            EMHTTP_METHOD.EMHTTP_METHOD_WWW => new CWWWRequest(Executor),
            EMHTTP_METHOD.EMHTTP_METHOD_HTTPWEB => new CHTTPWebRequest(),
            EMHTTP_METHOD.EHHTTP_METHOD_ENGINEWEB => new CEngineWebRequest(Executor),
            _ => new CEngineWebRequestReadTimout(Executor),
        };
        pHandler.Init([request]);
        if (request.Request(requestType, szUrl, pHandler, timeout))
            return true;
        request.Release();
        return Refuse("pRequest.Request Fail : szUrl=" + szUrl);
    }

    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }
}

using System.Collections;

namespace Krin.Base;

/// <summary>A request over a <see cref="WWW"/> handle; the body arrives whole at the end.</summary>
[Patchable]
public class CWWWRequest(IRunnableTaskExecutor executor) : RoutineRequest(executor)
{
    private int m_timeout = WWW.TIME_OUT;
    private WWW? www;

    public override float GetProgress() => www?.progress ?? 0;

    public override bool CanCancel() => true;

    public override IEnumerator OnExcute()
    {
        www = new WWW(Url, m_timeout);
        while (!www.isDone)
        {
            Handler?.OnDataStream(null, 0, www.progress, Url);
            yield return null;
        }

        if (www.error is { Length: > 0 } error)
        {
            Log.Error($"WWWRequest OnExcute Error:{error};Url= {Url}");
            Handler?.OnError(NoAnswer, error, Url);
        }
        else
        {
            var body = www.bytes;
            Handler?.ReceiveDownloadLength(body.Length, www.responseHeaders.GetValueOrDefault("content-type"), Url);
            Handler?.OnResponse(body, (uint)body.Length, Url);
        }
        Release();
    }

    protected override void Prepare(int timeout) => m_timeout = timeout > 0 ? timeout : m_timeout;

    protected override void FreeTransport() => www?.Dispose();
}

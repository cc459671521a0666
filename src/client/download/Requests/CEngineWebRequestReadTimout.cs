namespace Krin.Base;

/// <summary>A streamed request with a pure read time-out: the answer's head counts as activity too.</summary>
[Patchable]
public class CEngineWebRequestReadTimout(IRunnableTaskExecutor executor) : StreamedRequest(executor, REQUESTTIMEOUT)
{
    public const int REQUESTTIMEOUT = 5_000;

    protected override void OnLength(int length)
    {
        NoteActivity();
        base.OnLength(length);
    }

    protected override string DescribeTimeoutForLog() =>
        $"CEngineWebRequestReadTimout request timeout! ---url:{Url}.timeout:{Limit}";

    protected override string DescribeTimeout() =>
        $"CEngineWebRequestReadTimout:{Limit}:{Call.StatusCode}:{Call.Error}";

    protected override string DescribeFailure() =>
        $"CEngineWebRequest request error:{Limit}:{Call.StatusCode}:{Call.Error}";

    protected override string DescribeBlockFailure(Exception failure) =>
        $"CEngineWebRequestTimeOut ReceivedDataStream Fail:{Limit}, m_strFileUrl={failure.Message}";
}

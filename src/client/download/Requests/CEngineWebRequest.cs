namespace Krin.Base;

/// <summary>A streamed request whose limit runs from the send or the last block.</summary>
[Patchable]
public class CEngineWebRequest(IRunnableTaskExecutor executor) : StreamedRequest(executor, REQUESTTIMEOUT)
{
    public const int REQUESTTIMEOUT = 30_000;

    protected override void Configure(WebCall call) => call.TimeoutSeconds = Limit / 1000;

    protected override string DescribeTimeoutForLog() => $"CEngineWebRequest request timeout! ---url:{Url}.";

    protected override string DescribeTimeout() => $"RequestTimeout:{REQUESTTIMEOUT}";

    protected override string DescribeFailure() => $"{Call.TimeoutSeconds}:{Call.StatusCode}:{Call.Error}";

    protected override string DescribeBlockFailure(Exception failure) =>
        $"CEngineWebRequest ReceivedDataStream Fail:{failure.Message}, m_strFileUrl={Url}";
}

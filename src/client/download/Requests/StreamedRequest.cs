using System.Collections;

namespace Krin.Base;

/// <summary>A request over the engine's web call that hands on each block and gives up after a silence.</summary>
[Patchable]
public abstract class StreamedRequest(IRunnableTaskExecutor executor, int defaultLimit) : RoutineRequest(executor)
{
    private int m_totalByteLength;
    private int m_downloadedLenth;
    private int m_nTimer;

    protected WebCall Call { get; private set; } = null!;

    /// <summary>The longest silence that is borne, in milliseconds.</summary>
    protected int Limit { get; private set; }

    public override float GetProgress() => m_totalByteLength < 1 ? 0 : (float)m_downloadedLenth / m_totalByteLength;

    public override IEnumerator OnExcute()
    {
        while (!Call.IsDone && UtilityTool.GetTickCount() - m_nTimer <= Limit)
            yield return null;

        if (!Call.IsDone)
        {
            Log.Error(DescribeTimeoutForLog());
            if (GetProgress() < 1)
                Handler?.OnError(NoAnswer, DescribeTimeout(), Url);
        }
        else if (!Call.Succeeded)
        {
            Log.Error(
                $"CEngineWebRequest request error! ---errorMsg:{Call.Error};---responseCode:{Call.StatusCode};---url:{Url}."
            );
            Handler?.OnError((uint)Call.StatusCode, DescribeFailure(), Url);
        }
        Release();
    }

    protected abstract string DescribeTimeoutForLog();

    protected abstract string DescribeTimeout();

    protected abstract string DescribeFailure();

    protected abstract string DescribeBlockFailure(Exception failure);

    protected void NoteActivity() => m_nTimer = UtilityTool.GetTickCount();

    protected override void Prepare(int timeout)
    {
        Limit = timeout < 0 ? defaultLimit : timeout * 1000;
        var receiver = new EngineWebDownloadHandler();
        receiver.ReceiveDownloadLengthEvent += OnLength;
        receiver.ReceiveDataEvent += OnBlock;
        Call = new WebCall(Url) { Receiver = receiver }.WithHeader("Range", "bytes=0-");
        Configure(Call);
        Call.Send();
        NoteActivity();
    }

    protected virtual void Configure(WebCall call) { }

    protected override void FreeTransport() => Call?.Dispose();

    protected virtual void OnLength(int length)
    {
        m_totalByteLength = length;
        Handler?.ReceiveDownloadLength(length, Call.GetResponseHeader("content-type"), Url);
    }

    private void OnBlock(object? sender, EngineWebRequestReceiveArgs block)
    {
        m_downloadedLenth += block.length;
        NoteActivity();
        try
        {
            Handler?.OnDataStream(block.data, (uint)block.length, GetProgress(), Url);
            if (m_downloadedLenth >= m_totalByteLength)
                Handler?.OnResponse(null, (uint)m_totalByteLength, Url);
        }
        catch (Exception failure)
        {
            // The handler has missed a block, so its body must not pass for whole.
            Log.Error(DescribeBlockFailure(failure));
            Call.Abort();
        }
    }
}

namespace Krin.Base.SocketDownload;

/// <summary>How a socket transfer ended.</summary>
public enum WEB_REQ_CODE
{
    Success = 0,
    NotSupportChunk = -1,
    NotSupportGzip = -2,
    HeadError = -3,
    ConnectFailure = -4,
    SystemError = -5,
    TaskCanceled = -6,
    HttpError = -7,
    ThreadStop = -8,
    Exception = -9,
    NotSupportRedirection = -10,
}

/// <summary>The texts of the result codes.</summary>
[Patchable]
public static class WEB_REQ_CODE_DESC
{
    public static string GetCodeDesc(WEB_REQ_CODE code) =>
        code switch
        {
            WEB_REQ_CODE.Success => "操作成功",
            WEB_REQ_CODE.NotSupportChunk => "不支持分块模式",
            WEB_REQ_CODE.NotSupportGzip => "不支持GZip模式",
            WEB_REQ_CODE.HeadError => "头部数据解析失败",
            WEB_REQ_CODE.ConnectFailure => "连接失败",
            WEB_REQ_CODE.SystemError => "系统错误",
            WEB_REQ_CODE.TaskCanceled => "任务取消",
            WEB_REQ_CODE.HttpError => "HTTP返回了错误状态码",
            WEB_REQ_CODE.ThreadStop => "线程中止",
            WEB_REQ_CODE.Exception => "异常",
            WEB_REQ_CODE.NotSupportRedirection => "不支持跳转",
            _ => "",
        };
}

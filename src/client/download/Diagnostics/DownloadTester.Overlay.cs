using Krin.Engine.UI;

namespace Krin.Base.EngineWebDownload;

public partial class DownloadTester
{
    private const int TextSize = 26;
    private const float BytesPerMegabyte = 1024 * 1024;

    protected override void OnFrame()
    {
        if (!isTesting && downloadItems.Count == 0)
            return;
        var text =
            $"下载测试进度: {currentIndex}/{totalCount}\n成功: {successCount} | 失败: {failCount}\n当前: {currentItem}\n状态: {currentStatus}";
        if (isTesting && currentProgress > 0)
            text += $"\n进度: {currentProgress * 100:F1}%\n速度: {currentSpeed / BytesPerMegabyte:F2} MB/s";
        ImmediateUI.Label(new Rect(new Vector2(10), Screen.Size * 0.8f), text, TextSize, Color.White);
    }
}

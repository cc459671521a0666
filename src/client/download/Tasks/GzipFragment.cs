namespace Krin.Base.EngineWebDownload;

/// <summary>Spots a partial file that may hold compressed transfer bytes, which no range can continue.</summary>
internal static class GzipFragment
{
    private const int ShortestHeader = 10;
    private const int SampleLength = 100;
    private const int MostBinaryBytes = 80;

    public static bool IsLikely(string path)
    {
        try
        {
            using var file = SharedFile.OpenRead(path);
            var sample = new byte[Math.Min(file.Length, SampleLength)];
            file.ReadExactly(sample);
            if (sample is [0x1F, 0x8B, ..] and { Length: >= ShortestHeader })
                return Flag("发现GZIP头的文件，可能是压缩片段: " + path);
            return file.Length > SampleLength
                && sample.Count(value => value is < 32 or > 126) > MostBinaryBytes
                && Flag("文件包含大量非ASCII字符，可能是损坏的压缩数据: " + path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Flag("检查文件时发生异常: " + failure.Message);
        }
    }

    private static bool Flag(string reason)
    {
        DownloadDebug.LogWarning(reason);
        return true;
    }
}

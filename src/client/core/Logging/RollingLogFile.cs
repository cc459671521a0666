using System.Text;

namespace Krin.Base;

/// <summary>The log file that is open for appending, replaced by a new one once it has grown too long.</summary>
internal sealed class RollingLogFile
{
    private const int BufferSize = 64 * 1024;

    private readonly Lock gate = new();
    private StreamWriter? writer;

    public string? Path { get; private set; }

    /// <summary>The whole batch goes into one file, and is flushed before this returns.</summary>
    public void Write(List<LogDebug.LogInfo> batch, long maxSize, Func<string> nextPath)
    {
        if (batch.Count == 0)
            return;

        lock (gate)
        {
            if (writer?.BaseStream.Position > maxSize)
                Close();
            writer ??= Open(nextPath());
            foreach (var entry in batch)
                writer.Write($"{entry.type}{entry.logString}\n{entry.stackTrace}\n");
            writer.Flush();
        }
    }

    public void Close()
    {
        lock (gate)
        {
            writer?.Dispose();
            (writer, Path) = (null, null);
        }
    }

    private StreamWriter Open(string path)
    {
        SafePath.CreateFolderOf(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        Path = stream.Name;
        return new StreamWriter(stream, Encoding.UTF8, BufferSize);
    }
}

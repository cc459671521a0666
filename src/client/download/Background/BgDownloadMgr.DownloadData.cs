using System.IO.Hashing;
using Task = Krin.Base.SocketDownload.Task;

namespace Krin.Base;

public partial class BgDownloadMgr
{
    /// <summary>One download: what is expected, and the file that it is written to.</summary>
    [Patchable]
    public class DownloadData
    {
        public uint Taskid;

        /// <summary>The CRC-32 that the whole file must have; 0 for no check.</summary>
        public long Crc;
        public string Url;
        public string FullPath;
        public string? InfoPath;

        /// <summary>The size that the server announces; known from the first block on.</summary>
        public long Length;

        /// <summary>The size that the file list gives; below 1 for no check.</summary>
        public long recLength;

        /// <summary>The bytes on disk.</summary>
        public long Offset;
        public string AbName;
        public FileStream? DataFs;
        public Task? mTask;

        public DownloadData(
            uint taskid,
            string url,
            string fullPath,
            FileStream stream,
            string abName,
            long crc,
            Task? task
        )
        {
            (Taskid, Url, FullPath, DataFs, AbName, Crc, mTask) = (taskid, url, fullPath, stream, abName, crc, task);
            Offset = stream.Length;
            File = new ResumableFile(fullPath, stream);
        }

        public Crc32 CrcCalculator => File.Running;

        internal ResumableFile File { get; }

        /// <summary>Keeps a cancel on the main thread from closing the file under a worker's write.</summary>
        internal Lock FileLock { get; } = new();

        public bool isValid() => Crc == 0 || File.Crc == Crc;

        /// <summary>Submits the prepared task to the engine.</summary>
        public void Start()
        {
            if (mTask is not null)
                DownloadMgr.Instance.Request(mTask);
        }

        /// <summary>Only the answer tells where its body belongs, so the file is positioned no sooner.</summary>
        internal void Write(Task task, ReadOnlySpan<byte> block)
        {
            if (Length == 0)
            {
                File.ContinueAt(task.StartPos);
                Length = task.StartPos + task.Size;
                File.Limit = recLength;
                File.CheckAnnounced(task.StartPos, task.Size);
            }
            File.Append(block);
            Offset = File.Length;
        }
    }
}

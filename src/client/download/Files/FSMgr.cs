namespace Krin.Base;

/// <summary>The registry through which a writer claims a file: one holder a path, from any thread.</summary>
[Patchable]
public class FSMgr
{
    private static readonly Dictionary<string, FileStreamVO> cacheDic = [];
    private static readonly Lock m_lockObj = new();

    public static FSMgr Instance { get; } = new();

    /// <summary>Claims the file, creating it when absent; null when it is held or cannot be opened.</summary>
    public FileStream? Get(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        try
        {
            var stream = TryClaim(path);
            if (stream is null)
                GameObjectPool.PrintError("FilsStream Get mReference >= 1：" + path);
            return stream;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(failure.ToString());
            return null;
        }
    }

    /// <summary>Gives a claim back and closes its stream. The path decides, not the stream.</summary>
    public void Return(string path, FileStream? fs)
    {
        lock (m_lockObj)
        {
            if (cacheDic.Remove(path, out var entry))
            {
                entry.mFs?.Dispose();
                return;
            }
        }
        Log.Info($"Return false:{path}");
    }

    public bool IsFree(string? path) => !string.IsNullOrEmpty(path) && HoldersOf(path) is null or 0;

    /// <summary>True only for a path whose last claim failed to open it; not the opposite of <see cref="IsFree"/>.</summary>
    public bool isOccupate(string path) => HoldersOf(path) == 0;

    public void Dispose()
    {
        lock (m_lockObj)
        {
            foreach (var entry in cacheDic.Values)
                entry.mFs?.Dispose();
            cacheDic.Clear();
        }
    }

    public void Print()
    {
        lock (m_lockObj)
        {
            foreach (var entry in cacheDic.Values.Where(entry => entry.mFs is not null))
                Log.Error($"Fsmgr error:{entry.mFs!.Name}:{entry.mReference}");
        }
    }

    /// <summary>As <see cref="Get"/>, but silent when the file is held, and a failure to open it is thrown.</summary>
    internal FileStream? TryClaim(string path)
    {
        lock (m_lockObj)
        {
            if (HoldersOf(path) >= 1)
                return null;

            var entry = cacheDic[path] = new FileStreamVO();
            SafePath.CreateFolderOf(path);
            entry.mFs = new FileStream(
                path,
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.Read,
                bufferSize: 0
            );
            entry.mReference = 1;
            return entry.mFs;
        }
    }

    private static int? HoldersOf(string path)
    {
        lock (m_lockObj)
            return cacheDic.GetValueOrDefault(path)?.mReference;
    }

    /// <summary>One path's stream and the number of its holders.</summary>
    public class FileStreamVO
    {
        public int mReference;
        public FileStream? mFs;
    }
}

using Krin.Base;
using Command = System.Net.WebRequestMethods.Ftp;

namespace FtpTest1;

/// <summary>
/// The developers' FTP client: the core client, with every remote name checked and escaped before it joins the
/// address, local names kept inside their folder, downloads that replace their target only once complete, and
/// failures written to the log as well as to the error sink.
/// </summary>
public class FtpWeb(string FtpServerIP, string FtpRemotePath, string FtpUserID, string FtpPassword)
    : FtpProxy(FtpServerIP, FtpRemotePath, FtpUserID, FtpPassword)
{
    private const string Source = "FtpWeb";
    private const string PartialSuffix = ".part";

    public new void Upload(string filename, byte[] buff)
    {
        if (RemoteName(filename, "Upload") is { } name)
            base.Upload(name, buff);
    }

    /// <summary>Writes <paramref name="fileName"/> into the folder; what was there stays until the whole file has come.</summary>
    public override void Download(string filePath, string fileName)
    {
        if (RemoteName(fileName, "Download") is not { } remote || LocalPath(filePath, fileName) is not { } target)
            return;
        string partial = target + PartialSuffix;
        try
        {
            using (var file = File.Create(partial))
            using (var reply = FtpRequest.Create(ftpURI + remote, Command.DownloadFile, Credentials).GetResponse())
                reply.GetResponseStream().CopyTo(file);
            File.Move(partial, target, overwrite: true);
        }
        catch (Exception failure)
        {
            File.Delete(partial);
            Report("Download Error --> " + failure.Message);
        }
    }

    public new void Delete(string fileName)
    {
        if (RemoteName(fileName, "Delete") is { } name)
            base.Delete(name);
    }

    public new void MakeDir(string dirName)
    {
        if (RemoteName(dirName, "MakeDir") is { } name)
            base.MakeDir(name);
    }

    public new long GetFileSize(string filename) =>
        RemoteName(filename, "GetFileSize") is { } name ? base.GetFileSize(name) : 0;

    public new void ReName(string currentFilename, string newFilename)
    {
        if (RemoteName(currentFilename, "ReName") is { } name && RemoteName(newFilename, "ReName") is not null)
            base.ReName(name, newFilename);
    }

    public new void MovieFile(string currentFilename, string newDirectory) => ReName(currentFilename, newDirectory);

    public new void GotoDirectory(string DirectoryName, bool IsRoot)
    {
        if (RemoteName(DirectoryName, "GotoDirectory") is not null)
            base.GotoDirectory(DirectoryName, IsRoot);
    }

    protected override void Report(string message)
    {
        Log.Warning($"{Source}: {message}");
        base.Report(message);
    }

    /// <summary>
    /// The name as it may join the address: no line breaks or other control characters, which would end the
    /// command, and no step up out of the remote folder; each part escaped, so that "#", "?" or "%" stay names.
    /// </summary>
    private string? RemoteName(string name, string operation)
    {
        var parts = name.Split('/');
        if (name.Any(char.IsControl) || parts.Contains(".."))
        {
            Report($"{operation} Error --> the name '{name.ReplaceLineEndings(" ")}' is refused");
            return null;
        }
        return string.Join('/', parts.Select(Uri.EscapeDataString));
    }

    private string? LocalPath(string folder, string fileName)
    {
        string local = Path.GetFileName(fileName);
        if (local.Length > 0 && local != ".." && local != "." && Path.GetFileName(local) == fileName.Split('/')[^1])
            return Path.Combine(folder, local);
        Report($"Download Error --> the local name '{fileName}' is refused");
        return null;
    }
}

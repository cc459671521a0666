using System.Net;
using Command = System.Net.WebRequestMethods.Ftp;

namespace Krin.Base;

/// <summary>
/// A small FTP client for developers. Every operation blocks until the server has answered; a failure is reported
/// through <see cref="Report"/> and gives the operation's empty result.
/// </summary>
[Patchable]
public class FtpProxy
{
    /// <summary>A long listing begins with the entries of the folder itself and of its parent.</summary>
    private const int DotEntries = 2;

    /// <summary>Rights, links, owner, group, size and three date fields come before the name in a long listing.</summary>
    private const int FieldsBeforeName = 8;

    private readonly string ftpServerIP;
    private readonly NetworkCredential credentials;
    private string ftpRemotePath;

    public FtpProxy(string FtpServerIP, string? FtpRemotePath, string? FtpUserID, string? FtpPassword)
    {
        ftpServerIP = FtpServerIP.StartsWith("ftp://", StringComparison.Ordinal) ? FtpServerIP : "ftp://" + FtpServerIP;
        ftpRemotePath = FtpRemotePath ?? "";
        credentials = new NetworkCredential(FtpUserID, FtpPassword);
        ftpURI = ftpServerIP + "/" + (ftpRemotePath.Length > 0 ? ftpRemotePath + "/" : "");
    }

    /// <summary>The login that every request carries.</summary>
    protected NetworkCredential Credentials => credentials;

    /// <summary>The address to which every operation appends its remote name.</summary>
    public string ftpURI { get; private set; }

    /// <summary>Throws when the local file cannot be opened.</summary>
    public void Upload(string filename)
    {
        using var file = SharedFile.OpenRead(filename);
        Attempt("Upload", () => FtpRequest.Store(ftpURI + Path.GetFileName(filename), credentials, file));
    }

    public void Upload(string filename, byte[] buff) =>
        Attempt("Upload", () => FtpRequest.Store(ftpURI + filename, credentials, new MemoryStream(buff)));

    /// <summary>After a failure the local file holds whatever had arrived.</summary>
    public virtual void Download(string filePath, string fileName)
    {
        try
        {
            using var file = File.Create(filePath);
            using var reply = Request(Command.DownloadFile, fileName).GetResponse();
            reply.GetResponseStream().CopyTo(file);
        }
        catch (Exception failure)
        {
            Report("Download Error --> " + failure.Message);
            this.PrintThread("ftp Download", ftpURI + fileName, failure);
        }
    }

    public void Delete(string fileName) =>
        Attempt("Delete", () => Send(Request(Command.DeleteFile, fileName)), "  文件名:" + fileName);

    /// <summary>The lines of the long listing after its first two; null when there are none.</summary>
    public string[]? GetFilesDetailList()
    {
        string[]? lines = null;
        Attempt("GetFilesDetailList", () => lines = NotEmpty(List(Command.ListDirectoryDetails).Skip(DotEntries)));
        return lines;
    }

    /// <summary>The names that begin with what the mask has before its first "*"; null when there are none.</summary>
    public string[]? GetFileList(string mask)
    {
        var prefix = mask.Trim().Split('*')[0];
        try
        {
            return NotEmpty(
                List(Command.ListDirectory).Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            );
        }
        catch (Exception failure)
        {
            if (!FtpRequest.IsMissingPath(failure))
                Report("GetFileList Error --> " + failure.Message);
            return null;
        }
    }

    /// <summary>The names of the folders, followed by one empty entry.</summary>
    public string[] GetDirectoryList()
    {
        List<string> lines = [];
        Attempt("GetFilesDetailList", () => lines = List(Command.ListDirectoryDetails));
        return [.. lines.Select(FolderName).OfType<string>().Where(name => name is not ("." or "..")), ""];
    }

    public bool DirectoryExist(string RemoteDirectoryName) => Holds(GetDirectoryList(), RemoteDirectoryName);

    public bool FileExist(string RemoteFileName) => Holds(GetFileList("*.*") ?? [], RemoteFileName);

    public void MakeDir(string dirName) => Attempt("MakeDir", () => Send(Request(Command.MakeDirectory, dirName)));

    public long GetFileSize(string filename)
    {
        long size = 0;
        Attempt("GetFileSize", () => size = SizeOf(filename));
        return size;
    }

    public void ReName(string currentFilename, string newFilename) =>
        Attempt(
            "ReName",
            () =>
            {
                var request = Request(Command.Rename, currentFilename);
                request.RenameTo = newFilename;
                Send(request);
            }
        );

    public void MovieFile(string currentFilename, string newDirectory) => ReName(currentFilename, newDirectory);

    /// <summary>A relative name is appended to the remote folder as it is, with no separator between them.</summary>
    public void GotoDirectory(string DirectoryName, bool IsRoot)
    {
        ftpRemotePath = IsRoot ? DirectoryName : ftpRemotePath + DirectoryName + "/";
        ftpURI = ftpServerIP + "/" + ftpRemotePath + "/";
    }

    protected virtual void Report(string message) => Insert_Standard_ErrorLog.Insert("FtpWeb", message);

    private void Attempt(string operation, Action action, string detail = "")
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Report($"{operation} Error --> {failure.Message}{detail}");
        }
    }

    private FtpWebRequest Request(string command, string name) =>
        FtpRequest.Create(ftpURI + name, command, credentials);

    private List<string> List(string command, string name = "")
    {
        using var reply = Request(command, name).GetResponse();
        using var reader = new StreamReader(reply.GetResponseStream());
        return [.. reader.ReadToEnd().Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)];
    }

    private long SizeOf(string name)
    {
        try
        {
            return Send(Request(Command.GetFileSize, name));
        }
        catch (WebException refusal) when (FtpRequest.IsMissingPath(refusal))
        {
            // The runtime asks for the size without switching to binary mode, which some servers refuse.
            if (
                List(Command.ListDirectoryDetails, name) is [var line]
                && Fields(line) is [['-', ..], _, _, _, var size, ..]
            )
                return long.Parse(size);
            throw;
        }
    }

    /// <returns>The size that the reply names.</returns>
    private static long Send(FtpWebRequest request)
    {
        using var reply = request.GetResponse();
        return reply.ContentLength;
    }

    private static string[] NotEmpty(IEnumerable<string> lines) =>
        lines.ToArray() is { Length: > 0 } some ? some : throw new IOException("The listing is empty.");

    private static string[] Fields(string line) =>
        line.Split(' ', FieldsBeforeName + 1, StringSplitOptions.RemoveEmptyEntries);

    private static string? FolderName(string line) =>
        Fields(line) is [['d' or 'D', ..], _, _, _, _, _, _, _, var name] ? name.Trim() : null;

    private static bool Holds(string[] names, string wanted) => names.Any(name => name.Trim() == wanted.Trim());
}

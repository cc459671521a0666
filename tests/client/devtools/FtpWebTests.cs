using FtpTest1;
using Krin.Base;

namespace Krin.Client.Tests.DevTools;

public sealed class FtpWebTests : EngineTest
{
    [Fact]
    public void AFailedDownloadKeepsWhatWasThereAndSaysSo()
    {
        using var server = new FtpServer(Path.Join(Folder, "ftp"));
        var ftp = new FtpWeb(server.Address, "", FtpServer.User, FtpServer.Password);
        var local = Path.Join(Folder, "kept.txt");
        File.WriteAllText(local, "old");

        ftp.Download(Folder, "kept.txt");
        Assert.Equal("old", File.ReadAllText(local));
        Assert.Contains(Logged, entry => entry.Message.StartsWith("FtpWeb: Download Error --> "));

        ftp.Upload("kept.txt", [7, 8]);
        ftp.Download(Folder, "kept.txt");
        Assert.Equal([7, 8], File.ReadAllBytes(local));
        Assert.DoesNotContain(Directory.GetFiles(Folder), path => path.EndsWith(".part"));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("a\r\nDELE b")]
    public void NamesThatWouldLeaveTheirFolderOrEndTheCommandAreRefused(string name)
    {
        using var server = new FtpServer(Path.Join(Folder, "ftp"));
        File.WriteAllText(Path.Join(server.Folder, "b"), "keep");
        var ftp = new FtpWeb(server.Address, "", FtpServer.User, FtpServer.Password);
        var inner = Directory.CreateDirectory(Path.Join(Folder, "inner")).FullName;

        ftp.Upload(name, [1]);
        ftp.Download(inner, name);
        ftp.Delete(name);

        Assert.False(File.Exists(Path.Join(Folder, "outside.txt")));
        Assert.Equal("keep", File.ReadAllText(Path.Join(server.Folder, "b")));
        Assert.Equal(3, Logged.Count(entry => entry.Message.Contains("is refused")));
    }

    [Fact]
    public void NamesWithUrlCharactersStayNames()
    {
        using var server = new FtpServer(Path.Join(Folder, "ftp"));
        var ftp = new FtpWeb(server.Address, "", FtpServer.User, FtpServer.Password);
        ftp.Upload("a#1?x", [1, 2, 3]);
        Assert.Equal(3, ftp.GetFileSize("a#1?x"));
    }
}

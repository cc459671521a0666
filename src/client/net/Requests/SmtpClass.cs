using System.Net;
using System.Text;
using Krin.Base;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Krin.Script;

/// <summary>Sends a mail for the scripts, with files attached as text. The call waits until the exchange has ended.</summary>
[Patchable]
public static class SmtpClass
{
    private const int DefaultPort = 25;

    /// <param name="mailSvr">The server's name, perhaps followed by a colon and a port.</param>
    /// <param name="AttachFile">Paths by the names to attach them under.</param>
    /// <returns>Whether the server took the mail. A failure is logged.</returns>
    public static bool SendMail(
        string mailSvr,
        string addr,
        string? account,
        string? pwd,
        List<string>? ReciveAddrList,
        string Subject,
        string Content,
        Dictionary<string, string>? AttachFile
    )
    {
        using var message = new MimeMessage { From = { ParseAddress(addr) }, Subject = Subject };
        if (ReciveAddrList is null or [])
            return false;
        message.To.AddRange(ReciveAddrList.Select(ParseAddress));
        try
        {
            message.Body = BodyOf(Content, AttachFile ?? []);
            Send(message, new Uri($"smtp://{mailSvr}"), new NetworkCredentialHost(account, pwd, mailSvr));
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error);
            return false;
        }
    }

    private static MailboxAddress ParseAddress(string address) =>
        MailboxAddress.Parse(new ParserOptions { AllowAddressesWithoutDomain = false }, address);

    private static MimeEntity BodyOf(string text, Dictionary<string, string> attachments)
    {
        var body = new BodyBuilder { TextBody = text };
        foreach (var (name, path) in attachments)
            body.Attachments.Add(
                name,
                Encoding.UTF8.GetBytes(LogDebug.Instance.ReadAllText2(path)),
                new ContentType("text", "plain") { Charset = "utf-8" }
            );
        return body.ToMessageBody();
    }

    /// <summary>A password never travels in the clear: a login needs TLS.</summary>
    private static void Send(MimeMessage message, Uri server, NetworkCredentialHost login)
    {
        using var client = new SmtpClient();
        client.Connect(
            server.Host,
            server.IsDefaultPort ? DefaultPort : server.Port,
            SecureSocketOptions.StartTlsWhenAvailable
        );
        if (!string.IsNullOrEmpty(login.account) && client.Capabilities.HasFlag(SmtpCapabilities.Authentication))
        {
            if (!client.IsSecure)
                throw new AuthenticationException("The mail server asks for a login but offers no TLS.");
            client.Authenticate(login.GetCredential(server.Host, server.Port, ""));
        }
        client.Send(message);
        client.Disconnect(quit: true);
    }

    /// <summary>The same login for every host.</summary>
    public class NetworkCredentialHost(string? userName, string? password, string? domain) : ICredentialsByHost
    {
        public string? account = userName;
        public string? pwd = password;
        public string? dom = domain;

        public NetworkCredential GetCredential(string host, int port, string authType) => new(account, pwd, dom);
    }
}

/*
 * Sends mail from a script to an SMTP server that runs in a Python child process. The server
 * prints its port first and then a line for each mail, which the test compares with what it sent.
 * Its mode decides whether it offers a login without TLS, which the client must refuse to use.
 */
using Krin.Client.Tests.Script;

namespace Krin.Client.Tests.Transport;

public sealed class MailTests : ScriptHostTest
{
    // Prints its port, then a line for each mail and each login. With "login" it offers one without TLS.
    private const string ServerScript = """
        import asyncio, email, email.policy, sys
        from aiosmtpd.smtp import SMTP
        class Printer:
            async def handle_DATA(self, server, session, envelope):
                mail = email.message_from_bytes(envelope.content, policy=email.policy.default)
                files = [part.get_filename() + "=" + part.get_content() for part in mail.iter_attachments()]
                print("mail", *envelope.rcpt_tos, ascii(str(mail["Subject"])), mail.get_body().get_content().strip(), *files, flush=True)
                return "250 OK"
        async def main():
            server = await asyncio.get_running_loop().create_server(
                lambda: SMTP(Printer(), hostname="test", auth_require_tls=sys.argv[1] != "login"), "127.0.0.1", 0)
            print(server.sockets[0].getsockname()[1], flush=True)
            await server.serve_forever()
        asyncio.run(main())
        """;

    [Fact]
    public void A_mail_reaches_its_receivers_with_its_attachments()
    {
        using var server = StartServer("open", out string address);
        string log = Path.Combine(Folder, "today.log");
        File.WriteAllText(log, "lines");
        // In the attachment table the key is the name the receiver sees and the value is the path
        // of the file to read.
        Assert.True(Send(address, "{ 'b@example.org', 'a@example.org' }", $"{{ ['log.txt'] = '{log}' }}"));
        // The receivers keep the order of the list. The server prints the subject through ascii(),
        // so the two Chinese characters show up as escapes, whatever the encoding of the output.
        server.WaitForLine(@"mail b@example.org a@example.org '\u4f60\u597d' Body log.txt=lines");
    }

    [Fact]
    public void Every_failure_gives_false_and_no_password_is_sent_without_tls()
    {
        using var server = StartServer("login", out string address);
        // The failures in turn: no receivers, a port where nobody answers, a missing attachment,
        // and a login offered without TLS.
        Assert.False(Send(address, "{}"));
        Assert.False(Send("127.0.0.1:1", "{ 'a@example.org' }"));
        Assert.False(Send(address, "{ 'a@example.org' }", "{ lost = 'no-such-file' }"));
        Assert.False(Send(address, "{ 'a@example.org' }"));
        Assert.Contains("no TLS", LoggedAt(LogLevel.Error).Last());
        // A malformed address is the exception to the rule: it raises an error in the script
        // instead of giving false.
        Assert.Throws<Krin.Lua.LuaException>(() => Send(address, "{ 'no address' }"));
    }

    private static ChildProcess StartServer(string mode, out string address)
    {
        var server = new ChildProcess("/usr/bin/python3", ["-c", ServerScript, mode]);
        // The server already listens when it prints its port, so the first line is all there is to
        // wait for.
        address = "127.0.0.1:" + server.WaitForLine(_ => true);
        return server;
    }

    /// <summary>
    /// The receivers and attachments are pasted in as Lua expressions, so callers pass table
    /// source, and "nil" means no attachments.
    /// </summary>
    private static bool Send(string server, string receivers, string attachments = "nil") =>
        (bool)
            Lua.Run(
                $"return Script.SmtpClass.SendMail('{server}', 'me@example.org', 'me', 'secret', {receivers}, '你好', 'Body', {attachments})"
            )[0]!;
}

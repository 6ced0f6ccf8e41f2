/*
 * Answers one client over TLS on the loopback address with a reply that the test chooses. The
 * constructor starts the listener, so Url can be handed out at once with its real port; the client
 * must be given CertificatePem, and AnswerAsync must run while it connects.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Quorrel.Launcher.Tests;

/// <summary>A sign-on service behind https that answers one request, with a certificate of its own making.</summary>
internal sealed class SecureSignOn : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 certificate = MakeCertificate();

    public SecureSignOn() => listener.Start();

    public string Url => $"https://{listener.LocalEndpoint}/";

    /// <summary>What a client must be given to trust this service.</summary>
    public string CertificatePem => certificate.ExportCertificatePem();

    public async Task AnswerAsync(string reply, CancellationToken cancellation)
    {
        using TcpClient client = await listener.AcceptTcpClientAsync(cancellation);
        await using var stream = new SslStream(client.GetStream());
        await stream.AuthenticateAsServerAsync(new() { ServerCertificate = certificate }, cancellation);
        // The reader leaves the stream open because the reply still has to be written to it.
        using var request = new StreamReader(stream, leaveOpen: true);
        Assert.StartsWith("GET /ssoGetServerList?", await request.ReadLineAsync(cancellation));
        // Content-Length counts bytes and reply.Length characters. They agree for an ASCII reply:
        // "{}" gives 2.
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {reply.Length}\r\n\r\n{reply}"), cancellation);
    }

    public void Dispose()
    {
        listener.Dispose();
        certificate.Dispose();
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        // Url names an IP address, and clients check that against an address entry in the
        // certificate, not against the CN.
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=Test sign-on", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
    }
}

using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Krin.Base;

/// <summary>
/// Despite the name that the scripts know it by, accepts only a certificate that the platform trusts.
/// The engine makes the same check on every web call by itself.
/// </summary>
[Patchable]
public class AcceptAllCert
{
    public bool ValidateCertificate(byte[] certificateData)
    {
        try
        {
            using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
            using var chain = new X509Chain { ChainPolicy = { RevocationMode = X509RevocationMode.NoCheck } };
            return chain.Build(certificate);
        }
        catch (CryptographicException)
        {
            return false;
        }
    }
}

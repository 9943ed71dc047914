using System.Security.Cryptography;
using System.Text;

namespace Tessivane;

/// <summary>What the device account signs in with. It has a file of its own, so that it outlives clearing the preferences.</summary>
public static class DeviceId
{
    private const int Length = 32;
    private const string FileName = "device-id";

    public static string Value
    {
        get
        {
            if (Encoding.ASCII.GetString(Stores.Files.Read(FileName) ?? []).Trim() is { Length: Length } saved)
                return saved;
            var id = RandomNumberGenerator.GetHexString(Length, lowercase: true);
            Stores.Files.Write(FileName, Encoding.ASCII.GetBytes(id), ownerOnly: true);
            return id;
        }
    }
}

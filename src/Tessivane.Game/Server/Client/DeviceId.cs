using System.Security.Cryptography;
using System.Text;

namespace Tessivane;

/// <summary>What the device account signs in with. It has a file of its own, so that it outlives clearing the preferences.</summary>
public static class DeviceId
{
    private const int Length = 32;

    public static string Value
    {
        get
        {
            var path = Path.Combine(Stores.DataFolder, "device-id");
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: Length } saved)
                return saved;
            var id = RandomNumberGenerator.GetHexString(Length, lowercase: true);
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(id), Host.Current.Options.DurableWrites, ownerOnly: true);
            return id;
        }
    }
}

namespace Tessivane.Game.Tests.Support;

/// <summary>A display number kept from every X server but the one the test starts on it, until disposed.</summary>
internal sealed class DisplayHold(int number) : IDisposable
{
    public string Display { get; } = $":{number}";

    public void Dispose() => File.Delete($"/tmp/.X{number}-lock");
}

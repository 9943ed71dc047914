using System.Runtime.InteropServices;

namespace Tessivane.Game.App.Analytics;

/// <summary>An exception as it is reported to the server. The names are the keys of that JSON.</summary>
public sealed record ExceptionData(string? username, string condition, string stackTrace)
{
    public string type { get; init; } = "Exception";
    public string deviceModel { get; init; } = RuntimeInformation.RuntimeIdentifier;
    public string operatingSystem { get; init; } = RuntimeInformation.OSDescription;
    public string gameVersion { get; init; } = AppInfo.Version;

    /// <summary>In megabytes.</summary>
    public string memorySize { get; init; } = $"{GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20}";
}

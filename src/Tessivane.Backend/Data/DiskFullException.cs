namespace Tessivane.Backend.Data;

/// <summary>A write that failed for want of room on the database's disk.</summary>
/// <param name="isFirst">No write has succeeded since the last such failure, if there was one.</param>
internal sealed class DiskFullException(bool isFirst, Exception failure) : Exception("The disk is full.", failure)
{
    public bool IsFirst { get; } = isFirst;
}

namespace Tessivane.Backend.Data;

/// <summary>The database could not be reached; the outage has been logged once, as it began.</summary>
internal sealed class DatabaseDownException(Exception failure) : Exception($"The database cannot be reached: {failure.Message}", failure);

using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Requests;

internal static class Paging
{
    /// <summary>A page from a query that asked for one row more than <paramref name="limit"/>, to learn whether more follow.</summary>
    public static ServerPage<T> Of<T>(IReadOnlyList<T> rows, int limit, Func<T, string> cursorAfter) =>
        new([.. rows.Take(limit)], rows.Count > limit ? cursorAfter(rows[limit - 1]) : null);
}

using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tessivane.Backend.Data;

/// <summary>A connection for the length of one read or one transaction.</summary>
internal sealed class Db(DbConnection connection, DbTransaction? transaction)
{
    /// <summary>
    /// Whether a row must be locked to be held until the commit. SQLite's writer holds the whole database from the start of its
    /// transaction, so there a lock is a plain read.
    /// </summary>
    public bool LocksRows => connection is not SqliteConnection;

    /// <summary>What to do once the transaction is committed, such as telling players about it.</summary>
    public List<Func<Task>> AfterCommit { get; } = [];

    /// <summary>Gives the number of rows changed.</summary>
    public Task<int> ExecuteAsync(string sql, object? values = null) => connection.ExecuteAsync(sql, values, transaction);

    public async Task<IReadOnlyList<T>> ListAsync<T>(string sql, object? values = null) =>
        (await connection.QueryAsync<T>(sql, values, transaction)).AsList();

    /// <summary>The first row, or the type's default when there is none.</summary>
    public Task<T?> FirstAsync<T>(string sql, object? values = null) => connection.QueryFirstOrDefaultAsync<T>(sql, values, transaction);
}

using Microsoft.Data.Sqlite;

namespace ZestyRoamer.LocalServices;

/// <summary>The one SQLite file of all services. All work on it is done in transactions, one at a time.</summary>
sealed class Database : IDisposable
{
    readonly Lock gate = new();
    readonly SqliteConnection connection;
    readonly DataCeiling ceiling;

    /// <param name="ceilingBytes">What the folder may hold before <see cref="Grow{T}"/> refuses.</param>
    public Database(string folder, long ceilingBytes)
    {
        ceiling = new DataCeiling(folder, ceilingBytes);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        var file = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "services.db"),
            ForeignKeys = true,
            Pooling = false,
        };
        connection = new SqliteConnection(file.ConnectionString);
        connection.Open();
    }

    /// <summary>Keeps all of the work or, if it throws, none.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new Transaction(connection));
            transaction.Commit();
            return result;
        }
    }

    /// <summary>As <see cref="Transact{T}"/>, for work that keeps more data: refused once the data is at its ceiling.</summary>
    public T Grow<T>(Func<Transaction, T> work) =>
        Transact(tx =>
        {
            ceiling.Require(tx);
            return work(tx);
        });

    public void Transact(Action<Transaction> work) =>
        Transact(tx =>
        {
            work(tx);
            return true;
        });

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }
}

using Microsoft.Data.Sqlite;

namespace ZestyRoamer.LocalServices;

/// <summary>The one SQLite file of all services. All work on it is done in transactions, one at a time.</summary>
sealed class Database : IDisposable
{
    readonly Lock gate = new();
    readonly SqliteConnection connection;

    public Database(string folder)
    {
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

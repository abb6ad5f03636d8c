using Microsoft.Data.Sqlite;

namespace ZestyRoamer.LocalServices;

/// <summary>Statements inside one transaction. The SQL names its values $1, $2 and so on.</summary>
sealed class Transaction(SqliteConnection connection)
{
    /// <summary>Gives the number of rows changed.</summary>
    public int Run(string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row; null without one.</summary>
    public string? Text(string sql, params object?[] values) => (string?)First(sql, values);

    /// <inheritdoc cref="Text"/>
    public long? Number(string sql, params object?[] values) => (long?)First(sql, values);

    object? First(string sql, object?[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteScalar() is var found and not DBNull ? found : null;
    }

    SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}

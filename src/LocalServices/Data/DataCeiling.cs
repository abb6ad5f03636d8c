namespace ZestyRoamer.LocalServices;

/// <summary>The most that the services' folder may hold. Past it, work that keeps more data is refused.</summary>
/// <param name="folder">Everything in it counts: the database, its journal and the signing key.</param>
sealed class DataCeiling(string folder, long bytes)
{
    /// <summary>Checked in the transaction of the write itself, so that writes sent at once cannot pass one check.</summary>
    /// <exception cref="Refusal">The data has reached the ceiling.</exception>
    public void Require(Transaction tx)
    {
        if (Used(tx) >= bytes)
            throw new Refusal(
                "The services' storage is full, so nothing more can be kept. What is kept is safe and can be read.",
                StatusCodes.Status507InsufficientStorage
            )
            {
                Reason = "storage_full",
            };
    }

    /// <summary>The folder's files, less the pages of the database that were freed: SQLite fills those before it grows.</summary>
    public long Used(Transaction tx)
    {
        long files = new DirectoryInfo(folder)
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Sum(file => file.Length);
        long free = (tx.Number("PRAGMA freelist_count") ?? 0) * (tx.Number("PRAGMA page_size") ?? 0);
        return files - free;
    }
}

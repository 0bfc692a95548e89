namespace Tavilune.Store;

/// <summary>The database file is not one this store can read; it is to be moved aside.</summary>
internal sealed class DamagedDatabaseException : Exception
{
    public DamagedDatabaseException(string reason, Exception? inner = null) : base(reason, inner) { }
}

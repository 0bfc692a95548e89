namespace Tavilune.Store;

/// <summary>The kind of a stored value, as kept in the <c>kind</c> column.</summary>
internal enum StoredKind : byte
{
    Int = 1,
    Float = 2,
    Bool = 3,
    String = 4,
}

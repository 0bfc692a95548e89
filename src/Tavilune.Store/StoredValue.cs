namespace Tavilune.Store;

/// <summary>One value held in memory. Ints and bools share <see cref="Number"/>.</summary>
internal readonly struct StoredValue : IEquatable<StoredValue>
{
    public StoredKind Kind { get; }
    public long Number { get; }
    public float Real { get; }
    public string? Text { get; }

    private StoredValue(StoredKind kind, long number, float real, string? text)
    {
        Kind = kind;
        Number = number;
        Real = real;
        Text = text;
    }

    public static StoredValue OfInt(int value) => new(StoredKind.Int, value, 0f, null);
    public static StoredValue OfBool(bool value) => new(StoredKind.Bool, value ? 1 : 0, 0f, null);
    public static StoredValue OfFloat(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue OfString(string value) => new(StoredKind.String, 0, 0f, value);

    /// <summary>
    /// A text that is on disk but not read yet: its <see cref="Text"/> is null and <see cref="Number"/> holds its
    /// size in UTF-8 bytes as stored.
    /// </summary>
    public static StoredValue Deferred(long bytes) => new(StoredKind.String, bytes, 0f, null);

    /// <summary>Whether this is a text not read yet (<see cref="Deferred"/>).</summary>
    public bool IsDeferred => Kind == StoredKind.String && Text is null;

    public bool Equals(StoredValue other) =>
        Kind == other.Kind && Number == other.Number &&
        // Bitwise, so that NaN equals NaN and -0 differs from 0: a write that changes the bits is kept.
        BitConverter.SingleToInt32Bits(Real) == BitConverter.SingleToInt32Bits(other.Real) &&
        string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is StoredValue v && Equals(v);

    public override int GetHashCode() => HashCode.Combine(Kind, Number, Real, Text);
}

namespace Tavilune.App.Storage.Records;

/// <summary>
/// Compares scene records by what they mean: the counts, the background and every array entry below its kind's
/// count. Entries past a count (what an earlier, longer page left in a reused record) and array lengths do not count.
/// </summary>
public static class SceneRecordEntries
{
    public static bool Same(SSaveData a, SSaveData b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.iBackgroundIndex != b.iBackgroundIndex) return false;
        for (int kind = 0; kind < 5; kind++) if (a.GetCount(kind) != b.GetCount(kind)) return false;
        ReadOnlySpan<byte> owners = SSaveData.ArrayOwnerKinds;
        for (int m = 0; m < SSaveData.ArrayCount; m++)
        {
            int n = a.GetCount(owners[m]);
            var x = a.GetArrayMember(m);
            var y = b.GetArrayMember(m);
            if (x.Length < n || y.Length < n) return false;
            bool same = (x, y) switch
            {
                (string?[] s, string?[] t) => s.AsSpan(0, n).SequenceEqual(t.AsSpan(0, n)),
                (int[] s, int[] t) => s.AsSpan(0, n).SequenceEqual(t.AsSpan(0, n)),
                (bool[] s, bool[] t) => s.AsSpan(0, n).SequenceEqual(t.AsSpan(0, n)),
                _ => false,
            };
            if (!same) return false;
        }
        return true;
    }
}

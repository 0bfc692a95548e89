using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavilune.App.Core.Catalog;

/// <summary>Reads the asset pack's catalog text: <c>{ "Llist": [ { "iNumber": 0, "sCode": "A0010", ... } ] }</c>.</summary>
internal static partial class CatalogJson
{
    private sealed class Document
    {
        /// <summary>
        /// Nullable in both places so that Check can report a missing list or a null entry itself.
        /// </summary>
        public List<Contents?>? Llist { get; set; }
    }

    /// <summary>
    /// The reader of <see cref="Document"/>, generated at build time: reflection over the catalog's types would cost
    /// tens of milliseconds at the first catalog a screen reads.
    /// </summary>
    [JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
    [JsonSerializable(typeof(Document))]
    private sealed partial class CatalogContext : JsonSerializerContext;

    internal static List<Contents> Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Document? document;
        try
        {
            document = JsonSerializer.Deserialize(json, CatalogContext.Default.Document);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The catalog is not valid: {e.Message}", e);
        }
        return Check(document);
    }

    internal static List<Contents> Parse(Stream json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Document? document;
        try
        {
            document = JsonSerializer.Deserialize(json, CatalogContext.Default.Document);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The catalog is not valid: {e.Message}", e);
        }
        return Check(document);
    }

    /// <summary>
    /// The text "null" and an object without the list are both refused; an empty list passes.
    /// </summary>
    private static List<Contents> Check(Document? document)
    {
        if (document?.Llist is not { } list) throw new InvalidDataException("The catalog has no \"Llist\".");
        var entries = new List<Contents>(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            Contents entry = list[i] ?? throw new InvalidDataException($"Catalog entry {i} is null.");
            entry.sCode ??= "";
            entries.Add(entry);
        }
        return entries;
    }

    /// <summary>The first entry whose code equals <paramref name="code"/> (ordinal), or 0 when none does.</summary>
    internal static int IndexOfCode(List<Contents> list, string? code)
    {
        // The lowest index wins among duplicate codes. A result of 0 can also mean no match or an
        // empty list, so check the count before indexing with it.
        for (int i = 0; i < list.Count; i++)
            if (string.Equals(list[i].sCode, code, StringComparison.Ordinal)) return i;
        return 0;
    }
}

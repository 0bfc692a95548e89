using Microsoft.Data.Sqlite;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Data;
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Platform;
using Tavilune.Media;
using Tavilune.Store;
using Tavilune.Tests.Store;

namespace Tavilune.Tests.Data;

/// <summary>Real stores filled like a player's, and what is on disk in them, key for key.</summary>
internal static class BackupFixture
{
    public static readonly SkiaPictureCodec Codec = new();

    private static string? _thumbnail;

    /// <summary>Base64 of a real 320 x 360 JPEG, as a page save stores it.</summary>
    public static string Thumbnail => _thumbnail ??= Jpeg(320, 360);

    public static string Jpeg(int width, int height)
    {
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < rgb.Length; i++) rgb[i] = (byte)(i * 7 % 251);
        return Convert.ToBase64String(Codec.EncodeJpeg(new PixelPicture(width, height, 3, rgb), 75));
    }

    /// <summary>The stored text of an avatar that differs with <paramref name="seed"/>.</summary>
    public static string AvatarText(int seed) => AvatarRecordCodec.Encode(AvatarRecord(seed));

    private static ASaveData AvatarRecord(int seed)
    {
        var r = new ASaveData();
        for (var k = 0; k < ASaveData.CodeCount; k++) r.SetCode(k, ASaveData.None);
        r.SetCode(0, "A" + seed.ToString("0000", System.Globalization.CultureInfo.InvariantCulture));
        r.SetColor(1, seed);
        r.SetMirror(3, seed % 2 == 0);
        return r;
    }

    /// <summary>The stored text of a page that differs with <paramref name="seed"/>.</summary>
    public static string PageText(int seed)
    {
        var r = new SSaveData();
        r.InitAvatars(5);
        r.InitItems(150);
        r.iBackgroundIndex = seed;
        r.iCountAvatar = 1;
        r.SaveAvatar(0, AvatarRecord(seed));
        return SceneRecordCodec.Encode(r);
    }

    /// <summary>
    /// Avatars in <paramref name="avatarSlots"/>, pages with titles and thumbnails in <paramref name="pageSlots"/>,
    /// every other slot empty, settings and a key of our own; flushed.
    /// </summary>
    public static void Fill(SqlitePreferenceStore store, IEnumerable<int> avatarSlots, IEnumerable<int> pageSlots, int seed = 0,
        bool emptySlots = true)
    {
        if (emptySlots)
            for (var n = 0; n < AvatarStore.SlotCount; n++)
            {
                store.SetString(AvatarStore.Key(n), AvatarStore.Empty);
                store.SetString(SceneStore.DataKey(n), SceneStore.Empty);
                store.SetString(SceneStore.TitleKey(n), "");
                store.SetString(SceneStore.ImageKey(n), "");
            }
        foreach (var n in avatarSlots) store.SetString(AvatarStore.Key(n), AvatarText(seed + n));
        foreach (var n in pageSlots)
        {
            store.SetString(SceneStore.DataKey(n), PageText(seed + n));
            store.SetString(SceneStore.TitleKey(n), $"page {seed + n} ページ");
            store.SetString(SceneStore.ImageKey(n), Thumbnail);
        }
        store.SetInt(SingletonKeys.Language, 1);
        store.SetFloat(SingletonKeys.MusicVolume, 0.25f);
        store.SetFloat(SingletonKeys.SoundVolume, 0.5f);
        store.SetBool(SingletonKeys.STutorial, false);
        store.SetBool(SingletonKeys.ATutorial, false);
        store.SetBool(SingletonKeys.EyeColorBugFix, true);
        store.SetInt(SingletonKeys.CurrentData, 4);
        store.SetString("RandomiseLocks", "1,0,1");
        store.Flush();
    }

    /// <summary>Every row of a database file as (kind, value), read on a connection of its own.</summary>
    public static Dictionary<string, (long Kind, object? Value)> Dump(string databaseFile, string table = "prefs")
    {
        var rows = new Dictionary<string, (long, object?)>(StringComparer.Ordinal);
        using var connection = new SqliteConnection($"Data Source={databaseFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, kind, value FROM {table}";
        using var reader = command.ExecuteReader();
        while (reader.Read()) rows[reader.GetString(0)] = (reader.GetInt64(1), reader.IsDBNull(2) ? null : reader.GetValue(2));
        return rows;
    }

    public static Dictionary<string, (long Kind, object? Value)> Dump(TempFolder folder) => Dump(folder.File(SqlitePreferenceStore.FileName));

    public static void Sql(string databaseFile, string sql, params (string, object)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={databaseFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (n, v) in parameters) command.Parameters.AddWithValue(n, v);
        command.ExecuteNonQuery();
    }

    public static DataBackups Backups(SqlitePreferenceStore store, string folder) => new(store, store, folder, Codec);
}

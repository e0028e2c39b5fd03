using System.Runtime.InteropServices;
using System.Text;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;

namespace Ringfall.Data;

/// <summary>
/// Keeps the whole profile as one "key#value," string in the key-value store.
/// Holds no profile: every call goes to the current store.
/// </summary>
public sealed class PlayerPrefsExtend
{
    // The profile is written several times a level: its text is built in one buffer kept for that,
    // and handed to the store from another, with no string made.
    private readonly StringBuilder profileText = new(4096);
    private char[] savedText = new char[4096];

    public static PlayerPrefsExtend Interface
    {
        get
        {
            return Engine.World.Current.GetOrAddStatic(static _ => new PlayerPrefsExtend());
        }
    }

    /// <summary>Reads the stored string and hands the map to <paramref name="callBack"/> before returning.</summary>
    public void GetValue<T>(Action<Dictionary<string, string>>? callBack)
    {
        var store = Engine.World.Current.Store;
        var text = store.GetString(TQ_User.allData);
        if (text.Length == 0 && store.HasKey(TQ_User.allData))
        {
            KeepForeign(store);
        }

        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        var damagedPieces = 0;
        foreach (var piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('#');
            if (parts.Length < 2 || !map.TryAdd(parts[0], parts[1]) || parts.Length > 2)
            {
                damagedPieces++;
            }
        }

        if (damagedPieces > 0)
        {
            KeepDamaged(store, text, damagedPieces, map.Count);
        }

        callBack?.Invoke(map);
    }

    /// <summary>Writes <paramref name="dic"/> as the stored string; an empty map leaves the stored string as it is.</summary>
    public void Save(Dictionary<string, string> dic)
    {
        lock (profileText)
        {
            profileText.Clear();
            foreach (var (key, value) in dic)
            {
                if (IsUnsafe(key) || IsUnsafe(value))
                {
                    // A separator inside an entry would split it into other entries on the next load.
                    Log.Error($"Profile entry \"{key}\" = \"{value}\" holds ',' or '#' and was not saved.");
                    continue;
                }

                profileText.Append(key).Append('#').Append(value).Append(',');
            }

            if (profileText.Length == 0)
            {
                return;
            }

            if (profileText.Length > savedText.Length)
            {
                savedText = new char[profileText.Capacity];
            }

            profileText.CopyTo(0, savedText, profileText.Length);
            Engine.World.Current.Store.SetText(TQ_User.allData, savedText.AsSpan(0, profileText.Length));
        }
    }

    private static bool IsUnsafe(string? text) => text is not null && text.AsSpan().IndexOfAny(',', '#') >= 0;

    /// <summary>
    /// The next save replaces the stored string, so a damaged one is copied aside first:
    /// whatever the loader could not read stays recoverable.
    /// </summary>
    private static void KeepDamaged(IKeyValueStore store, string text, int damagedPieces, int loaded)
    {
        var backupKey = BackupKey(store, key => store.GetString(key) == text);
        store.SetString(backupKey, text);
        Log.Error(
            $"Saved profile \"{TQ_User.allData}\" is damaged: {damagedPieces} piece(s) not of the form key#value or with a repeated key. "
            + $"Loaded the {loaded} readable entries; the original text is kept under \"{backupKey}\".");
    }

    /// <summary>A profile stored as a number or as bytes is no profile text: kept aside as it is, and a new one starts.</summary>
    private static void KeepForeign(IKeyValueStore store)
    {
        var backupKey = BackupKey(store, static _ => false);
        store.Copy(TQ_User.allData, backupKey);
        Log.Error($"Saved profile \"{TQ_User.allData}\" is not a text; it is kept under \"{backupKey}\" and a new profile was started.");
    }

    /// <summary>The first backup key that is free or already holds the same damage.</summary>
    private static string BackupKey(IKeyValueStore store, Func<string, bool> holdsSame)
    {
        for (var n = 1; ; n++)
        {
            var key = $"{TQ_User.allData}.damaged.{n}";
            if (!store.HasKey(key) || holdsSame(key))
            {
                return key;
            }
        }
    }
}

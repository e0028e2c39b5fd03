using System.Globalization;
using System.Runtime.InteropServices;
using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;

namespace Ringfall.Data;

/// <summary>
/// Everything the game remembers about the player: typed properties over one string map,
/// saved as a whole through <see cref="PlayerPrefsExtend"/>.
/// </summary>
public sealed partial class TQ_User
{
    /// <summary>The key of the profile string in the key-value store.</summary>
    public const string allData = "AllData";

    // More than the profile's numbers (about forty).
    private const int UnwrittenRoom = 64;

    private Dictionary<int, int>? _skillpropCacheDic;
    private Dictionary<int, int>? _watchvedioskinCacheDic;
    private Dictionary<string, string>? _UserDic;

    // Whole-number values set since the map was last read from outside: their text is made only
    // when the map is read or saved, so the counters a pass raises do not each make a new string.
    // Room for every number the profile keeps, so the first save of one in play does not grow it.
    private readonly Dictionary<string, int> unwrittenNumbers = new(UnwrittenRoom, StringComparer.Ordinal);
    private bool loaded;

    public static TQ_User Mange
    {
        get
        {
            return Engine.World.Current.GetOrAddStatic(static _ => new TQ_User());
        }
    }

    /// <summary>The most gems the player can hold.</summary>
    public int Maxgemnum { get; } = 999999;

    /// <summary>The colour scheme in use, 0..6; chosen by the camera, not saved.</summary>
    public int colormatchingnum { get; set; }

    public IReadOnlyList<string> colorstrs { get; } = ["ffffffff", "ffffffff", "ffffffff", "00000000", "00000000", "ffffffff", "00000000"];

    public IReadOnlyList<string> lightcolors { get; } = ["FFF4D6FF", "EABE7AFF", "FFFFFFFF", "FFFFFFFF", "EABE7AFF", "EABE7AFF", "FDFFF4FF"];

    public IReadOnlyList<string> fogcolors { get; } = ["3772D4FF", "786959FF", "B2B441FF", "234F7CFF", "4F4F4FFF", "0A4D56FF", "877878FF"];

    public IReadOnlyList<string> prefectcolorstrs { get; } = ["FFEB0400", "FEEA00FF", "ffffffff", "EEA00FFF", "FEEA00FF", "FFF835FF", "00FF31FF"];

    public IReadOnlyList<string> goodcolorstrs { get; } = ["00FF0000", "00FF89FF", "ffffffff", "AEFF00FF", "3DF8FFFF", "00FF31FF", "9155FFFF"];

    /// <summary>The local wall clock behind every date the profile writes; tests set their own.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>The persistent state; <see cref="init"/> installs the stored one.</summary>
    public Dictionary<string, string> UserDic
    {
        get
        {
            foreach (var (key, value) in unwrittenNumbers)
            {
                Map[key] = Text(value);
            }

            unwrittenNumbers.Clear();
            return Map;
        }

        set
        {
            unwrittenNumbers.Clear();
            _UserDic = value;
        }
    }

    private Dictionary<string, string> Map => _UserDic ??= new Dictionary<string, string>(StringComparer.Ordinal);

    /// <summary>Loads the stored map, then runs <paramref name="callBack"/>.</summary>
    public void init(Action? callBack)
    {
        PlayerPrefsExtend.Interface.GetValue<TQ_User>(map =>
        {
            UserDic = map;
            ClampLoaded();
            loaded = true;
            callBack?.Invoke();
        });
    }

    public void saveData()
    {
        if (!loaded)
        {
            // Writing a map that was never loaded would replace the stored profile with defaults.
            Log.Warning("Profile not loaded yet; save skipped.");
            return;
        }

        PlayerPrefsExtend.Interface.Save(UserDic);
    }

    private static string Text(int value) => NumberText.Of(value);

    private static void Report(int type) => TQ_AchievementManger.Instance.AchievementReach(type);

    private static IKeyValueStore Store => Engine.World.Current.Store;

    private string ReadText(string key, string defaultText)
    {
        if (unwrittenNumbers.Remove(key, out var number))
        {
            Map[key] = Text(number);
        }

        if (!Map.TryGetValue(key, out var text))
        {
            text = defaultText;
            Map[key] = text;
        }

        return text;
    }

    private bool Holds(string key) => unwrittenNumbers.ContainsKey(key) || Map.ContainsKey(key);

    private string ReadText(string key, string defaultText, string legacyKey, string legacyDefault)
    {
        if (!Holds(key))
        {
            Migrate(key, Store.GetString(legacyKey, legacyDefault), legacyKey);
        }

        return ReadText(key, defaultText);
    }

    private int ReadInt(string key, string defaultText)
    {
        if (unwrittenNumbers.TryGetValue(key, out var unwritten))
        {
            return unwritten;
        }

        var text = ReadText(key, defaultText);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Log.Error($"Profile value \"{key}\" = \"{text}\" is not a number; reset to {defaultText}.");
        Map[key] = defaultText;
        return int.Parse(defaultText, CultureInfo.InvariantCulture);
    }

    private int ReadInt(string key, string defaultText, string legacyKey, int legacyDefault)
    {
        if (!Holds(key))
        {
            Migrate(key, Text(Store.GetInt(legacyKey, legacyDefault)), legacyKey);
        }

        return ReadInt(key, defaultText);
    }

    /// <summary>
    /// Moves a value of the previous version under its new key. The profile is saved before the old key
    /// goes, so the value is on disk in one place or the other at every moment.
    /// </summary>
    private void Migrate(string key, string text, string legacyKey)
    {
        Map[key] = text;
        if (!loaded)
        {
            return;
        }

        saveData();
        Store.DeleteKey(legacyKey);
    }

    private void Write(string key, string text, int reports = 0, bool save = false)
    {
        unwrittenNumbers.Remove(key);
        Map[key] = text;
        Written(reports, save);
    }

    private void WriteInt(string key, int value, int reports = 0, bool save = false)
    {
        unwrittenNumbers[key] = value;
        Written(reports, save);
    }

    private void Written(int reports, bool save)
    {
        if (reports != 0)
        {
            Report(reports);
        }

        if (save)
        {
            saveData();
        }
    }
}

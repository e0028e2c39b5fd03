using System.Globalization;
using System.Text;
using Ringfall.Engine.Logging;

namespace Ringfall.Data;

/// <summary>The int maps: achievements collected, skill levels, videos watched per store good.</summary>
public sealed partial class TQ_User
{
    public string Achievements
    {
        get => ReadText("Achievements", "", "user.FAFJFANVDF", "");
        set => Write("Achievements", value);
    }

    public string SkillPropStr
    {
        get => ReadText("SkillPropStr", "", "user.ONEPUNCHSUPERMAN", "");
        set => Write("SkillPropStr", value);
    }

    public string WatchVedioSkinStr
    {
        get => ReadText("WatchVedioSkinStr", "");
        set => Write("WatchVedioSkinStr", value);
    }

    /// <summary>Task id to collected flag, parsed anew on every read; change it through <see cref="SaveAchievement"/>.</summary>
    public Dictionary<int, int> UseAchievementDic => CreatAchievementDic();

    /// <summary>Skill-level id to level; parsed once, then the same map; writing re-encodes the text.</summary>
    public Dictionary<int, int> SkillpropCacheDic
    {
        get => _skillpropCacheDic ??= ParseIntMap(SkillPropStr);
        set
        {
            _skillpropCacheDic = value;
            SkillPropStr = EncodeIntMap(value);
        }
    }

    /// <summary>Store good id to videos watched for it; parsed once, then the same map; writing re-encodes the text.</summary>
    public Dictionary<int, int> WatchVedioSkinDic
    {
        get => _watchvedioskinCacheDic ??= ParseIntMap(WatchVedioSkinStr);
        set
        {
            _watchvedioskinCacheDic = value;
            WatchVedioSkinStr = EncodeIntMap(value);
        }
    }

    public Dictionary<int, int> CreatAchievementDic() => ParseIntMap(Achievements);

    /// <summary>Encodes <paramref name="dic"/> into <see cref="Achievements"/>; the profile is not saved.</summary>
    public void SaveAchievement(Dictionary<int, int> dic) => Achievements = EncodeIntMap(dic);

    /// <summary>Records the videos watched for a good that is already in the map; other ids change nothing.</summary>
    public void UpdateWatchVediotime(int watchvediogoodID, int times)
    {
        var map = WatchVedioSkinDic;
        if (map.ContainsKey(watchvediogoodID))
        {
            map[watchvediogoodID] = times;
            WatchVedioSkinDic = map;
        }
    }

    private static string EncodeIntMap(Dictionary<int, int> dic)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in dic)
        {
            text.Append(Text(key)).Append('*').Append(Text(value)).Append('!');
        }

        return text.ToString();
    }

    /// <summary>
    /// Entries are "key*value!". The piece after the last "!" is never read: the writer leaves it empty,
    /// so a text cut before its final "!" loses that entry.
    /// </summary>
    private static Dictionary<int, int> ParseIntMap(string text)
    {
        var map = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(text))
        {
            return map;
        }

        var pieces = text.Split('!');
        foreach (var piece in pieces.AsSpan(0, pieces.Length - 1))
        {
            var parts = piece.Split('*');
            if (parts.Length < 2 || !TryParseInt(parts[0], out var key) || !TryParseInt(parts[1], out var value) || !map.TryAdd(key, value))
            {
                Log.Error($"Skipped the damaged entry \"{piece}\" of the map \"{text}\".");
            }
        }

        return map;
    }

    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

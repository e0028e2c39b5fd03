namespace Ringfall.Data;

/// <summary>
/// The owned-skins texts of the skins the levels give, made with the profile: a level's end that gives a
/// skin then stores a text made ahead rather than making one in its frame.
/// </summary>
public sealed partial class TQ_User
{
    // Each text after its skin is added, with the text it is made from: levels give their skins in order.
    private readonly Dictionary<int, (string Before, string After)> skinsAhead = [];
    private int[] rewardSkins = [];

    /// <summary>Makes the owned-skins texts of <paramref name="skinIds"/>, added in this order to the skins owned now.</summary>
    public void makeSkinTextsAhead(int[] skinIds)
    {
        rewardSkins = skinIds;
        skinsAhead.Clear();
        var text = skins;
        foreach (var id in skinIds)
        {
            // A list the full parse must tidy first is left to the way without texts made ahead.
            if (ScanIds(text, id) is not { } scan)
            {
                return;
            }

            if (!scan.Holds)
            {
                var after = text + "+" + Text(id);
                skinsAhead[id] = (text, after);
                text = after;
            }
        }
    }

    // The owned skins with skinId added: the text made ahead when it was made from these, else a new one (a
    // skin bought in the store broke the order), after which those ahead are made again from the new text.
    private string SkinsWith(string owned, int skinId)
    {
        if (skinsAhead.TryGetValue(skinId, out var ahead) && ahead.Before == owned)
        {
            return ahead.After;
        }

        var text = owned + "+" + Text(skinId);
        if (skinsAhead.Count > 0)
        {
            skins = text;
            makeSkinTextsAhead(rewardSkins);
        }

        return text;
    }
}

using Ringfall.Core;
using Ringfall.Data;

namespace Ringfall.Store;

/// <summary>
/// What the store's three tabs sell and where the profile keeps it: 0 trails, 1 skins, 2 imprints,
/// each with its item type, owned list, equipped item and the preview and equip events.
/// </summary>
public static class StoreTab
{
    public const int Trails = 0;
    public const int Skins = 1;
    public const int Imprints = 2;
    public const int Count = 3;

    public const int SkinType = 3;
    public const int TrailType = 6;
    public const int ImprintType = 7;

    /// <summary>The tab of an item type; types the store does not sell fall on the trails tab.</summary>
    public static int OfType(int type) => type switch
    {
        SkinType => Skins,
        ImprintType => Imprints,
        _ => Trails,
    };

    /// <summary>The item type a tab sells, or 0 for no tab.</summary>
    public static int TypeOf(int tab) => tab switch
    {
        Trails => TrailType,
        Skins => SkinType,
        Imprints => ImprintType,
        _ => 0,
    };

    public static bool Sells(int type) => type is SkinType or TrailType or ImprintType;

    public static int[] Owned(int type)
    {
        var user = TQ_User.Mange;
        return type switch
        {
            SkinType => user.UserSkinArray,
            TrailType => user.UserTrailingArray,
            ImprintType => user.UserImprintsArray,
            _ => [],
        };
    }

    public static int Equipped(int type)
    {
        var user = TQ_User.Mange;
        return type switch
        {
            SkinType => user._useSkin,
            TrailType => user._useTrailings,
            ImprintType => user._useImprints,
            _ => 0,
        };
    }

    /// <summary>Wears <paramref name="resource"/> in the profile; no event is raised.</summary>
    public static void Equip(int type, int resource)
    {
        var user = TQ_User.Mange;
        switch (type)
        {
            case SkinType:
                user._useSkin = resource;
                break;
            case TrailType:
                user._useTrailings = resource;
                break;
            case ImprintType:
                user._useImprints = resource;
                break;
        }
    }

    /// <summary>Adds <paramref name="resource"/> to the owned list of its type.</summary>
    public static void Add(int type, int resource)
    {
        var user = TQ_User.Mange;
        switch (type)
        {
            case SkinType:
                user.addSkin(resource);
                break;
            case TrailType:
                user.addTrailing(resource);
                break;
            case ImprintType:
                user.addImprints(resource);
                break;
        }
    }

    /// <summary>The event that puts an item on the play ball.</summary>
    public static EventKey EquipEvent(int type) => type switch
    {
        SkinType => EventKey.PlayChangeSkin,
        ImprintType => EventKey.PlayChangePrint,
        _ => EventKey.PlayChangeTrailing,
    };

    /// <summary>The event that puts an item on the store's preview ball.</summary>
    public static EventKey PreviewEvent(int type) => type switch
    {
        SkinType => EventKey.PlayChangeShowSkin,
        ImprintType => EventKey.PlayChangeShowPrint,
        _ => EventKey.PlayChangeShowTrailing,
    };
}

using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

/// <summary>Starts a new process over a store and loads the profile from it, as the game does at login.</summary>
internal static class FreshProfile
{
    /// <summary>Loads the profile in a fresh world; <paramref name="tables"/> loads the configuration tables first, as a login does.</summary>
    public static TQ_User Load(IKeyValueStore store, bool tables = false)
    {
        Engine.World.Reset(new WorldOptions { Store = store });
        if (tables)
        {
            DataManage.Manage.initForeverTable();
        }

        var user = TQ_User.Mange;
        user.init(null);
        return user;
    }

    /// <summary>What a new process would load from the store right now.</summary>
    public static Dictionary<string, string> Stored()
    {
        var map = new Dictionary<string, string>();
        PlayerPrefsExtend.Interface.GetValue<TQ_User>(loaded => map = loaded);
        return map;
    }

    public static object? Read(TQ_User user, string property) => Property(property).GetValue(user);

    public static void Write(TQ_User user, string property, object value) => Property(property).SetValue(user, value);

    private static System.Reflection.PropertyInfo Property(string name) =>
        typeof(TQ_User).GetProperty(name) ?? throw new ArgumentException($"no profile property {name}");
}

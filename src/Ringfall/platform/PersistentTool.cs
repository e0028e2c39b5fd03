using Ringfall.Engine;
using Ringfall.Engine.Scene;

namespace Ringfall.Platform;

/// <summary>
/// Self-creating tools that live for the whole process: the first use makes a scene object named
/// after the tool, marks it to survive scene changes and adds the tool to it.
/// </summary>
internal static class PersistentTool
{
    public static T Get<T>()
        where T : Component, new()
    {
        var stored = Engine.World.Current.GetStatic<T>(typeof(T));

        // The engine's null test also catches a tool whose object was destroyed.
        if (stored == null)
        {
            var holder = new GameObject(typeof(T).Name);
            GameObject.DontDestroyOnLoad(holder);
            stored = holder.AddComponent<T>();
            Engine.World.Current.SetStatic(typeof(T), stored);
        }

        return stored!;
    }
}

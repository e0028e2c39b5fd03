/*
 * Searches the current scene for active objects by name, path or tag. Find checks a name with a
 * leading slash against the roots alone and hands other names to FindBelow, which goes depth first
 * and stops at the first hit. The tag search walks the same trees through CollectTagged and keeps
 * each match in a shared list.
 */
namespace Ringfall.Engine.Scene;

public sealed partial class GameObject
{
    /// <summary>
    /// The first active object named <paramref name="name"/> anywhere in the scene; a name with '/'
    /// is a path ("/Root/Child" from a root, "Parent/Child" below any object).
    /// </summary>
    public static GameObject? Find(string name)
    {
        var roots = World.Current.Scene.Roots;
        if (name.StartsWith('/'))
        {
            var path = name[1..];
            var slash = path.IndexOf('/');
            // "/Root/Child" gives rootName "Root" and leaves "Child" for the lookup below it;
            // "/Root" has no second slash, so the root itself is the hit. When the path fails
            // under one root, the loop goes on to other roots of the same name.
            var rootName = slash < 0 ? path : path[..slash];
            foreach (var root in roots)
            {
                if (root.GameObject.ActiveInHierarchy && root.Name == rootName)
                {
                    var hit = slash < 0 ? root : root.Find(path[(slash + 1)..]);
                    if (hit != null && hit.GameObject.ActiveInHierarchy)
                    {
                        return hit.GameObject;
                    }
                }
            }

            return null;
        }

        foreach (var root in roots)
        {
            var hit = FindBelow(root, name);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Every active object with the tag.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var root in World.Current.Scene.Roots)
        {
            CollectTagged(root, tag, found);
        }

        return found;
    }

    public static GameObject? FindWithTag(string tag)
    {
        // The list is filled root by root with parents before children, so the first entry is the
        // topmost match of the earliest root that has one.
        var all = FindGameObjectsWithTag(tag);
        return all.Count > 0 ? all[0] : null;
    }

    private static GameObject? FindBelow(Transform t, string name)
    {
        // An object below an inactive one cannot be active in the hierarchy, so the whole branch
        // is skipped.
        if (!t.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            // A path names the object it starts from: "A/B/C" is C below B below an object named A.
            var hit = t.Name == name[..slash] ? t.Find(name[(slash + 1)..]) : null;
            if (hit != null && hit.GameObject.ActiveInHierarchy)
            {
                return hit.GameObject;
            }
        }
        else if (t.Name == name)
        {
            return t.GameObject;
        }

        // A path that failed here is tried again from each child, so a deeper object with the same
        // starting name can still match.
        foreach (var child in t.Children)
        {
            var hit = FindBelow(child, name);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private static void CollectTagged(Transform t, string tag, List<GameObject> found)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (t.Tag == tag)
        {
            found.Add(t.GameObject);
        }

        foreach (var child in t.Children)
        {
            CollectTagged(child, tag, found);
        }
    }
}

using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

public static class TransformExtensions
{
    /// <summary>
    /// The first descendant with the name: all direct children first (a "/" name is a path), then the
    /// subtree of each child in sibling order. Inactive children count. Empty when there is none.
    /// </summary>
    public static Transform? FindDeepChild(this Transform? i_Parent, string i_Name)
    {
        if (Ref.IsEmpty(i_Parent))
        {
            return null;
        }

        var direct = i_Parent.Find(i_Name);
        if (direct is not null)
        {
            return direct;
        }

        for (var i = 0; i < i_Parent.ChildCount; i++)
        {
            var r = FindDeepChild(i_Parent.GetChild(i), i_Name);
            if (r is not null)
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>The named descendant's scene object (T = SceneObject) or its component of type T; logs an error when missing.</summary>
    public static T? FindDeepChild<T>(this Transform? i_Parent, string i_Name)
        where T : class
    {
        var c = FindDeepChild(i_Parent, i_Name);
        if (c is not null)
        {
            if (typeof(T) == typeof(SceneObject))
            {
                return c.SceneObject as T;
            }

            var component = c.SceneObject.GetComponent<T>();
            if (component is not null)
            {
                return component;
            }
        }

        Log.Error("FindDeepChild didn't find: '" + i_Name + "' on SceneObject: '" + i_Parent?.Name + "'");
        return null;
    }
}

namespace FugaMeme.Engine.Core;

/// <summary>
/// The world's searches over its objects, in the order they joined: by name or path, by tag, by component type.
/// Names and tags see active objects only; type searches may include inactive ones and disabled behaviours.
/// </summary>
internal static class ObjectSearch
{
    /// <summary>The first active object of that name, or, for a path ("Root/Child/Leaf"), under that root.</summary>
    public static GameObject? Find(List<GameObject> objects, string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            var path = name.TrimStart('/');
            slash = path.IndexOf('/');
            string rootName = slash < 0 ? path : path[..slash];
            foreach (var g in objects)
            {
                if (!g.activeInHierarchy || g.transform.parent != null || g.name != rootName) continue;
                if (slash < 0) return g;
                var t = g.transform.Find(path[(slash + 1)..]);
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var g in objects) if (g.activeInHierarchy && g.name == name) return g;
        return null;
    }

    public static GameObject? FindWithTag(List<GameObject> objects, string tag)
    {
        foreach (var g in objects) if (g.activeInHierarchy && g.tag == tag) return g;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(List<GameObject> objects, string tag)
    {
        var list = new List<GameObject>();
        foreach (var g in objects) if (g.activeInHierarchy && g.tag == tag) list.Add(g);
        return list.ToArray();
    }

    public static T? FindObjectOfType<T>(List<GameObject> objects, bool includeInactive) where T : class
    {
        foreach (var g in objects)
        {
            if (g.destroyed || (!includeInactive && !g.activeInHierarchy)) continue;
            foreach (var c in g.components)
                if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour { enabled: false })) return t;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(List<GameObject> objects, bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var g in objects)
        {
            if (g.destroyed || (!includeInactive && !g.activeInHierarchy)) continue;
            foreach (var c in g.components)
                if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour { enabled: false })) list.Add(t);
        }
        return list.ToArray();
    }
}

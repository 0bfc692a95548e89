using Tavilune.Engine;

namespace Tavilune.App.Scene;

/// <summary>Compares two components by where their objects are drawn: depth first in hierarchy order.</summary>
internal static class HierarchyOrder
{
    public static int Compare(Component a, Component b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var ga = a.GameObject; var gb = b.GameObject;
        if (ReferenceEquals(ga, gb))
        {
            var list = ga.Components;
            int ia = -1, ib = -1;
            for (int i = 0; i < list.Count; i++)
            {
                if (ReferenceEquals(list[i], a)) ia = i;
                if (ReferenceEquals(list[i], b)) ib = i;
            }
            return ia.CompareTo(ib);
        }
        return Compare(ga, gb);
    }

    /// <summary>An ancestor comes before its descendants; otherwise the branch with the lower sibling index first.</summary>
    public static int Compare(GameObject a, GameObject b)
    {
        int da = Depth(a), db = Depth(b);
        var x = a; var y = b;
        while (da > db) { x = x.Parent!; da--; }
        while (db > da) { y = y.Parent!; db--; }
        if (ReferenceEquals(x, y)) return Depth(a).CompareTo(Depth(b));
        while (!ReferenceEquals(x.Parent, y.Parent)) { x = x.Parent!; y = y.Parent!; }
        if (x.Parent is null)
        {
            // Different roots: the active scene's roots draw before the survivors', each list in its order.
            int sx = x.Scene == y.Scene ? 0 : x.Scene == x.World.Scenes.Persistent ? 1 : -1;
            if (sx != 0) return sx;
        }
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int Depth(GameObject g)
    {
        int d = 0;
        for (var p = g.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}

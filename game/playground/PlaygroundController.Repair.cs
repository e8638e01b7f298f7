using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground.Model;
using Numbo.Game.State.Models;

namespace Numbo.Game.Playground;

// A hand-edited or damaged layout must never stop the playground: every readable object comes back, one found
// outside the world is put back inside it, and the log says what was changed.
public partial class PlaygroundController
{
    void RepairRecords(PlaygroundSaveModel save)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < save.objs.Count; i++)
        {
            var record = save.objs[i];
            record.id ??= "";
            record.facId ??= "";
            record.kv ??= [];
            var known = record.facId.Length == 0 || IsKnownFactory(record.facId);
            if (!known) Report($"'{record.id}' is of an unknown kind '{record.facId}': nothing is made of it, its record is kept");
            if (seen.Add(record.id.Standardize() ?? "") && record.id.Trim().Length > 0) continue;
            if (record.facId.Length == 0)
            {
                Report($"a second record named '{record.id}' was dropped");
                save.objs.RemoveAt(i--);
                continue;
            }
            // A made object with a taken (or no) name gets a fresh one, so both keep their own place.
            var fresh = UniqueObjectId(record.facId);
            Report($"a second object named '{record.id}' is now '{fresh}'");
            record.id = fresh;
            seen.Add(fresh.Standardize()!);
        }
    }

    bool IsKnownFactory(string facId)
    {
        foreach (var factory in factoryObjects)
            if (factory.id.CompareStandard(facId) && factory.template is not null) return true;
        return false;
    }

    /// <summary>
    /// A name for an object made during play: its kind and a short random id ("Fruit" + "Xb3kQ..."), one that no
    /// object or record of this playground has yet. A run with a seed draws the same ids as the run before it on the
    /// same save, so a drawn id already taken is drawn again.
    /// </summary>
    public string UniqueObjectId(string kind)
    {
        var prefix = kind.CompareStandard("icecream") ? "IC" : kind.Length > 0 ? char.ToUpperInvariant(kind[0]) + kind[1..] : "Obj";
        while (true)
        {
            var id = prefix + StringExt.ShortGuid();
            if (GetActiveObject(id) is null && SaveModel?.objs.Exists(o => o.id.CompareStandard(id)) != true) return id;
        }
    }

    void ReportStrays(PlaygroundSaveModel save)
    {
        foreach (var o in _objects)
        {
            if (o is not PlayObjectBase po || po.dontSavePos || po.Transform.Parent != scrollGroup) continue;
            var p = po.Transform.LocalPosition;
            var inside = new Vector2(Math.Clamp(p.X, sceneBounds.X, sceneBounds.XMax), Math.Clamp(p.Y, sceneBounds.Y, sceneBounds.YMax));
            if (inside.X == p.X && inside.Y == p.Y) continue;
            po.Transform.LocalPosition = new Vector3(inside, p.Z);
            Report($"'{po.ObjectId}' was at ({p.X}, {p.Y}), outside the playground: put back at ({inside.X}, {inside.Y})");
        }
        foreach (var record in save.objs)
        {
            if (record.facId.Length > 0 || GetActiveObject(record.id) is not null) continue;
            Report($"the record '{record.id}' names nothing in the playground (a character no longer owned?): kept as it is");
        }
    }
}

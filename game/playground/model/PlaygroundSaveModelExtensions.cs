using Numbo.Framework.Core.Utils;
using Numbo.Game.State.Models;

namespace Numbo.Game.Playground.Model;

/// <summary>Finding, adding and removing the saved records of play objects and their key-value pairs.</summary>
public static class PlaygroundSaveModelExtensions
{
    /// <summary>Appends a fresh record for the object unless one with its id exists; true when one was added.</summary>
    public static bool TryAddObjectModel(this PlaygroundSaveModel model, IPlayActiveObject ao)
    {
        if (model.GetObjectModel(ao.ObjectId) is not null) return false;
        model.objs.Add(new PlayObjectSaveModel { id = ao.ObjectId });
        return true;
    }

    public static PlayObjectSaveModel? GetObjectModel(this PlaygroundSaveModel model, IPlayActiveObject ao) => model.GetObjectModel(ao.ObjectId);

    public static PlayObjectSaveModel? GetObjectModel(this PlaygroundSaveModel model, string id)
    {
        foreach (var record in model.objs)
            if (record.id.CompareStandard(id)) return record;
        return null;
    }

    public static void RemoveObjectModel(this PlaygroundSaveModel model, IPlayActiveObject ao) =>
        model.objs.RemoveAll(r => r.id.CompareStandard(ao.ObjectId));

    /// <summary>The pair with this key; reading a key that is not there adds it with an empty value.</summary>
    public static PlayKeyValueModel GetKeyValue(this PlayObjectSaveModel record, string key)
    {
        foreach (var pair in record.kv)
            if (pair.k.CompareStandard(key)) return pair;
        var created = new PlayKeyValueModel { k = key };
        record.kv.Add(created);
        return created;
    }

    public static string GetValue(this PlayObjectSaveModel record, string key) => record.GetKeyValue(key).v;

    public static void SetValue(this PlayObjectSaveModel record, string key, string value) => record.GetKeyValue(key).v = value ?? "";

    /// <summary>The value without adding the key when it is missing.</summary>
    public static string? PeekValue(this PlayObjectSaveModel record, string key)
    {
        foreach (var pair in record.kv)
            if (pair.k.CompareStandard(key)) return pair.v;
        return null;
    }

    public static void RemoveKeyValue(this PlayObjectSaveModel record, string key) => record.kv.RemoveAll(p => p.k.CompareStandard(key));
}

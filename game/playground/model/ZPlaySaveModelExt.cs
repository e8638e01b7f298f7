using Vexo;

namespace Zaru.Playable;

/// <summary>Finding, adding and removing the saved records of play objects and their key-value pairs.</summary>
public static class ZPlaySaveModelExt
{
    /// <summary>Appends a fresh record for the object unless one with its id exists; true when one was added.</summary>
    public static bool TryAddObjectModel(this ZPlaySaveModel model, IPlayActiveObject ao)
    {
        if (model.GetObjectModel(ao.ObjectId) is not null) return false;
        model.objs.Add(new ZPlaySaveObjectModel { id = ao.ObjectId });
        return true;
    }

    public static ZPlaySaveObjectModel? GetObjectModel(this ZPlaySaveModel model, IPlayActiveObject ao) => model.GetObjectModel(ao.ObjectId);

    public static ZPlaySaveObjectModel? GetObjectModel(this ZPlaySaveModel model, string id)
    {
        foreach (var record in model.objs)
            if (record.id.CompareStandard(id)) return record;
        return null;
    }

    public static void RemoveObjectModel(this ZPlaySaveModel model, IPlayActiveObject ao) =>
        model.objs.RemoveAll(r => r.id.CompareStandard(ao.ObjectId));

    /// <summary>The pair with this key; reading a key that is not there adds it with an empty value.</summary>
    public static ZPlayKVModel GetKeyValue(this ZPlaySaveObjectModel record, string key)
    {
        foreach (var pair in record.kv)
            if (pair.k.CompareStandard(key)) return pair;
        var created = new ZPlayKVModel { k = key };
        record.kv.Add(created);
        return created;
    }

    public static string GetValue(this ZPlaySaveObjectModel record, string key) => record.GetKeyValue(key).v;

    public static void SetValue(this ZPlaySaveObjectModel record, string key, string value) => record.GetKeyValue(key).v = value ?? "";

    /// <summary>The value without adding the key when it is missing.</summary>
    public static string? PeekValue(this ZPlaySaveObjectModel record, string key)
    {
        foreach (var pair in record.kv)
            if (pair.k.CompareStandard(key)) return pair.v;
        return null;
    }

    public static void RemoveKeyValue(this ZPlaySaveObjectModel record, string key) => record.kv.RemoveAll(p => p.k.CompareStandard(key));
}

using Platform;
using Platform.Rendering;

namespace Zaru.CharacterBuilding;

/// <summary>
/// A drawn piece of a character: it shows the drawing its part record names and tints it with the record's
/// colour. A saved drawing id the configuration does not offer shows the part's first drawing instead (and
/// the record is corrected); a drawing whose file is missing leaves the template's drawing in place.
/// </summary>
public class ZChCharacterPartBase : Component, IChCharacterPart
{
    /// <summary>Scene data: the part id this piece draws ("body", "hand").</summary>
    public string id = "";

    /// <summary>Scene data: the sprite view that shows the piece.</summary>
    public SpriteView? srTarget;

    protected ZChCharacter? _character;
    protected CharacterPartModel? _model;
    protected string _suffix = "";
    Sprite? _templateSprite;
    bool _templateKept;

    public string Id => id;
    public SpriteView? Renderer => srTarget;

    public CharacterPartModel? Model
    {
        get => _model;
        set
        {
            _model = value;
            if (value is null) return;
            UpdateColor();
            UpdateSprite(value.spriteId);
        }
    }

    /// <summary>The side of the body for pieces that come in pairs ("l", "r"); none for single pieces.</summary>
    protected virtual string? SideId => null;

    public virtual void InitPart(ZChCharacter ch, string suffix)
    {
        _character = ch;
        _suffix = suffix ?? "";
        if (_templateKept) return;
        _templateSprite = srTarget?.Sprite;
        _templateKept = true;
    }

    public virtual void UpdateSprite(string spriteId)
    {
        var config = _character?.Config;
        var shown = ChooseSpriteId(config, spriteId);
        if (shown is null)
        {
            Warn($"drawing \"{spriteId}\" cannot be shown; the template's drawing stays");
            ShowTemplate();
            return;
        }
        if (shown != spriteId) Warn($"drawing \"{spriteId}\" is not offered; showing \"{shown}\"");
        if (_model is not null) _model.spriteId = shown;
        if (srTarget is null) return;

        var resources = Runtime.Resources;
        var path = ZChSpritePath.Join(config?.partResourcePath, ZChSpritePath.Name(id, shown, SideId, _suffix));
        // The store reports a missing drawing itself ("Can't load Resources from path = ...").
        srTarget.Sprite = resources.Load<Sprite>(path) ?? _templateSprite;
        resources.UnloadUnused();
    }

    public virtual void UpdateColor()
    {
        if (srTarget is null) return;
        srTarget.Color = _character?.Config.GetPartColor(id, _model?.color) ?? Color.White;
    }

    /// <summary>The offered drawing for a saved id, or none when nothing safe can be shown.</summary>
    string? ChooseSpriteId(ZChBuilderConfig? config, string? spriteId)
    {
        if (!ZChSpritePath.IsSafeId(id) || (!string.IsNullOrEmpty(SideId) && !ZChSpritePath.IsSafeId(SideId))) return null;
        if (config?.GetPartModel(id) is { path.Count: > 0 } selection)
        {
            var resolved = selection.ResolveSpriteId(spriteId);
            return ZChSpritePath.IsSafeId(resolved) ? resolved : null;
        }
        // A part the configuration does not list: the saved id is used only if it cannot leave the folder.
        return ZChSpritePath.IsSafeId(spriteId) ? spriteId : null;
    }

    void ShowTemplate()
    {
        if (srTarget is not null) srTarget.Sprite = _templateSprite;
    }

    void Warn(string message) => Runtime.Log.Warn($"{SceneObject.Path}: part {id}: {message}");
}

using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Parts;

/// <summary>
/// A drawn piece of a character: it shows the drawing its part record names and tints it with the record's
/// colour. A saved drawing id the configuration does not offer shows the part's first drawing instead (and
/// the record is corrected); a drawing whose file is missing leaves the template's drawing in place.
/// </summary>
public class CharacterPart : Component, ICharacterPart
{
    /// <summary>Scene data: the part id this piece draws ("body", "hand").</summary>
    public string id = "";

    /// <summary>Scene data: the sprite view that shows the piece.</summary>
    public SpriteView? targetSprite;

    protected Character? _character;
    protected CharacterPartModel? _model;
    protected string _suffix = "";
    Sprite? _templateSprite;
    bool _templateKept;

    public string Id => id;
    public SpriteView? Renderer => targetSprite;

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

    public virtual void InitPart(Character ch, string suffix)
    {
        _character = ch;
        _suffix = suffix ?? "";
        if (_templateKept) return;
        _templateSprite = targetSprite?.Sprite;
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
        if (targetSprite is null) return;

        var resources = Runtime.Resources;
        var path = PartSpritePath.Join(config?.partResourcePath, PartSpritePath.Name(id, shown, SideId, _suffix));
        // The store reports a missing drawing itself ("Can't load Resources from path = ...").
        targetSprite.Sprite = resources.Load<Sprite>(path) ?? _templateSprite;
        resources.UnloadUnused();
    }

    public virtual void UpdateColor()
    {
        if (targetSprite is null) return;
        targetSprite.Color = _character?.Config.GetPartColor(id, _model?.color) ?? Color.White;
    }

    /// <summary>The offered drawing for a saved id, or none when nothing safe can be shown.</summary>
    string? ChooseSpriteId(BuilderConfig? config, string? spriteId)
    {
        if (!PartSpritePath.IsSafeId(id) || (!string.IsNullOrEmpty(SideId) && !PartSpritePath.IsSafeId(SideId))) return null;
        if (config?.GetPartModel(id) is { path.Count: > 0 } selection)
        {
            var resolved = selection.ResolveSpriteId(spriteId);
            return PartSpritePath.IsSafeId(resolved) ? resolved : null;
        }
        // A part the configuration does not list: the saved id is used only if it cannot leave the folder.
        return PartSpritePath.IsSafeId(spriteId) ? spriteId : null;
    }

    void ShowTemplate()
    {
        if (targetSprite is not null) targetSprite.Sprite = _templateSprite;
    }

    void Warn(string message) => Runtime.Log.Warn($"{SceneObject.Path}: part {id}: {message}");
}

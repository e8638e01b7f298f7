using Numbo.Game.Characters.Select;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Builder;

/// <summary>One drawing the child can choose for the part being edited: a tile with the drawing's picture.</summary>
public sealed class BuilderPartTile : Component
{
    /// <summary>Scene data.</summary>
    public UiImage? imgBase;
    public UiImage? imgContent;
    public SceneObject? selectedMark;
    public Color colSelected = Palette.Sunflower;

    bool _isSelected;

    public event Action<BuilderPartTile>? OnTap;

    public string SpriteId { get; private set; } = "";
    public bool IsSelected => _isSelected;

    public override void Awake()
    {
        if (Get<PressButton>() is { } button) button.OnClick += () => OnTap?.Invoke(this);
    }

    public void SetData(string spriteId, Sprite? icon, Color tint, bool selected, float maxSide)
    {
        SpriteId = spriteId;
        if (imgContent is not null)
        {
            imgContent.Sprite = icon;
            imgContent.Color = tint;
            if (imgContent.Transform.Rect is { } rect && icon is not null)
            {
                // Native size, then no larger than the tile allows on its longer side.
                var native = icon.ViewBoxSize;
                var k = Math.Min(1f, maxSide / Math.Max(1f, Math.Max(native.X, native.Y)));
                rect.SizeDelta = native * k;
            }
        }
        SetSelected(selected);
    }

    public void SetSelected(bool flag)
    {
        _isSelected = flag;
        if (imgBase is not null) imgBase.Color = flag ? colSelected : Color.White;
        selectedMark?.SetActive(flag);
    }

    /// <summary>Back in the pool: it no longer answers taps for the part it showed.</summary>
    public void ClearTap() => OnTap = null;
}

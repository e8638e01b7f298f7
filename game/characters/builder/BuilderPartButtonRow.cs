using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Builder;

/// <summary>
/// The centred row of part buttons. Exactly one button is chosen; when its part can be coloured its colour tab
/// is out, and (when the tabs slide out sideways) the buttons after it stand one tab further right.
/// </summary>
public sealed class BuilderPartButtonRow : Component
{
    /// <summary>Scene data.</summary>
    public Template? itemTemplate;
    public float spacing = 10f;
    /// <summary>Scene data: the buttons after an open tab move aside for it; off where the tabs open downwards.</summary>
    public bool makeRoomForTab = true;

    BuilderController? _controller;
    readonly List<BuilderPartButton> _items = [];
    int _lastExpandedIdx = -1;
    int _curSelectedIdx = -1;

    public event Action<BuilderPartButton>? OnTapBtn;

    public IReadOnlyList<BuilderPartButton> Items => _items;

    /// <summary>Canvas units from the first button's left edge to the last one's right edge.</summary>
    public float Width => _items.Count == 0 ? 0f : _items.Count * _items[0].Width + (_items.Count - 1) * spacing;
    public int SelectedIndex => _curSelectedIdx;
    public int ExpandedIndex => _lastExpandedIdx;

    /// <summary>One button per part of the character that the builder offers, in the character's order.</summary>
    public void Init(BuilderController controller, CharacterModel charModel)
    {
        _controller = controller;
        if (itemTemplate is null) return;
        var config = controller.config;
        foreach (var part in charModel.parts)
        {
            if (part is null || config.GetPartModel(part) is not { } selection) continue;
            if (_items.Exists(b => b.Id == selection.id)) continue;
            var button = itemTemplate.Instantiate<BuilderPartButton>(SceneObject, "Part_" + selection.id);
            button.InitItem(this, selection, config.GetMainPartIconSprite(part), selection.GetColor(part.color));
            _items.Add(button);
        }
        AlignItems();
    }

    public void SetDefaultActiveItem()
    {
        if (_items.Count > 0) HandleTapItem(_items[0]);
    }

    public void AlignItems()
    {
        if (_items.Count == 0) return;
        var w = _items[0].Width;
        var n = _items.Count;
        var x = w / 2f - n * w / 2f - n * spacing / 2f + spacing / 2f;
        foreach (var item in _items)
        {
            item.PlaceAt(x);
            item.SceneObject.SetActive(true);
            x += w + spacing;
        }
    }

    public void HandleTapItem(BuilderPartButton cur)
    {
        var i = _items.IndexOf(cur);
        if (i < 0) return;
        if (i == _curSelectedIdx)
        {
            cur.SetHighlighted(true);
            OnTapBtn?.Invoke(cur);
            return;
        }
        _curSelectedIdx = i;
        for (var j = 0; j < _items.Count; j++) _items[j].SetHighlighted(j == i);

        var e = _lastExpandedIdx;
        if (!makeRoomForTab)
        {
            // Tabs below the row: only the tab moves; the buttons stay where the child's finger expects them.
            if (e >= 0 && e != i) _items[e].Expand(false);
            if (cur.IsExpandable) cur.Expand(true);
            _lastExpandedIdx = cur.IsExpandable ? i : -1;
            OnTapBtn?.Invoke(cur);
            return;
        }
        if (cur.IsExpandable)
        {
            if (e < 0)
            {
                cur.Expand(true);
                for (var j = i + 1; j < _items.Count; j++) _items[j].Shift(true);
            }
            else
            {
                _items[e].Expand(false);
                if (i < e) for (var j = i + 1; j <= e; j++) _items[j].Shift(true);
                if (i > e) for (var j = e + 1; j <= i; j++) _items[j].Shift(false);
                if (i != e) cur.Expand(true);
            }
            _lastExpandedIdx = i == e ? -1 : i;
        }
        else if (e >= 0)
        {
            _items[e].Expand(false);
            for (var j = e + 1; j < _items.Count; j++) _items[j].Shift(false);
            _lastExpandedIdx = -1;
        }
        OnTapBtn?.Invoke(cur);
    }

    public void OnTapItemColor(BuilderPartButton button) => OnTapBtn?.Invoke(button);

    public void OnTapItemPart(BuilderPartButton button) => HandleTapItem(button);

    /// <summary>The button of that part shows the part's new colour on its tab.</summary>
    public void UpdateColor(string partId, Color color)
    {
        foreach (var item in _items)
            if (item.Id == partId) item.SetColor(color);
    }
}

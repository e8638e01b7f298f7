using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

#if DEBUG

namespace Numbo.Game.Services.Debug;

/// <summary>
/// A developer's overlay (debug builds only; compiled out of release): F3 shows or hides the memory in use and the
/// last log lines over the game. The child never sees it.
/// </summary>
public sealed class DebugOverlay : Component, ISystem
{
    /// <summary>Scene data.</summary>
    public bool isEnabled = true;
    public Template? txtTemplate;

    TextLabel? _txt;
    SceneObject? _overlay;
    readonly LogLines _logs = new();
    bool _visible;

    public bool IsVisible => _visible;
    public string Text => _txt?.Text ?? "";

    public void AddLog(string txt) => _logs.Add(txt);

    public void InitSystem()
    {
        if (Runtime.Log is ObservableLog log) log.Written += (level, message) => AddLog($"{level.ToString().ToLowerInvariant()}: {message}");
    }

    public void StartSystem(GameEngine gameEngine)
    {
        if (!isEnabled || txtTemplate is null) return;
        _overlay = txtTemplate.Instantiate(SceneObject, "Overlay");
        _txt = _overlay.GetInChildren<TextLabel>(includeInactive: true);
        _overlay.SetActive(false);
    }

    public void UpdateSystem(float dt)
    {
        if (!isEnabled || _txt is null) return;
        if (Runtime.Keys.WasPressed(Key.DebugOverlay))
        {
            _visible = !_visible;
            _overlay?.SetActive(_visible);
        }
    }

    public override void LateUpdate(float dt)
    {
        if (_visible && _txt is not null) _txt.Text = _logs.Text(Runtime.Services.Memory.UsedBytes);
    }
}

/// <summary>The overlay's look: small white text on a dark sheet down the left side, over everything.</summary>
public static class DebugOverlayTemplate
{
    public static Template<DebugOverlay> Create() => new("DebugOverlay", o =>
    {
        var logger = o.Add<DebugOverlay>();
        logger.txtTemplate = new Template("Overlay", root =>
        {
            root.Add<Canvas>().SortOrder = 2000;
            var sheet = new SceneObject("Sheet", root);
            var rect = sheet.Add<UiRect>();
            rect.AnchorMin = new Vector2(0f, 0f);
            rect.AnchorMax = new Vector2(0.6f, 1f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
            var back = sheet.Add<UiImage>();
            back.Color = new Color(0.1f, 0.08f, 0.16f, 0.8f);
            back.RaycastTarget = false;
            var label = new SceneObject("Text", sheet);
            label.Add<UiRect>().Stretch();
            var text = label.Add<TextLabel>();
            text.FontSize = 11;
            text.Color = Color.White;
            text.Align = TextAlign.Left;
            text.VerticalAlign = TextVerticalAlign.Top;
            text.RichTextEnabled = false;
        });
    });
}
#endif

using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// One place of the menu picture. A tap opens its scene (when the tour allows it). A place whose scene is
/// not in the game yet stays in the picture behind a padlock, greyed a little, and wobbles with a soft
/// "locked" sound when tapped; the padlock goes as soon as the scene exists.
/// </summary>
public sealed class MenuPlaceView : Component, IMenuObject, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Scene data: the scene this place opens.</summary>
    public string sceneId = "";

    /// <summary>Scene data: the drawings tinted grey while closed.</summary>
    public List<SpriteView> drawings = [];

    /// <summary>Scene data: shown while the scene is not in the game.</summary>
    public SceneObject? padlock;

    public float pressScale = 0.94f;
    public float shakeDuration = 0.45f;
    public float shakeAngle = 6f;
    public string sfxLocked = "locked";

    static readonly Color ClosedTint = new(0.78f, 0.78f, 0.84f);

    MenuController? _mc;
    float _baseScale = 1f;
    float _shake = -1f;
    bool? _wasOpen;
    bool _warned;

    public bool IsOpen => !string.IsNullOrWhiteSpace(sceneId) && Runtime.Scenes.IsRegistered(sceneId);
    public bool IsShaking => _shake >= 0f;

    public event Action<MenuPlaceView>? OnLockedTap;

    public void InitObject(MenuController mc)
    {
        _mc = mc;
        _baseScale = Transform.LocalScale.X;
        Refresh();
    }

    public void OnPointerDown(PointerEventData eventData) => SetScale(_baseScale * pressScale);

    public void OnPointerUp(PointerEventData eventData) => SetScale(_baseScale);

    public void OnPointerClick(PointerEventData eventData) => Tap();

    /// <summary>What a tap does: open the scene, or show that the place is still closed.</summary>
    public void Tap()
    {
        if (_mc is null) return;
        if (!IsOpen)
        {
            if (!_warned)
            {
                Runtime.Log.Warn($"menu: {SceneObject.Path} opens \"{sceneId}\", which is not in the game; it stays locked");
                _warned = true;
            }
            if (_mc.IsLeaving) return;
            Wobble();
            OnLockedTap?.Invoke(this);
            return;
        }
        var heldByTour = !_mc.IsLeaving && _mc.IsHeldByTour(sceneId);
        _mc.ToScene(sceneId, false);
        // While the tutor shows another place first, this one says "not yet" as kindly as a locked one does.
        if (heldByTour) Wobble();
    }

    void Wobble()
    {
        _shake = 0f;
        _mc?.PlaySfx(sfxLocked);
    }

    public override void Update(float dt)
    {
        Refresh();
        if (_shake < 0f) return;
        _shake += dt;
        if (_shake >= shakeDuration)
        {
            _shake = -1f;
            Transform.LocalRotation = 0f;
            return;
        }
        // A wobble that dies away: "not yet", said kindly.
        var t = _shake / shakeDuration;
        Transform.LocalRotation = MathF.Sin(t * MathF.Tau * 2f) * shakeAngle * (1f - t);
    }

    void Refresh()
    {
        var open = IsOpen;
        if (_wasOpen == open) return;
        _wasOpen = open;
        padlock?.SetActive(!open);
        foreach (var view in drawings) view.Color = open ? Color.White : ClosedTint;
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
}

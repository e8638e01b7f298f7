using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Generic;
using Numbo.Game.Playground.Model;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Tray;

/// <summary>The round button in the bottom-right corner that slides the character tray up and down.</summary>
public sealed class TrayButton : Component, IPlayObject, IPlayableTapHandler, IFocusable
{
    public const float Margin = 0.1f;

    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public SpriteView? sr;
    public Sprite? sprOpen;
    public Sprite? sprClose;
    public string sfxTap = Constants.SfxTap;

    ISceneAudioController? _sfxManager;

    public ObservableValue<bool> IsOpened { get; } = new(false);

    public string ObjectId => SceneObject.Name;
    bool IFocusable.CanFocus => sr is not null;
    public Vector2 Pos => new(Transform.Position.X, Transform.Position.Y);

    public void InitObject(PlaygroundController gc)
    {
        _sfxManager = gc.SceneStarter?.GetController<ISceneAudioController>(false);
        Align();
    }

    public bool OnTap(Vector2 pos)
    {
        // Hidden (the tutor has not shown it yet), it takes no taps where it would stand.
        if (sr is null || !SceneObject.ActiveInHierarchy || !sr.WorldBounds.Contains(pos)) return false;
        _sfxManager?.Play(sfxTap);
        var opening = !IsOpened.Value;
        sr.Sprite = opening ? sprClose : sprOpen;
        IsOpened.Next(opening);
        return true;
    }

    /// <summary>Inside the bottom-right corner of the view, a little margin from both edges.</summary>
    public void Align()
    {
        if (renderCamera is null || sr is null) return;
        var corner = renderCamera.ViewportToWorldPoint(new Vector2(1f, 0f));
        var size = sr.Size;
        Transform.Position = new Vector3(corner.X - Margin - size.X / 2f, corner.Y + size.Y / 2f + Margin, Transform.Position.Z);
    }

    // The window may change shape while the playground is open.
    public override void LateUpdate(float dt) => Align();
}

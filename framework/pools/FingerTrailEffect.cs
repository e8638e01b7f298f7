/*
 * Turns finger moves on a touch surface into pooled particle effects. InitSceneController
 * subscribes to the scene start, where OnStart fetches the pool and begins listening to the
 * surface; each move then goes from screen point to world point to ParticlePool.Activate. Until
 * the start, or with no pool, playing does nothing.
 */
using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Input;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Pools;

/// <summary>Plays an effect wherever a finger moves on a touch surface (sparkles along a swipe).</summary>
public sealed class FingerTrailEffect : Component, ISceneController
{
    public ParticlePool? ParticlePool { get; private set; }

    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public TouchSurface? touchSurface;
    public string swipeParticleId = "";

    public void InitSceneController(ISceneStarter sceneStarter) => sceneStarter.OnStartSceneController += OnStart;

    void OnStart(ISceneStarter sceneStarter)
    {
        ParticlePool = sceneStarter.GetController<ParticlePool>(true);
        if (touchSurface is not null) touchSurface.OnMovingTouch += OnMovingTouch;
    }

    void OnMovingTouch(TouchSurface.Touch touch) => PlayParticle(swipeParticleId, touch.ScreenPos);

    /// <summary>Plays at a screen point, through the render camera.</summary>
    public void PlayParticle(string particleId, Vector2 screenPos)
    {
        if (string.IsNullOrEmpty(particleId) || renderCamera is null) return;
        var w = renderCamera.ScreenToWorldPoint(screenPos);
        PlayParticle(particleId, new Vector3(w.X, w.Y, 0f));
    }

    /// <summary>Plays at a world point.</summary>
    public void PlayParticle(string particleId, Vector3 worldPos)
    {
        if (string.IsNullOrEmpty(particleId)) return;
        ParticlePool?.Activate(particleId, new Vector2(worldPos.X, worldPos.Y));
    }

    /// <summary>
    /// Nothing to step here: the effects are triggered by touch events.
    /// </summary>
    public void UpdateSceneController(float dt) { }

    public override void OnDestroy()
    {
        // Unhooks the handler so the surface does not keep calling a destroyed component; if
        // OnStart never ran, this removes nothing.
        if (touchSurface is not null) touchSurface.OnMovingTouch -= OnMovingTouch;
    }
}

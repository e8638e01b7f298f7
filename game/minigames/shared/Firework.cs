/*
 * Show plays a particle effect built on first use and kept for later calls; the per-frame update
 * switches it off once it stops playing.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;
using Numbo.Platform.Particles;

namespace Numbo.Game.Minigames.Shared;

/// <summary>A one-shot firework over something the child has just unlocked; it hides itself when the sparks are gone.</summary>
public sealed class Firework : Component, ISceneController
{
    /// <summary>Scene data.</summary>
    public Template? fxTemplate;

    ParticleEmitter? _fx;

    public bool IsShowing => _fx is { SceneObject.ActiveSelf: true };

    public void InitSceneController(ISceneStarter sceneStarter) { }

    public void Show(Transform t)
    {
        if (_fx is null && fxTemplate is not null)
            _fx = fxTemplate.Instantiate((SceneObject?)null, "Firework").GetInChildren<ParticleEmitter>(true);
        if (_fx is null) return;
        // The one emitter moves under the new target, so a second call takes the firework away
        // from the first.
        _fx.SceneObject.SetParent(t.SceneObject, false);
        _fx.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        // After an earlier run the update has left this object inactive, so it is switched on
        // again before playing.
        _fx.SceneObject.SetActive(true);
        _fx.Play(withChildren: true);
    }

    public void UpdateSceneController(float dt)
    {
        if (_fx is { SceneObject.ActiveSelf: true } fx && !fx.IsPlaying) fx.SceneObject.SetActive(false);
    }
}

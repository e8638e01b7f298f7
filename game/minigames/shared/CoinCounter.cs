using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Widgets;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// The coin counter: it hears of every change of the child's coins from the progress system, and only from there,
/// and counts to the new balance with a chime and a little swell. A prize won on screen can ask for the next coins to
/// fly in from it first (<see cref="FlyNextFrom"/>); the counter still learns the amount from the progress system.
/// It stops listening when its scene ends.
/// </summary>
public sealed class CoinCounter : Component
{
    /// <summary>Scene data.</summary>
    public CountingLabel? txt;
    public Template<CurveFlight>? coinFxTemplate;
    public string sfxAdded = "coins";

    int _coins;
    CurveFlight? _fx;
    ProgressSystem? _system;
    ISceneAudioController? _sfx;
    readonly TweenSlot _pulser = new();
    float _initScale = 1f;
    Vector2? _flyFrom;

    public int Coins => _coins;
    public int Shown => txt?.Value ?? _coins;
    public bool IsFlying => _fx?.IsMoving ?? false;

    public CoinCounter Init(ISceneStarter sceneStarter, int coins)
    {
        _sfx = sceneStarter.GetController<ISceneAudioController>(false);
        _system = sceneStarter.Engine?.GetSystem<ProgressSystem>(false);
        if (_system is not null) _system.OnCoinsChanged += OnCoinsChanged;
        _coins = coins;
        txt?.Init(coins);
        _initScale = Transform.LocalScale.X;
        return this;
    }

    /// <summary>The next coins to arrive fly in from this world point before they are counted.</summary>
    public void FlyNextFrom(Vector2 worldPoint) => _flyFrom = worldPoint;

    void OnCoinsChanged(int delta)
    {
        if (_flyFrom is { } from)
        {
            _flyFrom = null;
            FlyIn(from, delta);
            return;
        }
        Count(delta);
    }

    void Count(int delta)
    {
        _coins += delta;
        txt?.Set(_coins);
        _sfx?.Play(sfxAdded);
        var pulser = new PingPong(_initScale, _initScale + 0.05f, 0.1f, 2);
        pulser.Current += s => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
        _pulser.Start(pulser);
    }

    /// <summary>A coin flies from the prize to the counter over 1.5 seconds; the counter counts when it lands.</summary>
    void FlyIn(Vector2 fromPos, int delta)
    {
        if (_fx is null && coinFxTemplate is not null)
        {
            _fx = coinFxTemplate.Instantiate((SceneObject?)null, "CoinFx");
            _fx.Init(new CurveFlight.Options { Duration = 1.5f, Control = new Vector2(3f, -1f) });
        }
        if (_fx is null)
        {
            Count(delta);
            return;
        }
        var target = txt?.Transform.Position ?? Transform.Position;
        _fx.Move(fromPos, new Vector2(target.X, target.Y), () => Count(delta));
    }

    public override void Update(float dt) => _pulser.Run(dt);

    public override void OnDestroy()
    {
        if (_system is not null) _system.OnCoinsChanged -= OnCoinsChanged;
        _system = null;
        _fx?.SceneObject.Destroy();
    }
}

using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Wheel;

/// <summary>
/// The prize wheel. A tap on its button picks the prize first, by weighted chance; the wheel then turns at full
/// speed for a few seconds, brakes, and creeps onto the chosen slot, where it stops and pays. The second spin,
/// for watching an advert, is in PrizeWheel.SecondSpin.cs.
/// </summary>
public sealed partial class PrizeWheel : Component
{
    /// <summary>Below this speed the wheel looks for its prize; faster, it sails past.</summary>
    public const float CatchSpeed = 100f;

    /// <summary>Scene data.</summary>
    public string resourcePath = "ui/luckyspin";
    public List<Transform> slots = [];
    public SceneObject? glowGroup;
    public Template<PrizeWheelSlot>? itemTemplate;
    public SpriteView? wheelSprite;
    /// <summary>Scene data: the rim round the wheel, which does not turn; the button stays below it.</summary>
    public SpriteView? rimSprite;
    public PrizeWheelButton? btn;
    public float spinSpeed = 400f;
    public int spinCount = 3;
    public List<Color> randomGlowColors = [];
    public string sfxSpin = "spin";
    public string sfxRewarded = "coins";
    public string sfxAppear = "appear";

    ISceneAudioController? _sfxManager;
    readonly List<PrizeWheelSlot> _items = [];
    readonly List<PrizeWheelLight> _glows = [];
    float _t;
    int _spinCount;
    float _spinSpeed;
    int _targetIdx;
    float _targetRotation;
    readonly TweenSlot _mover = new();
    readonly TweenSlot _pingPong = new();
    float _pulseBase = 1f;

    public ObservableValue<bool> IsSpinning { get; } = new(false);
    public Camera2D? RenderCamera { get; private set; }
    public IReadOnlyList<PrizeWheelSlot> Items => _items;
    public int TargetIdx => _targetIdx;
    public float TargetRotation => _targetRotation;
    public float WheelAngle => Normalise(wheelSprite?.Transform.LocalRotation ?? 0f);
    public bool IsMoving => _mover.IsRunning;

    /// <summary>The lowest point of the wheel's rim in the world now.</summary>
    public float? RimBottom => (rimSprite ?? wheelSprite)?.WorldBounds.Y;

    public event Action<PrizeWheelSlot>? OnRewarded;
    public event Action? OnComplete;

    void RaiseComplete() => OnComplete?.Invoke();

    public void Init(ISceneStarter sceneStarter, Camera2D? cam, IReadOnlyList<PrizeModel> models)
    {
        Assert.If(slots.Count != models.Count, "slots.count need to be equal models.count");
        _sfxManager = sceneStarter.GetController<ISceneAudioController>(false);
        RenderCamera = cam;
        // Only as many prizes as there are both slots and models: a spare slot stays empty, a spare model unused.
        var count = Math.Min(slots.Count, models.Count);
        for (var i = 0; i < count && itemTemplate is not null; i++)
        {
            var item = itemTemplate.Instantiate(slots[i].SceneObject, "Item");
            item.Init(this, models[i]);
            _items.Add(item);
        }
        btn?.Init(this);
        _glows.Clear();
        if (glowGroup is not null)
            foreach (var glow in glowGroup.GetAllInChildren<PrizeWheelLight>())
            {
                glow.Init(this);
                _glows.Add(glow);
            }
    }

    public void SetTopPos()
    {
        var top = RenderCamera?.ViewportToWorldPoint(new Vector2(0.5f, 1f)) ?? Vector3.Zero;
        var h = wheelSprite?.WorldBounds.Height ?? 0f;
        Transform.Position = new Vector3(top.X, top.Y + h, Transform.Position.Z);
    }

    public void Move(Vector2 from, Vector2 to, Vector2 control, Action? onDone)
    {
        Transform.Position = new Vector3(from, Transform.Position.Z);
        var mover = new BezierCurve(from, to, (from + to) / 2f + control, 0.5f);
        mover.Cur += p => Transform.Position = new Vector3(p, Transform.Position.Z);
        _mover.Start(mover, () =>
        {
            _sfxManager?.Play(sfxAppear);
            onDone?.Invoke();
        });
    }

    public void MoveTo(Vector2 to, Vector2 control, Action? onDone) =>
        Move(new Vector2(Transform.Position.X, Transform.Position.Y), to, control, onDone);

    public void Spin()
    {
        if (IsSpinning.Value || _items.Count == 0) return;
        _sfxManager?.Play(sfxSpin);
        foreach (var glow in _glows) glow.Stop();
        var weights = new int[_items.Count];
        for (var i = 0; i < weights.Length; i++) weights[i] = _items[i].Model.weight;
        _targetIdx = IntExt.GetRandomIdxByWeights(weights);
        _targetRotation = Normalise(-slots[_targetIdx].LocalRotation);
        Print.Warn($"{_targetIdx} {_targetRotation} prize={_items[_targetIdx].Model.value}");
        _t = 0f;
        _spinCount = 0;
        _spinSpeed = Math.Clamp(spinSpeed, 200f, 1000f);
        IsSpinning.Next(true);
    }

    /// <summary>A short swell of the whole wheel, legs of <paramref name="leg"/> seconds.</summary>
    void Pulse(float leg)
    {
        _pulseBase = Transform.LocalScale.X;
        var ping = new PingPong(0f, 1f, leg, 2);
        ping.Current += t =>
        {
            var s = _pulseBase + 0.05f * t;
            Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
        };
        _pingPong.Start(ping);
    }

    public override void Update(float dt)
    {
        _mover.Run(dt);
        _pingPong.Run(dt);
        if (IsSpinning.Value) SpinStep(dt);
        _twWatchAds.Run(dt);
    }

    void SpinStep(float dt)
    {
        if (_spinCount <= spinCount)
        {
            _t += dt;
            Turn(dt * _spinSpeed);
            if (_t > 1f)
            {
                _t = 0f;
                _spinCount++;
            }
            return;
        }

        var before = WheelAngle;
        var step = dt * _spinSpeed;
        Turn(step);
        if (_spinSpeed >= CatchSpeed)
        {
            _spinSpeed -= dt * spinSpeed;
            return;
        }

        var angle = WheelAngle;
        // Stop when the prize is in the window, or when this frame's turn carried the wheel across it: a slow
        // frame must not let the wheel jump the window and creep round again.
        if (InWindow(angle) || Crossed(before, step))
        {
            if (!InWindow(angle)) SetWheel(_targetRotation);
            GiveReward();
            return;
        }
        if (_spinSpeed > 1f) _spinSpeed -= dt * 0.05f * Math.Abs(_targetRotation - angle);
    }

    bool InWindow(float angle) => angle > _targetRotation - 1f && angle < _targetRotation + 1f;

    bool Crossed(float from, float step)
    {
        if (step <= 0f) return false;
        var ahead = Normalise(_targetRotation - from);
        return ahead <= step;
    }

    void GiveReward()
    {
        IsSpinning.Next(false);
        _sfxManager?.Play(sfxRewarded);
        if (randomGlowColors.Count > 0)
        {
            var c = randomGlowColors[MathExtensions.RandomExclusive(0, randomGlowColors.Count)];
            foreach (var glow in _glows) glow.SetColor(c);
        }
        foreach (var glow in _glows) glow.Glow(0.1f);
        OnRewarded?.Invoke(_items[_targetIdx]);
    }

    void Turn(float degrees)
    {
        if (wheelSprite is null) return;
        SetWheel(wheelSprite.Transform.LocalRotation + degrees);
    }

    void SetWheel(float degrees)
    {
        if (wheelSprite is not null) wheelSprite.Transform.LocalRotation = Normalise(degrees);
    }

    public static float Normalise(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}

using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using Vexo.Core;
using Vexo.Tween;

namespace Zaru.Numbo;

/// <summary>
/// The coin count in the corner of the character screens. It counts to a new balance over a short time and
/// gives a small shake when the child cannot afford something.
/// </summary>
public sealed class ZNCoinsBadge : Component
{
    /// <summary>Scene data.</summary>
    public TextLabel? txtCoins;
    public float durationCount = 0.4f;
    public float durationShake = 0.4f;

    InterpolationFloat? _count;
    InterpolationFloat? _shake;
    int _shown;
    ZNSystem? _sys;

    public int Shown => _shown;

    public ZNCoinsBadge Init(ISceneStarter starter, int coins)
    {
        _sys = starter.Engine.GetSystem<ZNSystem>(false);
        if (_sys is not null) _sys.OnCoinsChanged += OnCoinsChanged;
        Show(coins);
        return this;
    }

    void OnCoinsChanged(int delta) => AddCoins(delta);

    /// <summary>Counts from what is shown to the new amount.</summary>
    public void AddCoins(int delta)
    {
        var from = _shown;
        var to = Math.Max(0, from + delta);
        var count = new InterpolationFloat(from, to, durationCount);
        count.OnLerp += v => Show((int)v);
        count.OnDone += () =>
        {
            Show(to);
            if (_count == count) _count = null;
        };
        _count = count;
    }

    /// <summary>A quick side-to-side wiggle: "not enough coins yet".</summary>
    public void Shake()
    {
        var shake = new InterpolationFloat(0f, 1f, durationShake);
        shake.OnLerp += t => Transform.LocalRotation = 8f * MathF.Sin(t * MathF.PI * 4f) * (1f - t);
        shake.OnDone += () =>
        {
            Transform.LocalRotation = 0f;
            if (_shake == shake) _shake = null;
        };
        _shake = shake;
    }

    void Show(int value)
    {
        _shown = value;
        if (txtCoins is not null) txtCoins.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public override void Update(float dt)
    {
        _count?.Run(dt);
        _shake?.Run(dt);
    }

    public override void OnDestroy()
    {
        if (_sys is not null) _sys.OnCoinsChanged -= OnCoinsChanged;
    }
}

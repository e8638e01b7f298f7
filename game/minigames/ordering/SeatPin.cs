using System.Numerics;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// The pin that bobs over the slot a dragged character would land in, showing that character's number: let go
/// now and it hops in there.
/// </summary>
public sealed class SeatPin : Component
{
    /// <summary>Scene data.</summary>
    public SpriteView? sprite;
    public TextLabel? txtNumber;
    public float bobHeight = 1f;
    public float bobDuration = 1f;

    /// <summary>How far the pin's top stands above its centre, and the least it may bob in a short view.</summary>
    public float topAbove = 0.8f;
    public float minBob = 0.4f;

    float _homeY;
    float _homeBob;
    float _initY;
    readonly TweenSlot _pulser = new();
    int _number = int.MinValue;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The lowest point of its bob, in its parent's units.</summary>
    public float RestY => _initY;

    public void Init()
    {
        _homeY = _initY = Transform.LocalPosition.Y;
        _homeBob = bobHeight;
        Hide();
    }

    /// <summary>
    /// In a short view the pin would bob into the title line: it bobs less, then hangs lower, so that even at
    /// its highest its top stays under <paramref name="ceiling"/> (world y).
    /// </summary>
    public void KeepBelow(float ceiling)
    {
        bobHeight = _homeBob;
        _initY = _homeY;
        var scale = Transform.Parent?.LossyScale.Y is > 0f and var s ? s : 1f;
        var baseY = Transform.Parent?.Position.Y ?? 0f;
        var excess = baseY + (_initY + bobHeight + topAbove) * scale - ceiling;
        if (excess > 0f)
        {
            var less = Math.Min(excess / scale, bobHeight - minBob);
            bobHeight -= less;
            _initY -= excess / scale - less;
        }
        Hide();
    }

    /// <summary>Over world x, in this colour, with this number; it starts bobbing when it was hidden.</summary>
    public void Set(float posX, Color c, int number)
    {
        if (sprite is not null) sprite.Color = c;
        var p = Transform.Position;
        Transform.Position = new Vector3(posX, p.Y, p.Z);
        if (number != _number && txtNumber is not null)
        {
            _number = number;
            txtNumber.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_pulser.IsRunning) return;
        SceneObject.SetActive(true);
        var pulser = new PingPong(_initY, _initY + bobHeight, bobDuration);
        pulser.Current += y => Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, y, Transform.LocalPosition.Z);
        _pulser.Start(pulser);
    }

    public void Hide()
    {
        _pulser.Clear();
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, _initY, Transform.LocalPosition.Z);
        SceneObject.SetActive(false);
    }

    public override void Update(float dt) => _pulser.Run(dt);
}

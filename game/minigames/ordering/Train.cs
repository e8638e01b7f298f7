using System.Numerics;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Pools;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Animation;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// The train: an engine pulling the wagon of numbers along the track. It waits off the left edge, drives in
/// to the middle and slows down there, and after the judging drives off to the right, smoke puffing from its
/// chimney all the while. In a narrow window it is drawn smaller so the whole train fits.
/// </summary>
public sealed class Train : Component
{
    /// <summary>Scene data.</summary>
    public Template<Passenger>? characterTemplate;
    public string animMove = "Move";
    public string animIdle = "Idle";
    public float durationMove = 3f;
    public string fxSmoke = "smoke";
    public SceneObject? smokePos;
    public Animator? animator;
    public List<TrainWagon> carts = [];
    public List<SpriteView> boundRenderers = [];

    /// <summary>The track the train runs on; it stays where the train stops, across the whole view.</summary>
    public SceneObject? track;

    /// <summary>How far above the bottom of the view the rails run, in world units.</summary>
    public float railsAboveBottom = 6.4f;

    /// <summary>Room kept free at each side of a narrow view.</summary>
    public float margin = 0.5f;

    /// <summary>Smoke puffs thickly while the train drives and lazily while it waits.</summary>
    public float smokeMoving = 9f;
    public float smokeIdle = 2.5f;

    readonly TweenSlot _move = new();
    PooledParticle? _smoke;
    float _width = 1f;
    float _initY;

    public OrderingGameController? GameController { get; private set; }
    public ObservableValue<bool> IsMoving { get; } = new(false);
    public bool IsBusy => IsMoving.Value || carts.Exists(c => c.IsBusy);

    /// <summary>Where the train stands to be filled, once it has driven in.</summary>
    public Vector2 RestPosition => new(0f, _initY);

    public Rect MaxBounds
    {
        get
        {
            Rect? box = null;
            foreach (var r in boundRenderers)
                if (r.Sprite is not null) box = box is { } b ? b.Encapsulate(r.WorldBounds) : r.WorldBounds;
            var p = Transform.Position;
            return box ?? new Rect(p.X, p.Y, 0, 0);
        }
    }

    public float Width => MaxBounds.Width;

    public void Init(OrderingGameController controller)
    {
        GameController = controller;
        _initY = Transform.Position.Y;
        _width = Math.Max(Width / Math.Max(Transform.LocalScale.X, 1e-3f), 1f);
        foreach (var cart in carts) cart.Init(this);
        animator?.Play(animIdle);
    }

    /// <summary>Readies the train for a round: off the left edge, its first wagon carrying the numbers.</summary>
    public void Set(IReadOnlyList<OrderingGameController.Sequence> sequence)
    {
        FitToView();
        SetInitPos();
        if (carts.Count > 0) carts[0].Set(sequence);
    }

    /// <summary>The window changed shape: fitted to the new view, standing where it stood (at rest, or off the left edge).</summary>
    public void Refit(bool atRest)
    {
        FitToView();
        if (atRest) Transform.Position = new Vector3(RestPosition, Transform.Position.Z);
        else SetInitPos();
    }

    /// <summary>Off the left edge, at the height of the rails.</summary>
    public void SetInitPos()
    {
        var left = View(new Vector2(0f, 0.5f)).X;
        Transform.Position = new Vector3(left - Width / 2f - margin, _initY, Transform.Position.Z);
    }

    public void MoveIn(Action? onDone)
    {
        SetInitPos();
        Move(RestPosition, new Timing(durationMove, Easing.OutCubic), () =>
        {
            foreach (var cart in carts) cart.IsBusy = false;
            onDone?.Invoke();
        });
    }

    public void MoveOut(Action? onDone)
    {
        var right = View(new Vector2(1f, 0.5f)).X;
        Move(new Vector2(right + Width / 2f + margin, _initY), new Timing(durationMove, Easing.InCubic), onDone);
    }

    public void Move(Vector2 to, Timing timing, Action? onDone)
    {
        StartSmoke();
        IsMoving.Next(true);
        animator?.Play(animMove);
        var p = Transform.Position;
        var from = new Vector2(p.X, p.Y);
        var move = new InterpolationFloat(timing, 0f, 1f, autoPlay: false);
        move.OnLerp += t => Transform.Position = new Vector3(Vector2.Lerp(from, to, t), Transform.Position.Z);
        move.Start();
        _move.Start(move, () =>
        {
            animator?.Play(animIdle);
            if (_smoke is not null) _smoke.Particle.EmissionRate = smokeIdle;
            IsMoving.Next(false);
            onDone?.Invoke();
        });
    }

    /// <summary>The wagon has been judged: the game marks the round and sends the train off.</summary>
    public void OnCartDone(bool isCorrect) => GameController?.OnTrainChecked(isCorrect);

    /// <summary>After the train has left: every wagon is emptied for the next round.</summary>
    public void ClearCarts()
    {
        foreach (var cart in carts) cart.ClearSlots();
    }

    public override void Update(float dt)
    {
        _move.Run(dt);
        if (_smoke is not null && smokePos is not null)
        {
            var at = smokePos.Transform.Position;
            var t = _smoke.Particle.Transform;
            t.Position = new Vector3(at.X, at.Y, t.Position.Z);
        }
    }

    void StartSmoke()
    {
        if (_smoke is null && smokePos is not null && GameController?.Particles is { } pool)
        {
            var at = smokePos.Transform.Position;
            _smoke = pool.Activate(fxSmoke, new Vector2(at.X, at.Y));
        }
        if (_smoke is not null) _smoke.Particle.EmissionRate = smokeMoving;
    }

    /// <summary>The whole train fits the view's width, never drawn larger than made.</summary>
    void FitToView()
    {
        var viewWidth = View(new Vector2(1f, 0.5f)).X - View(new Vector2(0f, 0.5f)).X;
        var s = Math.Min(1f, (viewWidth - 2f * margin) / _width);
        Transform.LocalScale = new Vector3(s, s, 1f);
        var bottom = View(new Vector2(0.5f, 0f)).Y;
        _initY = bottom + railsAboveBottom;
        if (track is not null) track.Transform.Position = new Vector3(0f, _initY, track.Transform.Position.Z);
    }

    Vector3 View(Vector2 viewport) => GameController?.renderCamera?.ViewportToWorldPoint(viewport) ?? new Vector3((viewport.X - 0.5f) * 32f, (viewport.Y - 0.5f) * 18f, 0f);
}

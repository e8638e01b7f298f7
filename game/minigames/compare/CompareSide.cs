using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Compare;

/// <summary>
/// One side of the compare game: a friend who walks in from this side of the screen carrying the side's number
/// on a balloon, waits while the child picks a sign, cheers at a right one, and walks back off.
/// </summary>
public sealed class CompareSide : Component
{
    public const float WalkDuration = 2f;
    public const float CheerTime = 2f;
    public const float WrongPause = 0.1f;
    static readonly Vector2 WalkBend = new(1f, 1f);

    /// <summary>Scene data.</summary>
    public Template<Character>? characterTemplate;
    public Template<NumberBalloon>? numberTemplate;
    public bool isLeft;

    /// <summary>Where the balloon floats, from the friend's feet.</summary>
    public Vector2 numberAt = new(1.2f, 4.1f);

    CompareGameController? _controller;
    Character? _character;
    NumberBalloon? _number;
    float _wait = -1f;
    Action? _afterWait;

    public int Number { get; private set; }
    public Character? Character => _character;
    public NumberBalloon? Balloon => _number;
    public bool IsWalking => _character?.IsMoving ?? false;

    public void Init(CompareGameController controller)
    {
        _controller = controller;
        if (characterTemplate is null) return;
        _character = characterTemplate.Instantiate(SceneObject, "Friend");
        _character.Transform.LocalScale = Vector3.One;
        if (numberTemplate is not null)
        {
            _number = numberTemplate.Instantiate(_character.SceneObject.Find(CharacterTemplate.Rig) ?? _character.SceneObject, "Number");
            // The balloon floats over the friend's inner side, towards the sign between the two.
            _number.Transform.LocalPosition = new Vector3(isLeft ? numberAt.X : -numberAt.X, numberAt.Y, 0);
            _number.SetString(isLeft);
        }
        _character.SceneObject.SetActive(false);
    }

    /// <summary>Dresses the friend for the round, with the round's number, and walks them in from off screen.</summary>
    public void Set(int count, CharacterModel model, BuilderConfig config, Action? onDone)
    {
        Number = count;
        if (_character is not { } c) return;
        c.InitCharacter(config, model, "");
        c.SceneObject.SetActive(true);
        _number?.SetNumber(count);
        var home = HomePosition;
        c.Transform.Position = new Vector3(OffScreenX(c), home.Y, c.Transform.Position.Z);
        c.PlayAnim(Constants.AnimJump);
        c.MoveWorldPos(home, WalkDuration, WalkBend, () =>
        {
            c.PlayAnim(Constants.AnimIdle);
            onDone?.Invoke();
        });
    }

    /// <summary>A right sign makes the friend cheer before leaving; either way they walk back off their side.</summary>
    public void OnAnswered(bool isCorrect, Action? onDone)
    {
        if (_character is not { } c) return;
        if (isCorrect) c.PlayAnim(Constants.AnimHooray);
        Wait(isCorrect ? CheerTime : WrongPause, () =>
        {
            c.PlayAnim(Constants.AnimJump);
            c.MoveWorldPos(new Vector2(OffScreenX(c), HomePosition.Y), WalkDuration, WalkBend, () =>
            {
                c.SceneObject.SetActive(false);
                onDone?.Invoke();
            });
        });
    }

    public void Clear()
    {
        _afterWait = null;
        _wait = -1f;
        _character?.SceneObject.SetActive(false);
    }

    Vector2 HomePosition => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>Just outside the view on this side, by the friend's own width (balloon included).</summary>
    float OffScreenX(Character c)
    {
        var cam = _controller?.renderCamera;
        var edge = cam?.ViewportToWorldPoint(new Vector2(isLeft ? 0f : 1f, 0.5f)).X ?? (isLeft ? -20f : 20f);
        var width = MathF.Max(c.Width, 3f) + MathF.Abs(numberAt.X) + 1f;
        return isLeft ? edge - width : edge + width;
    }

    void Wait(float seconds, Action then)
    {
        _wait = seconds;
        _afterWait = then;
    }

    public override void Update(float dt)
    {
        if (_wait < 0f) return;
        _wait -= dt;
        if (_wait > 0f) return;
        _wait = -1f;
        var then = _afterWait;
        _afterWait = null;
        then?.Invoke();
    }
}

using System.Globalization;
using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Characters;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// A character the child counts. A tap turns it into its running count: the character gives way to a round badge
/// with the number, so the child sees how far the counting has come. It walks in to its cell and runs off at the
/// end of the round, hopping as it goes.
/// </summary>
public sealed class ArithCountedFriend : Component, IPointerClickHandler
{
    /// <summary>Scene data: the dressed character, the badge that replaces it while it shows its number, and the number.</summary>
    public Character? character;
    public SceneObject? badge;
    public TextLabel? txt;
    public SortingGroup? sortingGroup;

    /// <summary>Scene data: the smallest the badge may look, in world units across, however small the groups are drawn.</summary>
    public float minBadgeWorldSize = 1.6f;

    readonly TweenSlot _mover = new();
    float _badgeScale = 1f;
    readonly TweenSlot _pop = new();

    public event Action<ArithCountedFriend>? OnTap;

    public bool IsShowingNumber { get; private set; }
    public int Number { get; private set; }
    public bool IsMoving => _mover.IsRunning;
    public ArithMatCell? Cell { get; set; }

    /// <summary>The drawn box of the character (or of its badge), in the world.</summary>
    public Rect Bounds => IsShowingNumber && badge?.Get<SpriteView>() is { } b ? b.WorldBounds : character?.MaxBounds ?? default;

    public void OnPointerClick(PointerEventData eventData) => OnTap?.Invoke(this);

    /// <summary>Turns into the count <paramref name="n"/>: the badge pops up where the character stood.</summary>
    public void ShowNumber(int n)
    {
        Number = n;
        IsShowingNumber = true;
        if (txt is not null) txt.Text = n.ToString(CultureInfo.InvariantCulture);
        character?.SceneObject.SetActive(false);
        if (badge is null) return;
        badge.SetActive(true);
        var full = _badgeScale;
        _pop.Start(0.4f * full, full, 0.25f, s => badge.Transform.LocalScale = new Vector3(s, s, 1), null, Easing.OutBack);
    }

    /// <summary>The character again, ready to be counted.</summary>
    public void HideNumber()
    {
        IsShowingNumber = false;
        _pop.Clear();
        badge?.SetActive(false);
        character?.SceneObject.SetActive(true);
    }

    /// <summary>Dressed as one of the child's characters, standing still and ready to be counted.</summary>
    public void Dress(BuilderConfig config, CharacterModel model, float scale)
    {
        Cell = null;
        _mover.Clear();
        HideNumber();
        Transform.LocalScale = new Vector3(scale, scale, 1);
        var drawn = badge?.Get<SpriteView>()?.Sprite?.Size.X ?? 0f;
        _badgeScale = drawn > 0f && scale > 0f ? MathF.Max(1f, minBadgeWorldSize / (drawn * scale)) : 1f;
        character?.InitCharacter(config, model, "");
        character?.PlayAnim(Constants.AnimIdle);
    }

    /// <summary>Characters lower on the screen stand in front of those behind them.</summary>
    public void StandInFrontOf(float feetY)
    {
        if (sortingGroup is not null) sortingGroup.SortingOrder = (int)MathF.Round(-feetY * 10f);
    }

    /// <summary>Hops along a curve to <paramref name="to"/>; a new move replaces the one under way.</summary>
    public void MoveTo(Vector2 to, float duration, Vector2 control, Action? onDone)
    {
        var p = Transform.Position;
        var from = new Vector2(p.X, p.Y);
        var mover = new BezierCurve(from, to, (from + to) * 0.5f + control, duration);
        mover.Cur += q => Transform.Position = new Vector3(q, Transform.Position.Z);
        _mover.Start(mover, () =>
        {
            character?.PlayAnim(Constants.AnimIdle);
            onDone?.Invoke();
        });
        character?.PlayAnim(Constants.AnimJump);
    }

    public void PlaceAt(Vector2 at) => Transform.Position = new Vector3(at, Transform.Position.Z);

    public void Cheer() => character?.PlayAnim(Constants.AnimHooray);

    public override void Update(float dt)
    {
        _mover.Run(dt);
        _pop.Run(dt);
    }
}

using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Characters;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>
/// One friend of the line-up: a character with its name under its feet. It hops in from the left to its place,
/// then its name rises into view. The game asks it to cheer, wave or stand idle.
/// </summary>
public sealed class LineUpFriend : Component
{
    /// <summary>The name rises this far into its place.</summary>
    public const float NameRise = 1f;
    public const float NameRiseDuration = 0.3f;

    /// <summary>Scene data.</summary>
    public Character? character;
    public TextLabel? txtName;

    readonly TweenSlot _nameTween = new();
    readonly TweenSlot _walk = new();
    float _nameY;

    public string FriendName { get; private set; } = "";
    public bool IsWalking => _walk.IsRunning;
    public bool IsNameShown { get; private set; }

    /// <summary>Dresses the friend from model and puts it at pos (stage units), its name hidden.</summary>
    public void Init(BuilderConfig config, CharacterModel model, Vector2 pos)
    {
        character?.InitCharacter(config, model, "");
        Transform.LocalPosition = new Vector3(pos, Transform.LocalPosition.Z);
        if (txtName is not null)
        {
            _nameY = txtName.Transform.LocalPosition.Y;
            txtName.SceneObject.SetActive(false);
        }
        IsNameShown = false;
    }

    public void SetName(string name)
    {
        FriendName = name;
        if (txtName is not null) txtName.Text = name;
    }

    /// <summary>Hops along a straight line to the place (stage units), then stands idle.</summary>
    public void WalkTo(Vector2 to, float duration, Action? onDone)
    {
        var from = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var walk = new BezierCurve(from, to, (from + to) * 0.5f, duration);
        walk.Cur += p => Transform.LocalPosition = new Vector3(p, Transform.LocalPosition.Z);
        _walk.Start(walk, () =>
        {
            PlayAnim(Constants.AnimIdle);
            onDone?.Invoke();
        });
        PlayAnim(Constants.AnimJump);
    }

    /// <summary>After delay the name rises from below into its place and brightens from half to full.</summary>
    public void ShowName(float delay, Action? onDone)
    {
        if (txtName is not { } label) return;
        label.SceneObject.SetActive(true);
        SetNameAlpha(0f);
        SetNameY(_nameY - NameRise);
        _nameTween.Start(0f, 1f, NameRiseDuration, t =>
        {
            SetNameY(_nameY - NameRise * (1f - t));
            SetNameAlpha(0.5f + 0.5f * t);
        }, () =>
        {
            IsNameShown = true;
            onDone?.Invoke();
        }, Easing.OutQuad, delay);
    }

    public void PlayAnim(string id) => character?.PlayAnim(id);

    public override void Update(float dt)
    {
        _walk.Run(dt);
        _nameTween.Run(dt);
    }

    void SetNameY(float y)
    {
        var p = txtName!.Transform.LocalPosition;
        txtName.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    void SetNameAlpha(float a)
    {
        txtName!.Color = txtName.Color.WithAlpha(a);
        txtName.OutlineColor = txtName.OutlineColor.WithAlpha(a);
    }
}

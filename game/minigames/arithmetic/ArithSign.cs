using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>The round badge between two groups that shows how they are put together: plus, minus, times or shared by.</summary>
public sealed class ArithSign : Component
{
    /// <summary>Scene data: the badge's drawing per operation, in the order of <see cref="ArithOperation"/>.</summary>
    public List<Sprite> signSprites = [];
    public SpriteView? signSprite;

    readonly TweenSlot _pop = new();
    float _scale = 1f;

    public ArithOperation Operation { get; private set; }

    public void Show(ArithOperation operation, Vector3 at, float scale)
    {
        Operation = operation;
        _scale = scale;
        var i = (int)operation;
        if (signSprite is not null && signSprites.Count > 0) signSprite.Sprite = signSprites[i >= 0 && i < signSprites.Count ? i : 0];
        Transform.Position = at;
        SceneObject.SetActive(true);
        _pop.Start(0f, 1f, 0.35f, t => Transform.LocalScale = new Vector3(_scale * t, _scale * t, 1), null, Easing.OutBack, 0.5f);
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    public override void Update(float dt) => _pop.Run(dt);
}

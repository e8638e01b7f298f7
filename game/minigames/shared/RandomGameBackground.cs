using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Shared;

/// <summary>Gives a game one of its backgrounds at random each time it opens.</summary>
public sealed class RandomGameBackground : Component
{
    /// <summary>Scene data.</summary>
    public SpriteView? targetSprite;
    public string resourcePath = "backgrounds";
    public List<string> ids = [];

    public string? Picked { get; private set; }

    public override void Awake()
    {
        if (targetSprite is null || ids.Count == 0) return;
        Picked = ids[MathExtensions.RandomExclusive(0, ids.Count)];
        targetSprite.Sprite = Runtime.Resources.Load<Sprite>(resourcePath + "/" + Picked) ?? targetSprite.Sprite;
    }
}

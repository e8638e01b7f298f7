using Platform;
using Platform.Rendering;

namespace Zaru.Numbo;

/// <summary>Gives a game one of its backgrounds at random each time it opens.</summary>
public sealed class ZTGameBG : Component
{
    /// <summary>Scene data.</summary>
    public SpriteView? srTarget;
    public string resourcePath = "backgrounds";
    public List<string> ids = [];

    public string? Picked { get; private set; }

    public override void Awake()
    {
        if (srTarget is null || ids.Count == 0) return;
        Picked = ids[Vexo.MathExtensions.RandomExclusive(0, ids.Count)];
        srTarget.Sprite = Runtime.Resources.Load<Sprite>(resourcePath + "/" + Picked) ?? srTarget.Sprite;
    }
}

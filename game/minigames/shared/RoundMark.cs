using System.Numerics;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>One round mark: an empty dot that fills with a tick when its round is done.</summary>
public sealed class RoundMark : Component
{
    /// <summary>Scene data.</summary>
    public UiImage? img;
    public Color colComplete = Color.White;
    public Color colIncomplete = Color.White;
    public Sprite? sprComplete;

    /// <summary>Scene data: the mark of a round answered wrong; none keeps the empty dot.</summary>
    public Sprite? sprIncomplete;

    readonly TweenSlot _pulser = new();
    float _initScale = 1f;

    public bool IsComplete { get; private set; }
    public float Width => img?.Transform.Rect?.Width ?? Transform.Rect?.Width ?? 0f;

    public void Init(RoundMarks controller) => _initScale = Transform.LocalScale.X;

    public void SetComplete(bool flag)
    {
        IsComplete = flag;
        if (img is not null)
        {
            img.Color = flag ? colComplete : colIncomplete;
            // A tick as well as a colour, so the mark reads without telling colours apart.
            if (flag && sprComplete is not null) img.Sprite = sprComplete;
            if (!flag && sprIncomplete is not null) img.Sprite = sprIncomplete;
        }
        var pulser = new PingPong(_initScale, _initScale + 0.05f, 0.2f, 1);
        pulser.Current += s => Transform.LocalScale = new Vector3(s, s, 1f);
        _pulser.Start(pulser);
    }

    public override void Update(float dt) => _pulser.Run(dt);
}

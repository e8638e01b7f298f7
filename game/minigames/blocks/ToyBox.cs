/*
 * Holds one box's target and blocks for a round, and animates its lid, its number and a small
 * bounce. Init comes first, because it records the scale and the two lid positions that the other
 * methods rely on. SetModel then starts a round, Swap keeps the set of blocks up to date after a
 * trade, and SubmergeBlocks ends the round through a chain of callbacks: lid, sinking, fading.
 * GetBlockPos is the one place that works out where a block stands, for SetModel here and for
 * NumberBlock.MoveToContainer.
 */
using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>A toy box with its target on the front and its blocks standing in it; its lid opens to swallow them.</summary>
public sealed class ToyBox : Component
{
    public const float LidDuration = 0.3f;
    public const float SinkDuration = 0.5f;
    public const float LabelFade = 0.3f;

    /// <summary>How far below the box's top edge the lowest block stands, in the box's own units: the rim hides its foot but never its number.</summary>
    public const float RimDepth = 0.45f;

    public static readonly Color NumeralYellow = Palette.NumeralYellow;

    /// <summary>Scene data.</summary>
    public SpriteView? boundsSprite;
    public SpriteView? lidSprite;
    public TextLabel? txtNumber;

    BlocksGameController? _controller;
    Vector3 _lidClosed;
    Vector3 _lidOpen;
    float _scale = 1f;
    readonly TweenSlot _lidTween = new();
    readonly TweenSlot _labelTween = new();
    readonly TweenSlot _pulser = new();

    public int Answer { get; private set; }
    public List<NumberBlock> Blocks { get; } = [];
    /// <summary>
    /// Summed afresh on each read, so a Swap counts at once.
    /// </summary>
    public int BlocksTotal
    {
        get
        {
            var sum = 0;
            foreach (var b in Blocks) sum += b.Number;
            return sum;
        }
    }
    /// <summary>
    /// Only the sum matters, not which blocks make it: a target of 5 is met by 2+2+1 and by 3+1+1.
    /// </summary>
    public bool IsCorrect => Answer == BlocksTotal;
    public Vector2 Size => boundsSprite?.Size ?? Vector2.Zero;
    public float Width => Size.X;
    public float Height => Size.Y;
    /// <summary>
    /// True only at the exact end position; a lid still on its way counts as not open.
    /// </summary>
    public bool IsLidOpen => lidSprite is not null && lidSprite.Transform.LocalPosition == _lidOpen;
    /// <summary>
    /// The bounce and the blocks' own movements are not counted.
    /// </summary>
    public bool IsBusy => _lidTween.IsRunning || _labelTween.IsRunning;

    public NumberBlock? GetBlockAt(int idx) => idx >= 0 && idx < Blocks.Count ? Blocks[idx] : null;

    public void Init(BlocksGameController controller)
    {
        _controller = controller;
        _scale = Transform.LocalScale.Y;
        if (lidSprite is null) return;
        _lidClosed = lidSprite.Transform.LocalPosition;
        // The open lid sits its own height lower than the closed one: closed at 1.04 and 0.6 high,
        // it would open at 0.44.
        _lidOpen = _lidClosed - new Vector3(0, lidSprite.Sprite?.Size.Y ?? 0f, 0);
    }

    /// <summary>Takes the round's target and blocks; the blocks fall in one container after another.</summary>
    public void SetModel(int number, IReadOnlyList<NumberBlock> blocks, float delay, Action? onDone)
    {
        Answer = number;
        Blocks.Clear();
        _lidTween.Clear();
        _pulser.Clear();
        // A bounce or lid movement cut short above leaves its last value behind, so scale and lid
        // are put back by hand.
        Transform.LocalScale = new Vector3(_scale, _scale, 1f);
        if (lidSprite is not null) lidSprite.Transform.LocalPosition = _lidClosed;

        var top = _controller?.renderCamera?.ViewportToWorldPoint(new Vector2(0.5f, 1f)).Y ?? 20f;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            var at = GetBlockPos(i, block.Height);
            // The block must stand in its slot before MoveDown, which takes the present position
            // as the landing place and only then lifts the block to the top.
            block.Transform.Position = new Vector3(at, block.Transform.Position.Z);
            block.CurContainer = this;
            block.IdxInContainer = i;
            // All blocks share one delay and fall time, so the last one reports for the whole box;
            // onDone therefore needs at least one block.
            var isLast = i == blocks.Count - 1;
            // Half a height above the view's top edge, so the block starts just out of sight.
            block.MoveDown(top + block.Height / 2f, delay, isLast ? onDone : null);
            Blocks.Add(block);
        }

        if (txtNumber is null) return;
        txtNumber.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        FadeLabel(true);
    }

    /// <summary>lhs leaves this box's set and rhs joins it.</summary>
    public void Swap(NumberBlock lhs, NumberBlock rhs)
    {
        Blocks.Remove(lhs);
        // The newcomer goes to the end of the list whatever slot it flies to, so after a trade the
        // list order, which GetBlockAt uses, can differ from IdxInContainer.
        Blocks.Add(rhs);
    }

    /// <summary>Where a block of this height stands in slot idx, counted from the bottom.</summary>
    public Vector2 GetBlockPos(int idx, float height)
    {
        var top = boundsSprite?.WorldBounds.YMax ?? Transform.Position.Y;
        // Gives the block's centre. At scale 1.45 the rim takes 0.6525, so a block 1 high has its
        // centre at top - 0.1525 in slot 0 and at top + 1.8475 in slot 2.
        return new Vector2(Transform.Position.X, top - RimDepth * _scale + height / 2f + idx * height);
    }

    /// <summary>Opens the lid, then every block sinks into the box and vanishes; onDone when the last one is gone.</summary>
    public void SubmergeBlocks(Action? onDone)
    {
        // A copy, because the callbacks run later and must count the same blocks even if the list
        // changes meanwhile.
        var blocks = Blocks.ToArray();
        OpenLid(true, () =>
        {
            // With no block to count down, onDone has to be called here.
            if (blocks.Length == 0)
            {
                onDone?.Invoke();
                return;
            }
            var left = blocks.Length;
            var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
            foreach (var block in blocks)
            {
                block.Move(centre, SinkDuration, () =>
                {
                    // The move switches the block back on just before this callback, so it is
                    // disabled again to ignore taps while it fades.
                    block.IsDisabled = true;
                    Pulse();
                    block.Fade(false, 0.1f, () =>
                    {
                        if (--left == 0) onDone?.Invoke();
                    });
                });
            }
        });
    }

    public void OpenLid(bool flag, Action? onDone)
    {
        // Without a lid the callback still runs, so SubmergeBlocks can go on.
        if (lidSprite is null)
        {
            onDone?.Invoke();
            return;
        }
        var lid = lidSprite.Transform;
        // Starts from the fixed end position, not from where the lid is, so opening an open lid
        // shows it closing in one jump first.
        var from = flag ? _lidClosed : _lidOpen;
        var to = flag ? _lidOpen : _lidClosed;
        _lidTween.Start(0f, 1f, LidDuration, t => lid.LocalPosition = Vector3.Lerp(from, to, t), onDone, Easing.InOutQuad);
    }

    public void FadeLabel(bool flag, Action? onDone = null)
    {
        if (txtNumber is null)
        {
            onDone?.Invoke();
            return;
        }
        var label = txtNumber;
        // Fading in starts from nothing; fading out starts from the present alpha, so a half-shown
        // number does not flash.
        var from = flag ? 0f : label.Color.A;
        label.Color = (flag ? NumeralYellow : label.Color).WithAlpha(from);
        _labelTween.Start(from, flag ? 1f : 0f, LabelFade, a =>
        {
            label.Color = label.Color.WithAlpha(a);
            label.OutlineColor = label.OutlineColor.WithAlpha(a);
        }, onDone);
    }

    void Pulse()
    {
        // A factor on the recorded scale, not on the present one, so repeated bounces never add
        // up: 1.45 peaks at 1.5225.
        var pulser = new PingPong(1f, 1.05f, 0.05f, 2);
        pulser.Current += s => Transform.LocalScale = new Vector3(s * _scale, s * _scale, 1f);
        _pulser.Start(pulser);
    }

    /// <summary>
    /// Blocks run their own movements in their own Update; only the lid, label and bounce advance
    /// here.
    /// </summary>
    public override void Update(float dt)
    {
        _lidTween.Run(dt);
        _labelTween.Run(dt);
        _pulser.Run(dt);
    }
}

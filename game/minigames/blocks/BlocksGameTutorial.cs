using Numbo.Framework.Audio;
using Numbo.Framework.Core.Timers;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>
/// The first blocks game: two fixed rounds, the tutor talking the child through them and an arrow on the one
/// block to tap next. It ends with the tutor's last line and the prize wheel, and only the prize marks it done.
/// </summary>
public sealed class BlocksGameTutorial : Component
{
    /// <summary>Scene data.</summary>
    public DialogueConfig? config;
    public Template<TutorDialogue>? dialogueTemplate;
    public SceneObject? parentDialogue;
    public Template<TutorArrow>? arrowTemplate;
    public float showDelay = 0.5f;
    public float bubbleScale = 0.75f;
    public float bubbleFontSize = 6.5f;
    public float topOffset = -1.9f;
    public float endFontSize = 5f;
    public float bottomOffset = 1f;
    public float endPause = 1.5f;

    ProgressSystem? _sys;
    BlocksGameController? _controller;
    TutorDialogue? _dialogue;
    TutorArrow? _pointer;
    TutorGameBlocksModel? _saveModel;
    ISceneAudioController? _sfxManager;
    readonly TweenSlot _delay = new();
    readonly Queue<Action?> _afterQuiet = new();
    NumberBlock? _target;

    public bool IsComplete { get; private set; }
    public List<List<BlocksGameController.ComboModel>> TutorialModels { get; } = BlocksTutorialRounds.Create();
    public TutorDialogue? Dialogue => _dialogue;
    public TutorArrow? Pointer => _pointer;

    public void Init(BlocksGameController controller)
    {
        _controller = controller;
        var starter = controller.SceneStarter;
        _sys = starter?.Engine?.GetSystem<ProgressSystem>(true);
        _sfxManager = starter?.GetController<ISceneAudioController>(false);
        _saveModel = _sys?.TutorProgress.gameBlocks;
        IsComplete = _saveModel?.isComplete ?? true;
        if (IsComplete || starter is null) return;

        _pointer = arrowTemplate?.Instantiate(parentDialogue, "Arrow");
        _pointer?.Init();
        _dialogue = dialogueTemplate?.Instantiate(parentDialogue, "Dialogue");
        _dialogue?.Init(starter, controller.renderCamera);
        _dialogue?.SetModel(config);
        if (_dialogue is not null) _dialogue.surroundings = Surroundings;

        After(showDelay, () =>
        {
            if (_dialogue is null) return;
            _dialogue.SetScale(bubbleScale).SetFontSize(bubbleFontSize).FitWords();
            _dialogue.ShowAtTopScreen(topOffset, _dialogue.StartTyping);
        });

        controller.OnStartRound += OnStartRound;
        controller.OnTapBlock += OnTapBlock;
        controller.OnCorrect += idx =>
        {
            if (idx < controller.MaxRound - 1) NextWhenQuiet(null);
        };
        controller.OnNextRound += idx =>
        {
            if (idx == 1) NextWhenQuiet(null);
        };
        controller.IsGameOver.Subscribe(over =>
        {
            if (!over || _dialogue is null) return;
            _pointer?.Hide();
            NextWhenQuiet(() =>
            {
                _dialogue.ResetTransform().SetFontSize(endFontSize).FitWords();
                _dialogue.ShowAtBottomScreen(bottomOffset);
            });
        });
        if (_dialogue is not null)
            _dialogue.Controller.OnComplete += _ =>
            {
                if (!controller.IsGameOver.Value) return;
                After(endPause, () => _dialogue.HideToBottom(controller.ShowEnding));
            };
        if (controller.ending is not null) controller.ending.OnRewarded += _ => MarkComplete();
    }

    /// <summary>Set before the prize is saved, so the prize and the finished tutorial reach the disk together.</summary>
    void MarkComplete()
    {
        if (_sys is null || _saveModel is null) return;
        var menu = _sys.TutorProgress.menu;
        menu.curIdx = Math.Max(menu.curIdx, 1);
        _saveModel.isComplete = true;
    }

    void OnStartRound(int idx)
    {
        if (_controller is null) return;
        var target = _controller.GetContainerAt(0)?.GetBlockAt(1);
        // A block picked while the boxes were still filling would spoil the tutor's one trade.
        _controller.ClearSelection();
        PointAt(target, left: true);
    }

    void OnTapBlock(NumberBlock tapped)
    {
        if (_controller is null) return;
        if (tapped.Number != 2)
        {
            _target = null;
            _pointer?.Hide();
            return;
        }
        // "Then a 1": any 1 of the other box answers; the arrow shows the lowest.
        var box = _controller.GetContainerAt(1);
        PointAt(box?.GetBlockAt(0), left: false, also: box?.Blocks.FindAll(b => b.Number == 1));
    }

    // The arrow points at the block to tap (others as good may answer too); the bubble makes way where it would cover either.
    void PointAt(NumberBlock? target, bool left, List<NumberBlock>? also = null)
    {
        _target = target;
        EnableOnly(target, also);
        if (target is null) return;
        if (left) _pointer?.ShowLeft(target.Renderer);
        else _pointer?.ShowRight(target.Renderer);
        _dialogue?.MovePinned();
    }

    BubblePlacement.Surroundings Surroundings()
    {
        var keep = new List<Rect>();
        var rather = new List<Rect>();
        if (_target is { Renderer: { } pointed }) keep.Add(pointed.WorldBounds);
        if (_pointer is { IsShown: true } pointer) keep.Add(pointer.Sweep);
        var camera = _controller?.renderCamera;
        if (camera is not null) keep.AddRange(ScreenButtons.WorldRects(Runtime, camera));
        if (_controller is not null)
        {
            foreach (var block in _controller.Blocks)
                if (block != _target && block.Renderer is { } drawn) rather.Add(drawn.WorldBounds);
            foreach (var box in _controller.Containers)
                if (box.SceneObject.GetInChildren<SpriteView>() is { } drawn) rather.Add(drawn.WorldBounds);
        }
        var view = camera?.WorldView ?? new Rect(-16, -9, 32, 18);
        return new BubblePlacement.Surroundings(keep, rather, new System.Numerics.Vector2(view.Center.X, view.YMax));
    }

    void EnableOnly(NumberBlock? target, List<NumberBlock>? also)
    {
        if (_controller is null) return;
        foreach (var block in _controller.Blocks) block.IsDisabled = block != target && also?.Contains(block) != true;
    }

    void After(float seconds, Action then) => _delay.After(seconds, then);

    /// <summary>
    /// The next line once the owl has said the one before to its end: a quick child moves the game on sooner than
    /// the owl's "Hooray!" is over, and the new line would cut it off.
    /// </summary>
    void NextWhenQuiet(Action? then) => _afterQuiet.Enqueue(then);

    public override void Update(float dt)
    {
        _delay.Run(dt);
        // One line at a time: the line just begun is heard before the one after it.
        if (_afterQuiet.Count == 0 || _dialogue is { IsSpeakingChunk: true }) return;
        var then = _afterQuiet.Dequeue();
        _dialogue?.Next();
        then?.Invoke();
    }
}

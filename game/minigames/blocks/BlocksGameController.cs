using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Pools;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>
/// The blocks game: each round drops numbered blocks onto labelled boxes; the child taps two blocks to trade
/// them until every box holds its number; then the lids swallow the blocks and the next round comes. After the
/// last round the prize wheel opens. The first game is the tutor's two fixed rounds.
/// </summary>
public sealed partial class BlocksGameController : MinigameController
{
    /// <summary>Boxes fill one after another so the child can follow each one.</summary>
    public const float DropStagger = 0.5f;

    /// <summary>Scene data.</summary>
    public SceneObject? parentObject;
    public Template<ToyBox>? containerTemplate;
    public Template<NumberBlock>? blockTemplate;
    public float spacingContainer = 1f;
    public BlocksGameTutorial? tutorial;
    public string sfxTap = Constants.SfxTap;
    public string sfxCorrect = Constants.SfxCorrect;
    public string sfxAppear = "appear";
    public string sfxLidOpen = "lid_open";
    public string sfxLidClose = "lid_close";
    public string fxExplode = "explode";

    TemplatePool<ToyBox>? _containerPool;
    TemplatePool<NumberBlock>? _blockPool;
    BlocksRoundGenerator _generator = new();
    NumberBlock? _tappedBlock;

    public event Action<int>? OnCorrect;
    public event Action<int>? OnNextRound;
    public event Action<int>? OnStartRound;
    public event Action<NumberBlock>? OnTapBlock;

    public State Phase { get; private set; } = State.Idle;
    public BlocksGameQuestions.QuestionModel? CurQuestion { get; private set; }
    public NumberBlock? SelectedBlock => _tappedBlock;

    /// <summary>Where rounds come from; tests give a seeded one.</summary>
    public BlocksRoundGenerator Generator { get => _generator; set => _generator = value; }

    public IReadOnlyList<ToyBox> Containers => _containerPool?.ActiveItems ?? [];
    public IReadOnlyList<NumberBlock> Blocks => _blockPool?.ActiveItems ?? [];

    public ToyBox? GetContainerAt(int idx) => idx >= 0 && idx < Containers.Count ? Containers[idx] : null;

    public bool IsAllContainerCorrect
    {
        get
        {
            foreach (var c in Containers)
                if (!c.IsCorrect) return false;
            return Containers.Count > 0;
        }
    }

    // ---- scene start -------------------------------------------------------------------------------

    protected override bool InitGame(ISceneStarter sceneStarter)
    {
        CurQuestion = System?.RecordInForce<BlocksGameQuestions.QuestionModel>(BlocksGameInfo.Id) ?? BlocksGameQuestions.BuiltIn();
        tutorial?.Init(this);

        if (containerTemplate is not null)
        {
            _containerPool = new TemplatePool<ToyBox>(containerTemplate, parentObject) { HideIdle = true };
            _containerPool.OnCreate += c => c.Init(this);
        }
        if (blockTemplate is not null)
        {
            _blockPool = new TemplatePool<NumberBlock>(blockTemplate, parentObject) { HideIdle = true };
            _blockPool.OnCreate += b => b.Init(this);
        }
        return tutorial is { IsComplete: false };
    }

    protected override int RoundCount() => IsOnTutor ? tutorial!.TutorialModels.Count : CurQuestion!.maxRound;

    // ---- rounds ------------------------------------------------------------------------------------

    protected override void StartRound(int round)
    {
        _tappedBlock = null;
        // Idle pieces are put away out of sight, so a hidden block from an earlier round can never be tapped.
        _containerPool?.GiveBackAll(null);
        _blockPool?.GiveBackAll(null);
        Phase = State.Dropping;
        OnNextRound?.Invoke(round);

        var question = CurQuestion!;
        var blockCount = Generator.Random.Between(question.minBlocks, question.maxBlocks);
        var combos = IsOnTutor ? CloneRound(tutorial!.TutorialModels[round]) : Generator.GetCombosAnswers(blockCount, question);
        LayOut(combos);
    }

    static List<ComboModel> CloneRound(List<ComboModel> round) => round.ConvertAll(c => c.Clone());

    void LayOut(List<ComboModel> combos)
    {
        if (_containerPool is null || _blockPool is null) return;
        var bottom = renderCamera?.ViewportToWorldPoint(new Vector2(0.5f, 0f)) ?? Vector3.Zero;
        // The row is centred on the boxes this round has (the tutorial's two as well as a drawn round's).
        var count = combos.Count;
        var x = 0f;
        var y = 0f;
        for (var k = 0; k < count; k++)
        {
            var combo = combos[k];
            ToyBox? container = null;
            _containerPool.Take(c => container = c);
            if (k == 0)
            {
                var w = container!.Width;
                x = spacingContainer / 2f + w / 2f - count * (w + spacingContainer) / 2f;
                y = bottom.Y + container.Height;
            }
            container!.Transform.Position = new Vector3(x, y, container.Transform.Position.Z);

            var blocks = new List<NumberBlock>(combo.Combo.Count);
            foreach (var number in combo.Combo)
                _blockPool.Take(b =>
                {
                    b.Set(number);
                    blocks.Add(b);
                });
            var isLast = k == count - 1;
            container.SetModel(combo.Total, blocks, (k + 1) * DropStagger, () =>
            {
                Sfx?.Play(sfxAppear);
                if (!isLast || Phase != State.Dropping) return;
                Phase = State.Playing;
                OnStartRound?.Invoke(CurRound);
            });
            x += container.Width + spacingContainer;
        }
    }

    /// <summary>The boxes stand on the bottom of the view; after a resize they and the blocks at rest on them follow it.</summary>
    protected override void OnViewChanged(float bottomShift)
    {
        var shift = new Vector3(0, bottomShift, 0);
        foreach (var container in Containers) container.Transform.Position += shift;
        foreach (var block in Blocks)
        {
            if (block.IsMoving || block.CurContainer is not { } c) continue;
            var at = c.GetBlockPos(block.IdxInContainer, block.Height);
            block.Transform.Position = new Vector3(at, block.Transform.Position.Z);
        }
    }

    // ---- taps --------------------------------------------------------------------------------------

    public void HandleTap(NumberBlock tapped)
    {
        if (IsGameOver.Value || Phase is not (State.Dropping or State.Playing) || tapped.IsDisabled) return;
        Sfx?.Play(sfxTap);
        VoicePlayer.Current?.SayTappedNumber(tapped.Number);
        if (_tappedBlock is null)
        {
            _tappedBlock = tapped;
            tapped.Select(true);
        }
        else
        {
            var selected = _tappedBlock;
            _tappedBlock = null;
            selected.Select(false);
            if (selected != tapped) Trade(selected, tapped);
        }
        OnTapBlock?.Invoke(tapped);
    }

    /// <summary>Whether the child may pick this block up now (the same moments a tap on it would count).</summary>
    public bool CanDrag(NumberBlock block) => !IsGameOver.Value && Phase is State.Dropping or State.Playing && !block.IsDisabled;

    /// <summary>The block under a world point, other than the one being dragged.</summary>
    public NumberBlock? BlockAt(Vector2 world, NumberBlock except)
    {
        foreach (var block in Blocks)
            if (block != except && !block.IsMoving && block.Renderer.WorldBounds.Contains(world)) return block;
        return null;
    }

    /// <summary>A block dragged onto another trades with it exactly as tapping the one and then the other does.</summary>
    public bool HandleDrop(NumberBlock dragged, NumberBlock? target)
    {
        if (target is null || target.IsDisabled || !CanDrag(dragged)) return false;
        ClearSelection();
        HandleTap(dragged);
        HandleTap(target);
        return true;
    }

    /// <summary>Drops the first tap's pick, if any (the tutor does, before showing which block to tap).</summary>
    public void ClearSelection()
    {
        _tappedBlock?.Select(false);
        _tappedBlock = null;
    }

    void Trade(NumberBlock a, NumberBlock b)
    {
        var ca = a.CurContainer;
        var cb = b.CurContainer;
        if (ca is null || cb is null) return;
        var slotA = a.IdxInContainer;
        var slotB = b.IdxInContainer;
        ca.Swap(a, b);
        cb.Swap(b, a);
        a.MoveToContainer(cb, slotB, null);
        b.MoveToContainer(ca, slotA, CheckCorrect);
    }

    void CheckCorrect()
    {
        if (Phase is not (State.Dropping or State.Playing) || !IsAllContainerCorrect) return;
        Phase = State.Submerging;
        Sfx?.Play(sfxCorrect);
        OnCorrect?.Invoke(CurRound);
        MarkRound(true);
        // A pick made while the last trade was flying must not carry over into the next round.
        ClearSelection();
        foreach (var block in Blocks) block.IsDisabled = true;

        var containers = Containers.ToArray();
        var left = containers.Length;
        for (var i = 0; i < containers.Length; i++)
        {
            if (i == 0) Sfx?.Play(sfxLidOpen);
            containers[i].SubmergeBlocks(() =>
            {
                if (--left == 0) CloseLids(containers);
            });
        }
    }

    /// <summary>
    /// Every lid closes; the first to shut clicks, and the next round starts once the last one is shut. The lids
    /// are counted rather than taken in order: one that started a frame later must still finish this round.
    /// </summary>
    void CloseLids(ToyBox[] containers)
    {
        var open = containers.Length;
        foreach (var container in containers)
            container.OpenLid(false, () =>
            {
                container.FadeLabel(false);
                if (open == containers.Length) Sfx?.Play(sfxLidClose);
                if (--open == 0) NextRound();
            });
    }

    // ---- the end -----------------------------------------------------------------------------------

    /// <summary>The boxes burst into confetti; every round was solved, so the wheel always follows.</summary>
    protected override void OnGameOver()
    {
        Phase = State.GameOver;
        foreach (var container in Containers)
        {
            var p = container.Transform.Position;
            Fx?.Activate(fxExplode, new Vector2(p.X, p.Y));
            container.SceneObject.SetActive(false);
        }
    }
}

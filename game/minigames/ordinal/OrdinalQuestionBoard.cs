using System.Numerics;
using Numbo.Framework.Pools;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>
/// The question and its name buttons. The question board rises and brightens into view, then the names come up
/// one after another; a tap on a name goes to the game; afterwards the board sinks and fades and the names fade.
/// </summary>
public sealed class OrdinalQuestionBoard : Component
{
    /// <summary>One way of placing a number of buttons: their places, in stage units.</summary>
    public sealed class Alignment
    {
        public List<Vector2> positions = [];
        public int Count => positions.Count;
    }

    public const float Rise = 1f;
    public const float ShowDuration = 0.5f;
    public const float HideDuration = 0.5f;
    public const float ButtonStagger = 0.1f;

    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public OrdinalStage? stage;
    public TextLabel? txtTitle;
    public SpriteView? board;
    public Template<NameTagButton>? answerTemplate;
    public SceneObject? buttonParent;
    public List<Alignment> alignments = [];

    /// <summary>Scene data: the row used when no alignment has as many places as there are names.</summary>
    public float rowY = 1.7f;
    public float rowStep = 6.6f;

    public Color colCorrect = Palette.Correct;
    public Color colWrong = Palette.Wrong;

    OrdinalGameController? _controller;
    TemplatePool<NameTagButton>? _pool;
    readonly TweenSlot _tween = new();
    float _restY;
    string _title = "";

    public OrdinalGameController? GameController => _controller;

    /// <summary>The buttons in use this question, left to right.</summary>
    public IReadOnlyList<NameTagButton> Buttons => _pool?.ActiveItems ?? [];

    public bool CanTap
    {
        get
        {
            foreach (var b in Buttons)
                if (b.SceneObject.ActiveSelf && b.IsAnimating) return false;
            return true;
        }
    }

    public bool IsMoving => _tween.IsRunning;

    public void Init(OrdinalGameController controller)
    {
        _controller = controller;
        renderCamera ??= controller.renderCamera;
        _restY = Transform.LocalPosition.Y;
        if (answerTemplate is not null)
        {
            _pool = new TemplatePool<NameTagButton>(answerTemplate, buttonParent ?? SceneObject) { HideIdle = true };
            _pool.OnCreate += b => b.Init(this);
        }
        SceneObject.SetActive(false);
    }

    /// <summary>The board rises with the question, then the names come up one by one.</summary>
    public void Show(string title, IReadOnlyList<string> answers, Action? onDone)
    {
        SceneObject.SetActive(true);
        _title = title;
        if (txtTitle is not null) txtTitle.Text = title;
        _pool?.GiveBackAll(null);
        SetBoardAlpha(0f);
        SetY(_restY - Rise);
        _tween.Start(0f, 1f, ShowDuration, t =>
        {
            SetY(_restY - Rise * (1f - t));
            SetBoardAlpha(t);
        }, () => ShowButtons(answers, onDone), Easing.OutQuad);
    }

    void ShowButtons(IReadOnlyList<string> answers, Action? onDone)
    {
        _controller?.PlaySfxShowQuestion();
        if (_pool is null || answers.Count == 0)
        {
            onDone?.Invoke();
            return;
        }
        var places = Places(answers.Count);
        var left = answers.Count;
        for (var i = 0; i < answers.Count; i++)
        {
            var name = answers[i];
            var at = places[i];
            var delay = i * ButtonStagger;
            _pool.Take(b =>
            {
                b.SetText(name);
                b.Show(at, delay, () =>
                {
                    _controller?.PlaySfxShowAnswer();
                    if (--left == 0) onDone?.Invoke();
                });
            });
        }
    }

    /// <summary>The alignment with one place per name; an even row when none has, so every question can be answered.</summary>
    public IReadOnlyList<Vector2> Places(int count)
    {
        foreach (var a in alignments)
            if (a.Count == count) return a.positions;
        Runtime.Log.Warn($"cant find alignment where count = {count}; the names stand in an even row");
        return EvenRow(count, rowY, rowStep);
    }

    /// <summary>count places centred on x = 0, step apart.</summary>
    public static List<Vector2> EvenRow(int count, float y, float step)
    {
        var row = new List<Vector2>(count);
        for (var i = 0; i < count; i++) row.Add(new Vector2((i - (count - 1) / 2f) * step, y));
        return row;
    }

    /// <summary>Puts the name into the blank, so the question reads as the answer.</summary>
    public void FillBlank(string name)
    {
        if (txtTitle is not null) txtTitle.Text = _title.Replace(OrdinalWords.Blank, name, StringComparison.Ordinal);
    }

    /// <summary>The board sinks and fades; then every name still shown fades and is put away.</summary>
    public void Hide(Action? onDone)
    {
        _tween.Start(1f, 0f, HideDuration, t =>
        {
            SetY(_restY - Rise * (1f - t));
            SetBoardAlpha(t);
        }, () => HideButtons(onDone), Easing.InQuad);
    }

    void HideButtons(Action? onDone)
    {
        var shown = 0;
        foreach (var b in Buttons)
            if (b.SceneObject.ActiveSelf) shown++;
        if (shown == 0)
        {
            onDone?.Invoke();
            return;
        }
        foreach (var b in Buttons)
            if (b.SceneObject.ActiveSelf)
                b.Hide(() =>
                {
                    if (--shown == 0) onDone?.Invoke();
                });
    }

    /// <summary>A released tap on a name: answered only when it is still and the round is open.</summary>
    public void OnTapAnswer(NameTagButton answer)
    {
        if (answer.IsAnimating || _controller is null || !_controller.CanAnswer) return;
        if (_controller.CheckAnswer(answer.Answer)) answer.OnCorrect(null);
        else answer.OnWrong();
    }

    public override void Update(float dt) => _tween.Run(dt);

    void SetY(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    void SetBoardAlpha(float a)
    {
        if (board is not null) board.Color = board.Color.WithAlpha(a);
        if (txtTitle is not null)
        {
            txtTitle.Color = txtTitle.Color.WithAlpha(a);
            txtTitle.OutlineColor = txtTitle.OutlineColor.WithAlpha(a);
        }
    }
}

using System.Numerics;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Compare;

/// <summary>
/// The row of sign buttons, centred below the friends. Each sign of the record that has a picture gets a
/// button, in the record's order; the row rises in one after another and drops away together.
/// </summary>
public sealed class SignButtonRow : Component
{
    /// <summary>The picture of one sign.</summary>
    public sealed class SpriteModel
    {
        public Comparison type;
        public Sprite? sprite;
    }

    /// <summary>Scene data.</summary>
    public Template<SignButton>? answerTemplate;
    public List<SpriteModel> spriteModels = [];
    public float spacing = 2.5f;
    public Color colCorrect = Palette.Correct;
    public Color colWrong = Palette.Wrong;
    public SceneObject? answerTarget;

    /// <summary>How high above the bottom of the view the row stands.</summary>
    public float raise = 3f;

    /// <summary>Scene data: the world height the signs' tops stay under (the friends' feet), however little grass a wide window shows.</summary>
    public float topLimit = float.PositiveInfinity;

    readonly List<SignButton> _answers = [];
    float _answerWidth;

    public CompareGameController? GameController { get; private set; }
    public IReadOnlyList<SignButton> Answers => _answers;

    /// <summary>The signs the child can pick from: those of the record that have a picture.</summary>
    public IReadOnlyList<Comparison> Offered { get; private set; } = [];

    public void Init(CompareGameController controller, IReadOnlyList<Comparison> comparisons)
    {
        GameController = controller;
        var offered = new List<Comparison>();
        foreach (var type in comparisons)
        {
            var model = spriteModels.Find(m => m.type == type);
            if (model is null || answerTemplate is null) continue;
            var answer = answerTemplate.Instantiate(SceneObject, $"Sign{_answers.Count}");
            answer.Init(this, type, model.sprite);
            _answerWidth = answer.Width;
            _answers.Add(answer);
            offered.Add(type);
        }
        Offered = offered;
        if (controller.renderCamera is { } cam)
        {
            var bottom = cam.ViewportToWorldPoint(new Vector2(0.5f, 0f));
            var y = _answerWidth > 0f ? MathF.Min(bottom.Y + raise, topLimit - _answerWidth / 2f) : bottom.Y + raise;
            Transform.Position = new Vector3(bottom.X, y, Transform.Position.Z);
        }
    }

    /// <summary>Lays the row out and lets each sign rise; onDone once the last has risen (at once when there is none).</summary>
    public void Show(Action? onDone)
    {
        var n = _answers.Count;
        if (n == 0)
        {
            onDone?.Invoke();
            return;
        }
        var w = _answerWidth;
        var x = w / 2f - (w * n + spacing * n) / 2f + spacing / 2f;
        var risen = 0;
        foreach (var answer in _answers)
        {
            answer.Show(new Vector2(x, 0f), () =>
            {
                GameController?.PlaySfxAppear();
                if (++risen == n) onDone?.Invoke();
            });
            x += w + spacing;
        }
    }

    /// <summary>Every sign drops away; onDone after the last (at once when there is none).</summary>
    public void Hide(Action? onDone)
    {
        var n = _answers.Count;
        if (n == 0)
        {
            onDone?.Invoke();
            return;
        }
        var dropped = 0;
        foreach (var answer in _answers)
            answer.Hide(() =>
            {
                if (++dropped == n) onDone?.Invoke();
            });
    }

    public void OnTapAnswer(SignButton answer)
    {
        if (GameController is not { } game || !game.CanTapAnswer.Value) return;
        var right = game.CheckAnswer(answer.Model);
        if (right)
        {
            var target = answerTarget?.Transform.Position ?? Vector3.Zero;
            answer.FlyTo(new Vector2(target.X, target.Y), () => answer.Blink(colCorrect, () => game.OnAnswered(true)));
        }
        else
        {
            answer.Blink(colWrong, () => game.OnAnswered(false));
        }
    }

    /// <summary>Puts every sign away at once (the game is over).</summary>
    public void Clear()
    {
        foreach (var answer in _answers) answer.SceneObject.SetActive(false);
    }
}

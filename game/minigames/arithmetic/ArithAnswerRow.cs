using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Pools;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// The row of answer cards under the groups: one shows the answer, the others wrong values. A wrong card shakes
/// and drops and the round goes on; the right one sends every card down and ends the round.
/// </summary>
public sealed class ArithAnswerRow : Component
{
    /// <summary>Scene data.</summary>
    public Template<ArithAnswerCard>? cardTemplate;
    public float spacing = 0.7f;

    /// <summary>The cards come up one after another, this many seconds apart.</summary>
    public float showStagger = 0.1f;

    public string sfxShow = "card_rise";

    TemplatePool<ArithAnswerCard>? _pool;
    ISceneAudioController? _sfx;

    public ArithGameController? GameController { get; private set; }
    public int RoundAnswer { get; private set; }
    public float ItemWidth { get; private set; }
    public float ItemHeight { get; private set; }
    public IReadOnlyList<ArithAnswerCard> Cards => _pool?.ActiveItems ?? [];

    /// <summary>True while the round in play waits for its answer.</summary>
    public bool AcceptsTaps => GameController is { IsRoundOver: false, IsGameOver.Value: false };

    public void Init(ArithGameController controller)
    {
        GameController = controller;
        _sfx = controller.SceneStarter?.GetController<ISceneAudioController>(false);
        if (cardTemplate is null) return;
        _pool = new TemplatePool<ArithAnswerCard>(cardTemplate, SceneObject) { HideIdle = true };
        _pool.OnCreate += card => card.Init(this);
        // One card made ahead only to measure the row.
        _pool.Reserve(1, card =>
        {
            var size = card.Bounds.Size;
            ItemWidth = size.X;
            ItemHeight = size.Y;
            card.SceneObject.Destroy();
        });
    }

    /// <summary>
    /// Lays out and raises the cards of a round, centred on the row. Every card shows dots when every choice fits
    /// the dots of a card; otherwise every card shows digits, so the right one never looks different.
    /// </summary>
    public void Show(int answer, IReadOnlyList<int> choices, float travel)
    {
        RoundAnswer = answer;
        Clear();
        if (_pool is null) return;
        var dots = 0;
        var isCircle = true;
        var n = choices.Count;
        var total = n * (ItemWidth + spacing);
        var x = ItemWidth / 2f - total / 2f + spacing / 2f;
        for (var k = 0; k < n; k++)
        {
            ArithAnswerCard? card = null;
            _pool.Take(c => card = c);
            if (k == 0)
            {
                dots = card!.DotCapacity;
                isCircle = choices.All(v => v >= 1 && v <= dots);
            }
            card!.SetPos(new Vector2(x, 0), travel);
            card.SetDotColour(ArithGameTemplates.DotColour(k));
            card.Show(choices[k], isCircle, k * showStagger, () => _sfx?.Play(sfxShow));
            x += ItemWidth + spacing;
        }
    }

    /// <summary>Every card still up drops below the screen; <paramref name="onDown"/> once the last is down.</summary>
    public void DropAll(Action onDown)
    {
        var down = Cards.Where(c => c.IsShown).ToList();
        var left = down.Count;
        foreach (var card in down)
            card.Hide(() =>
            {
                if (--left == 0) onDown();
            });
    }

    /// <summary>Takes every card away at once.</summary>
    public void Clear() => _pool?.GiveBackAll(c => c.Stop());
}

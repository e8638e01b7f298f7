using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Tests.StarTap;

/// <summary>
/// The smallest game there is, made for the tests: each round one star shines in the middle; a tap on it is the
/// right answer, a tap on the sky beside it a wrong one. It shows how little a game writes beyond its own rules.
/// </summary>
public sealed class StarTapGame : MinigameController
{
    public const string Id = "GameStarTap";

    public static readonly GameInfo Info = Describe(Id, countsPlay: true);

    /// <summary>The same game, whose leaving is no finished play.</summary>
    public static readonly GameInfo UncountedInfo = Describe(Id + "Uncounted", countsPlay: false);

    static GameInfo Describe(string id, bool countsPlay)
    {
        GameInfo? info = null;
        info = new GameInfo
        {
            Id = id,
            Place = new MenuPlaceArt("StarTap", "menu/train", 1f, new Vector2(0, 1.7f)),
            LabelKey = "menu_ordering",
            Music = "audio/bgm/ordering",
            CountsPlay = countsPlay,
            Build = _ => BuildScene(info!),
        };
        return info;
    }

    public int rounds = 3;
    public SpriteView? star;

    bool _missedThisRound;

    protected override bool InitGame(ISceneStarter sceneStarter) => false;

    protected override int RoundCount() => rounds;

    protected override void StartRound(int round)
    {
        _missedThisRound = false;
        star?.SceneObject.SetActive(true);
    }

    protected override void OnGameOver() => star?.SceneObject.SetActive(false);

    /// <summary>The child's tap on the star, or beside it.</summary>
    public void Answer(bool onStar)
    {
        if (IsGameOver.Value) return;
        if (!onStar)
        {
            _missedThisRound = true;
            return;
        }
        MarkRound(!_missedThisRound);
        NextRound();
    }

    static void BuildScene(GameInfo info)
    {
        var frame = GameFrameBuilder.Build(info);
        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<StarTapGame>());
        game.star = ArtKit.Sprite(gameObj, "Star", "intro/logo_stars", Vector2.Zero, "Foreground", 0);
        game.star.SceneObject.Add<StarButton>();
        frame.StartWith(gameObj);
    }

    sealed class StarButton : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => SceneObject.Parent!.Get<StarTapGame>()!.Answer(true);
    }
}

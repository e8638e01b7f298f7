/*
 * Assembles the counting game's object tree in code: the controller is wired to the shared frame,
 * then given its templates, parent objects and answer row, before the frame receives the whole.
 */
using Platform;
using Platform.Scenes;

namespace Zaru.Numbo;

/// <summary>The counting game scene: the shared game frame, the groups on the meadow, the cards along the bottom.</summary>
public static class ArithScene
{
    public const string Id = ArithGameInfo.Id;

    public static void Build(Scene scene)
    {
        var frame = ZNGameFrameBuilder.Build(ArithGameInfo.Info);
        var runtime = Runtime.Current;

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<ZNArithGameController>());
        game.rootObject = new SceneObject("Board", gameObj);
        game.crowdObject = new SceneObject("Crowd", gameObj);
        game.groupTemplate = ZNArithGameTemplates.Group();
        game.signTemplate = ZNArithGameTemplates.Sign();
        game.characterTemplate = ZNArithGameTemplates.Character(CharacterLayout.Load(runtime.Resources, runtime.Log));
        game.sfxGameOver = "game_over";

        var row = new SceneObject("Answers", gameObj).Add<ZNArithGameAnswerContainer>();
        // Needed before the row's Init, which makes no card pool while this is null, leaving Show
        // with nothing to raise.
        row.cardTemplate = ZNArithGameTemplates.Card();
        // Gap between neighbouring cards: three cards of width w span 3w + 1.4, centred on the
        // row.
        row.spacing = 0.7f;
        row.sfxShow = "card_rise";
        game.answerContainer = row;

        frame.StartWith(gameObj);
    }
}

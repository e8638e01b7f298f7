/*
 * Assembles the counting game's object tree in code: the shared frame wires the controller, which
 * is then given its parent objects, templates and answer row before being handed back to the
 * frame.
 */
using Numbo.Game.Characters.Figure;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>The counting game scene: the shared game frame, the groups on the meadow, the cards along the bottom.</summary>
public static class ArithScene
{
    public const string Id = ArithGameInfo.Id;

    public static void Build(Scene scene)
    {
        var frame = GameFrameBuilder.Build(ArithGameInfo.Info);
        var runtime = Runtime.Current;

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<ArithGameController>());
        game.rootObject = new SceneObject("Board", gameObj);
        // Characters are pooled under their own parent, apart from the groups and signs under
        // Board.
        game.crowdObject = new SceneObject("Crowd", gameObj);
        game.groupTemplate = ArithGameTemplates.Group();
        game.signTemplate = ArithGameTemplates.Sign();
        game.characterTemplate = ArithGameTemplates.Character(CharacterLayout.Load(runtime.Resources, runtime.Log));
        game.sfxGameOver = "game_over";

        var row = new SceneObject("Answers", gameObj).Add<ArithAnswerRow>();
        row.cardTemplate = ArithGameTemplates.Card();
        row.spacing = 0.7f;
        row.sfxShow = "card_rise";
        game.answerContainer = row;

        // Comes after all the wiring: a template still null when the controller initialises gets
        // no pool, so its pieces would never appear.
        frame.StartWith(gameObj);
    }
}

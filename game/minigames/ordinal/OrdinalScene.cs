/*
 * Assembles the ordinal game's objects and hands the finished game object to the shared frame. The
 * frame is built first because its camera and canvas feed the stage. The line-up, board and name
 * tags hang under the stage, so its fitting to the window moves and scales them together, while
 * the controller sits outside it and reaches them through the references set here.
 */
using System.Numerics;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>
/// The ordinal game scene: the shared game frame, then a stage on the bottom of the view with the line-up on the
/// far meadow, the question board above it and the row of name tags on the near grass.
/// </summary>
public static class OrdinalScene
{
    public const string Id = OrdinalGameInfo.Id;

    /// <summary>Stage units above the bottom of the view.</summary>
    const float FeetY = 4.6f;
    const float BoardY = 10.9f;
    const float RowY = 1.75f;

    /// <summary>Centre-to-centre distance of two name tags.</summary>
    const float TagStep = 6.4f;

    public static void Build(Scene scene)
    {
        var frame = GameFrameBuilder.Build(OrdinalGameInfo.Info);
        var runtime = Runtime.Current;

        var stageObj = new SceneObject("Stage");
        var stage = stageObj.Add<OrdinalStage>();
        stage.renderCamera = frame.Camera;
        stage.canvas = frame.Canvas.Get<Canvas>();
        // Comes to 12.6 units; the stage shrinks once the view below the top bar is lower than
        // this, so it has to grow with BoardY.
        stage.contentHeight = BoardY + 1.7f;

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<OrdinalGameController>());
        game.stage = stage;
        game.parentCharacter = new SceneObject("Lineup", stageObj);
        game.characterTemplate = OrdinalGameTemplates.Friend(CharacterLayout.Load(runtime.Resources, runtime.Log));
        game.charWidth = 2f;
        game.charSpacing = 2f;
        game.charPosY = FeetY;
        // Four tags at 6.4 give 25.6 units: the outer centres lie at -9.6 and 9.6, which leaves
        // half a step beyond each for the tag itself.
        game.buttonRowWidth = OrdinalGameQuestions.MaxAnswers * TagStep;
        game.delayStartGame = 1f;
        game.delayNextRound = 2f;
        game.sfxCorrect = Constants.SfxCorrect;
        game.sfxWrong = "wrong";
        game.sfxCheer = "cheer";
        game.sfxShowQuestion = "ordinal_question";
        game.sfxShowAnswer = "ordinal_name";
        game.sfxGameOver = "win";

        // Stays at the stage's origin, with BoardY on the child instead: the show and hide tweens
        // move this parent, so the names travel with the board.
        var questionObj = new SceneObject("Question", stageObj);
        var question = questionObj.Add<OrdinalQuestionBoard>();
        question.renderCamera = frame.Camera;
        question.stage = stage;
        var boardObj = new SceneObject("Board", questionObj);
        boardObj.Transform.LocalPosition = new Vector3(0, BoardY, 0);
        question.board = ArtKit.Sprite(boardObj, OrdinalGameTemplates.BoardSprite, OrdinalGameTemplates.Layer, 0);
        var titleObj = new SceneObject("Title", boardObj);
        titleObj.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        question.txtTitle = ArtKit.Label(titleObj, 1.45f, OrdinalGameTemplates.Layer, 1);
        question.buttonParent = new SceneObject("Names", questionObj);
        question.answerTemplate = OrdinalGameTemplates.NameTag();
        question.rowY = RowY;
        question.rowStep = TagStep;
        // Covers 2 to 4 names, the range Sound clamps maxAnswer to, so Places finds a match
        // without its warning; three names stand at -6.4, 0 and 6.4.
        for (var count = 2; count <= OrdinalGameQuestions.MaxAnswers; count++)
            question.alignments.Add(new OrdinalQuestionBoard.Alignment { positions = OrdinalQuestionBoard.EvenRow(count, RowY, TagStep) });
        question.colCorrect = Palette.Correct;
        question.colWrong = Palette.Wrong;
        game.questionGroup = question;

        frame.StartWith(gameObj);
    }
}

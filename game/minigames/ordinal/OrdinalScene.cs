/*
 * Builds the ordinal game's object tree in code and connects its components by setting their
 * public fields. Build takes the shared frame first, because the stage and the question group both
 * need its camera. The line-up, the board and the name tags all hang under the stage object, so
 * their positions are in stage units. The controller receives the stage and the question group,
 * and its object goes to the frame last.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Scenes;

namespace Zaru.Numbo;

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
        var frame = ZNGameFrameBuilder.Build(OrdinalGameInfo.Info);
        var runtime = Runtime.Current;

        var stageObj = new SceneObject("Stage");
        var stage = stageObj.Add<ZNOrdinalStage>();
        stage.renderCamera = frame.Camera;
        stage.canvas = frame.Canvas.Get<Platform.UI.Canvas>();
        // The board's centre plus 1.7 units: 10.9 + 1.7 = 12.6 stage units of height.
        stage.contentHeight = BoardY + 1.7f;

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<ZNOrdinalGameController>());
        game.stage = stage;
        game.parentCharacter = new SceneObject("Lineup", stageObj);
        game.characterTemplate = ZNOrdinalGameTemplates.Friend(CharacterLayout.Load(runtime.Resources, runtime.Log));
        game.charWidth = 2f;
        game.charSpacing = 2f;
        game.charPosY = FeetY;
        // One whole step for each tag, so the width covers the centres, which span one step less,
        // plus half a step beyond each outer tag.
        game.buttonRowWidth = ZNOrdinalGameQuestions.MaxAnswers * TagStep;
        game.delayStartGame = 1f;
        game.delayNextRound = 2f;
        game.sfxCorrect = Constants.SfxCorrect;
        game.sfxWrong = "wrong";
        game.sfxCheer = "cheer";
        game.sfxShowQuestion = "ordinal_question";
        game.sfxShowAnswer = "ordinal_name";
        game.sfxGameOver = "win";

        var questionObj = new SceneObject("Question", stageObj);
        var question = questionObj.Add<ZNOrdinalGameQuestionGroup>();
        question.renderCamera = frame.Camera;
        question.stage = stage;
        var boardObj = new SceneObject("Board", questionObj);
        boardObj.Transform.LocalPosition = new Vector3(0, BoardY, 0);
        question.board = ZNArt.Sprite(boardObj, ZNOrdinalGameTemplates.BoardSprite, ZNOrdinalGameTemplates.Layer, 0);
        // As a child of the board the title moves with it; its offset of 0.08 puts it at 10.98 in
        // stage units.
        var titleObj = new SceneObject("Title", boardObj);
        titleObj.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        question.txtTitle = ZNArt.Label(titleObj, 1.45f, ZNOrdinalGameTemplates.Layer, 1);
        question.buttonParent = new SceneObject("Names", questionObj);
        question.answerTemplate = ZNOrdinalGameTemplates.NameTag();
        question.rowY = RowY;
        question.rowStep = TagStep;
        // Adds one alignment per tag count in rising order, so index 0 holds the row for two tags;
        // a single tag gets no entry here.
        for (var count = 2; count <= ZNOrdinalGameQuestions.MaxAnswers; count++)
            question.alignments.Add(new ZNOrdinalGameQuestionGroup.Alignment { positions = ZNOrdinalGameQuestionGroup.EvenRow(count, RowY, TagStep) });
        question.colCorrect = ZNPalette.Correct;
        question.colWrong = ZNPalette.Wrong;
        game.questionGroup = question;

        // Comes last, when the controller, stage and question group have all their references.
        frame.StartWith(gameObj);
    }
}

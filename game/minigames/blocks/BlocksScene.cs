/*
 * Assembles the blocks game out of the shared game frame, one controller and its tutorial, all in
 * code. The frame supplies the shared wiring and the front layer that the tutor's dialogue hangs
 * on, while the templates set here are what the controller's pools draw boxes and blocks from.
 */
using Platform;
using Platform.Scenes;

namespace Zaru.Numbo;

/// <summary>The blocks game scene: the shared game frame, the boxes and blocks, the tutor's first game.</summary>
public static class BlocksScene
{
    public const string Id = Constants.SceneGameCalculation;

    public static void Build(Scene scene)
    {
        var frame = ZNGameFrameBuilder.Build(BlocksGameInfo.Info);

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<ZNBlocksGameController>());
        game.parentObject = new SceneObject("Pieces", gameObj);
        game.containerTemplate = ZNBlocksGameTemplates.Container();
        game.blockTemplate = ZNBlocksGameTemplates.Block();
        game.spacingContainer = 1.1f;
        game.sfxTap = Constants.SfxTap;
        game.sfxCorrect = Constants.SfxCorrect;
        game.sfxGameOver = "win";
        game.sfxAppear = "appear";
        game.sfxLidOpen = "lid_open";
        game.sfxLidClose = "lid_close";
        game.fxExplode = "explode";

        var tutorial = new SceneObject("Tutorial").Add<ZNBlocksGameTutorial>();
        tutorial.config = ZaruDialogueConfig.Load("dialogue/blocks_tutorial");
        tutorial.dialogueTemplate = ZNDialogueTemplate.Create();
        tutorial.arrowTemplate = ZNArt.Arrow();
        tutorial.parentDialogue = frame.Front;
        game.tutorial = tutorial;

        // Comes last because the controller's InitGame reads the templates and the tutorial:
        // without templates it makes no pools, and without a tutorial it goes straight to drawn
        // rounds.
        frame.StartWith(gameObj);
    }
}

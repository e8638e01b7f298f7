/*
 * Puts the blocks game together: a shared frame, a controller with its templates and sounds, and
 * the tutorial component the controller holds. Nothing is played here; the fields are only filled
 * in, and the frame is given the game object last, once they are all set.
 */
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>The blocks game scene: the shared game frame, the boxes and blocks, the tutor's first game.</summary>
public static class BlocksScene
{
    public const string Id = BlocksGameInfo.Id;

    public static void Build(Scene scene)
    {
        var frame = GameFrameBuilder.Build(BlocksGameInfo.Info);

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<BlocksGameController>());
        game.parentObject = new SceneObject("Pieces", gameObj);
        game.containerTemplate = BlocksGameTemplates.Container();
        game.blockTemplate = BlocksGameTemplates.Block();
        game.spacingContainer = 1.1f;
        game.sfxTap = Constants.SfxTap;
        game.sfxCorrect = Constants.SfxCorrect;
        game.sfxGameOver = "win";
        game.sfxAppear = "appear";
        game.sfxLidOpen = "lid_open";
        game.sfxLidClose = "lid_close";
        game.fxExplode = "explode";

        // Delays, offsets and font sizes keep the defaults declared in BlocksGameTutorial; its
        // Init reads the fields set below.
        var tutorial = new SceneObject("Tutorial").Add<BlocksGameTutorial>();
        tutorial.config = DialogueConfig.Load("dialogue/blocks_tutorial");
        tutorial.dialogueTemplate = TutorDialogueTemplate.Create();
        tutorial.arrowTemplate = ArtKit.Arrow();
        // Both the speech bubble and the arrow are created under this object.
        tutorial.parentDialogue = frame.Front;
        game.tutorial = tutorial;

        frame.StartWith(gameObj);
    }
}

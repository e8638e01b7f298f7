using Numbo.Game.Playground.Rides;
using Numbo.Game.Playground.Tray;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Tutorial;

/// <summary>The tutor of the playground's first visit as built: its lines, its bubble and arrow, what it points at.</summary>
public static class PlaygroundTutorialScene
{
    public const string DialoguePath = "dialogue/playground_tutorial";

    const float ArrowScale = 1.6f;
    const int ArrowOrder = 60;

    /// <summary>Adds the tutorial to the playground; the tutor's bubble and arrow hang under "Tutorial", which does not scroll.</summary>
    public static PlaygroundTutorial Build(RockingHorse? rockToy, TrayButton button)
    {
        var obj = new SceneObject("Tutorial");
        var tutorial = obj.Add<PlaygroundTutorial>();
        tutorial.dialogConfig = DialogueConfig.Load(DialoguePath);
        tutorial.dialogueTemplate = TutorDialogueTemplate.Create();
        // Drawn over the price badges and the tray button it points at.
        tutorial.arrowTemplate = ArtKit.Arrow(ArrowScale, ArrowOrder, moveDuration: 0.6f);
        tutorial.parentDialogue = obj.Transform;
        tutorial.rockToy = rockToy;
        tutorial.trayButton = button;
        return tutorial;
    }
}

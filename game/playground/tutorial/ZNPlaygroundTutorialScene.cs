using Platform;

namespace Zaru.Numbo;

/// <summary>The tutor of the playground's first visit as built: its lines, its bubble and arrow, what it points at.</summary>
public static class ZNPlaygroundTutorialScene
{
    public const string DialoguePath = "dialogue/playground_tutorial";

    const float ArrowScale = 1.6f;
    const int ArrowOrder = 60;

    /// <summary>Adds the tutorial to the playground; the tutor's bubble and arrow hang under "Tutorial", which does not scroll.</summary>
    public static ZNPlaygroundGameTutorial Build(ZNPlaygroundRockingToy? rockToy, ZNPlaygroundBtnTogglePlatform button)
    {
        var obj = new SceneObject("Tutorial");
        var tutorial = obj.Add<ZNPlaygroundGameTutorial>();
        tutorial.dialogConfig = ZaruDialogueConfig.Load(DialoguePath);
        tutorial.dialogueTemplate = ZNDialogueTemplate.Create();
        // Drawn over the price badges and the tray button it points at.
        tutorial.arrowTemplate = ZNArt.Arrow(ArrowScale, ArrowOrder, moveDuration: 0.6f);
        tutorial.parentDialogue = obj.Transform;
        tutorial.rockToy = rockToy;
        tutorial.btnZorbit = button;
        return tutorial;
    }
}

using Numbo.Game.State.Models;

namespace Numbo.Game.State;

/// <summary>The game's fixed names: scenes, play objects, sounds, animation states, and the first coins.</summary>
public static class Constants
{
    /// <summary>Coins a child starts with, enough to try the first ride.</summary>
    public const int InitCoins = 100;

    public const string PlayObjTrampoline = "trampoline";
    public const string PlayObjFerris = "ferris";
    public const string PlayObjCannon = "cannon";
    public const string PlayObjRockingToy = "rockingtoy";

    public const string SfxTap = "tap";
    public const string SfxCorrect = "correct";

    public const string SceneMenu = "Menu";
    public const string SceneSelectCharacter = "SelectCharacter";
    public const string ScenePlayground = "MyPlayground";

    public const string MenuScreenMain = "main";
    public const string MenuScreenLearning = "learning";

    public const string AnimIdle = "Idle";
    public const string AnimDragging = "Dragging";
    public const string AnimJump = "Jump";
    public const string AnimWaveLeft = "WaveLeft";
    public const string AnimWaveRight = "WaveRight";
    public const string AnimWaveBoth = "WaveBoth";
    public const string AnimRaiseHandBoth = "RaiseHandBoth";
    public const string AnimHooray = "Hooray";

    /// <summary>A new character with no parts yet.</summary>
    public static CharacterModel EmptyCharModel() => new();

    /// <summary>A new blue character, the one shown when the child owns none yet.</summary>
    public static CharacterModel DefaultCharModel() => new()
    {
        parts =
        [
            new("body", "b", new ColorModel("blue", ColorModel.FreshValue)),
            new("hair", "a", new ColorModel("dark_blue", ColorModel.FreshValue)),
            new("mouth", "d", null),
            new("eyes", "b", null),
            new("hand", "a", new ColorModel("blue", ColorModel.FreshValue)),
            new("foot", "a", new ColorModel("dark_blue", ColorModel.FreshValue)),
        ],
    };
}

/*
 * Sets up what character tests share: a headless host on a temporary folder, a camera, the shipped
 * configuration and a character template. The host must exist first, because the configuration and
 * the layout are both read through its resources and report to its log. Tests call Dress for a
 * character, View to reach one of its sprites and Warnings to count what was logged.
 */
using Numbo.Game.Characters;
using Numbo.Game.Characters.Config;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Tests.Characters;

/// <summary>A headless game with a camera, the shipped builder configuration and the character template.</summary>
public sealed class CharacterStage : IDisposable
{
    readonly TempDir _dir = new();

    public CharacterStage()
    {
        Host = new HeadlessHost(_dir.Path);
        new SceneObject("Main Camera").Add<Camera2D>().OrthographicSize = 9f;
        Config = BuilderConfigReader.LoadShipped(Host.Runtime.Resources, Host.Log);
        Template = CharacterTemplate.Create(CharacterLayout.Load(Host.Runtime.Resources, Host.Log));
    }

    public HeadlessHost Host { get; }
    public BuilderConfig Config { get; }
    public Template<Character> Template { get; }

    public Character Dress(CharacterModel model, string suffix = "", BuilderConfig? config = null)
    {
        // The template is built once per stage, and each call instantiates another character from
        // it. InitCharacter gets the caller's model itself, and dressing can write to it, as when
        // a drawing that is not offered is replaced in the record.
        var character = Template.Instantiate(name: "Character");
        character.InitCharacter(config ?? Config, model, suffix);
        return character;
    }

    /// <summary>
    /// Throws with the path both when no object is found there and when the object has no sprite
    /// view, so a wrong path fails here and not as a null later.
    /// </summary>
    public SpriteView View(Character character, string path) =>
        character.SceneObject.Find(path)?.Get<SpriteView>() ?? throw new InvalidOperationException($"no sprite view at {path}");

    public int Warnings(string fragment) => Host.Log.Count(LogLevel.Warn, fragment);

    public void Dispose() => _dir.Dispose();
}

/*
 * Shared setup for the character tests: it starts a headless host, adds a camera, and loads the
 * shipped configuration and layout into the host's log. Tests call Dress to get a character from
 * the template, step Host, and dispose the stage to remove its temporary folder.
 */
using Platform;
using Platform.Headless;
using Platform.Rendering;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo.Tests.Characters;

/// <summary>A headless game with a camera, the shipped builder configuration and the character template.</summary>
public sealed class CharacterStage : IDisposable
{
    readonly TempDir _dir = new();

    public CharacterStage()
    {
        // Comes first because the loads below need its resources and log.
        Host = new HeadlessHost(_dir.Path);
        new SceneObject("Main Camera").Add<Camera2D>().OrthographicSize = 9f;
        Config = ZChBuilderConfigReader.LoadShipped(Host.Runtime.Resources, Host.Log);
        Template = ZNCharacterTemplate.Create(CharacterLayout.Load(Host.Runtime.Resources, Host.Log));
    }

    public HeadlessHost Host { get; }
    public ZChBuilderConfig Config { get; }
    public Template<ZNCharacter> Template { get; }

    public ZNCharacter Dress(CharacterModel model, string suffix = "", ZChBuilderConfig? config = null)
    {
        var character = Template.Instantiate(name: "Character");
        // Uses the shipped configuration unless a test passes its own.
        character.InitCharacter(config ?? Config, model, suffix);
        return character;
    }

    /// <summary>
    /// Throws with the path in the message, so a mistyped or missing piece is named at once.
    /// </summary>
    public SpriteView View(ZChCharacter character, string path) =>
        character.SceneObject.Find(path)?.Get<SpriteView>() ?? throw new InvalidOperationException($"no sprite view at {path}");

    public int Warnings(string fragment) => Host.Log.Count(LogLevel.Warn, fragment);

    public void Dispose() => _dir.Dispose();
}

/*
 * Builds a gallery of two rows of four characters, each given one animation state, in front of
 * layered backdrops. Build loads the configuration and template, draws seeded random models, and
 * has Place turn each model into a positioned, labelled character. The resulting actors go into
 * the CharacterGalleryStage list, and that component plays the states from its Start and Update.
 */
using System.Numerics;
using Numbo.Game.Characters.Config;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Gallery;

/// <summary>
/// A developer's look at the characters: the default blue one in front and a few random ones, each showing
/// one of the animation states with its name underneath, over the game's sky and hills.
/// </summary>
public static class CharacterGalleryScene
{
    public const string Id = "character-gallery";

    /// <summary>The same random characters every run, so screenshots can be compared.</summary>
    public const int RandomSeed = 20260601;

    static readonly Color Sky = Palette.Sky;
    static readonly Color Ink = Palette.Ink;

    static readonly string[] BackRowStates = [Constants.AnimJump, Constants.AnimWaveLeft, Constants.AnimWaveRight, Constants.AnimDragging];
    /// <summary>
    /// Idle must appear in this row exactly once: it takes the default model, and Build draws one
    /// random model fewer because of it.
    /// </summary>
    static readonly string[] FrontRowStates = [Constants.AnimWaveBoth, Constants.AnimIdle, Constants.AnimRaiseHandBoth, Constants.AnimHooray];

    const float BackRowY = -3.6f;
    const float BackRowScale = 0.9f;
    const float FrontRowY = -7.6f;
    const float LabelBelowFeet = 0.6f;
    /// <summary>
    /// Measured at scale 1; Build multiplies it by the row's scale, so back row labels sit 4.6 *
    /// 0.9 = 4.14 above the character's position.
    /// </summary>
    const float LabelAboveFeet = 4.6f;
    const float ColumnSpacing = 7.6f;
    const float DefaultCharacterScale = 1.1f;

    public static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.OrthographicSize = 9f;
        camera.BackgroundColor = Sky;
        BuildScenery(runtime);

        var config = BuilderConfigReader.LoadShipped(runtime.Resources, runtime.Log);
        var template = CharacterTemplate.Create(CharacterLayout.Load(runtime.Resources, runtime.Log));
        // Four back and four front states less the default one make 7 models, used up in that
        // order. With no idle state in front, the last lookup would run past the end of the list.
        var random = config.GetRandomCharModels(BackRowStates.Length + FrontRowStates.Length - 1, new Random(RandomSeed));

        var stage = new SceneObject("Stage").Add<CharacterGalleryStage>();
        var characters = new SceneObject("Characters");
        var next = 0;
        for (var i = 0; i < BackRowStates.Length; i++)
            stage.actors.Add(Place(template, characters, config, random[next++], BackRowStates[i], Column(i), BackRowY, BackRowScale, LabelAboveFeet * BackRowScale));
        for (var i = 0; i < FrontRowStates.Length; i++)
        {
            var isDefault = FrontRowStates[i] == Constants.AnimIdle;
            var model = isDefault ? Constants.DefaultCharModel() : random[next++];
            stage.actors.Add(Place(template, characters, config, model, FrontRowStates[i], Column(i), FrontRowY, isDefault ? DefaultCharacterScale : 1f, -LabelBelowFeet));
        }
    }

    /// <summary>
    /// 1.5 is the middle of indices 0 to 3, so the columns sit evenly around zero: -11.4, -3.8, 3.8
    /// and 11.4. Another row length needs another middle.
    /// </summary>
    static float Column(int i) => (i - 1.5f) * ColumnSpacing;

    static CharacterGalleryActor Place(Template<Character> template, SceneObject parent, BuilderConfig config, CharacterModel model, string state, float x, float y, float scale, float labelOffset)
    {
        var character = template.Instantiate(parent, state);
        character.Transform.LocalPosition = new Vector3(x, y, 0);
        character.Transform.LocalScale = new Vector3(scale, scale, 1);
        character.InitCharacter(config, model, "");
        // The label hangs on the shared parent, not on the character, so it keeps its size and
        // stays put while the character hops or is held up.
        Label(parent, state, new Vector2(x, y + labelOffset));
        // The stage hands this local position to MoveWorldPos as a world position, so the shared
        // parent has to stay unmoved and unscaled.
        return new CharacterGalleryActor(character, state, new Vector2(x, y));
    }

    static void Label(SceneObject parent, string text, Vector2 at)
    {
        var o = new SceneObject("Label " + text, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var label = o.Add<TextLabel>();
        label.Text = text;
        label.FontSize = 0.62f;
        label.BoxSize = new Vector2(6f, 0.9f);
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 0.07f;
        label.SortingLayerName = "Front";
    }

    static void BuildScenery(Runtime runtime)
    {
        var resources = runtime.Resources;
        Backdrop("Sky", resources.Load<Sprite>("backgrounds/sky"), new Vector2(0, 0), 0);
        Backdrop("Sun", resources.Load<Sprite>("backgrounds/sun"), new Vector2(12.5f, 6.6f), 1);
        Backdrop("Cloud A", resources.Load<Sprite>("backgrounds/cloud_a"), new Vector2(-10.5f, 6.8f), 2);
        Backdrop("Cloud B", resources.Load<Sprite>("backgrounds/cloud_b"), new Vector2(3.5f, 7.4f), 2);
        Backdrop("Hills far", resources.Load<Sprite>("backgrounds/hills_far"), new Vector2(0, -8f), 3);
        Backdrop("Hills near", resources.Load<Sprite>("backgrounds/hills_near"), new Vector2(0, -9f), 4);
    }

    /// <summary>
    /// The order stacks the pieces within the background layer, from the sky at 0 to the near hills
    /// at 4.
    /// </summary>
    static void Backdrop(string name, Sprite? sprite, Vector2 at, int order)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var view = o.Add<SpriteView>();
        view.Sprite = sprite;
        view.SortingLayerName = "Background";
        view.SortingOrder = order;
    }
}

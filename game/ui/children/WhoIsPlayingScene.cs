using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Characters.Select;
using Numbo.Game.State;
using Numbo.Game.State.Children;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Children;

/// <summary>
/// "Who is playing?", after the intro when several children play on this computer: the intro's meadow, and each
/// child as their first friend (the default friend before they have one) on a podium, waving now and then.
/// <code>
/// Children / Child1 (ChildSpot, BoxCollider2D): Stage, Shadow, Character, Name
/// Canvas / Title
/// </code>
/// </summary>
public static class WhoIsPlayingScene
{
    public const string Id = "WhoIsPlaying";
    public const string Row = "Children";
    const string Layer = "Characters";

    public static string SpotPath(int n) => $"{Row}/Child{n}";

    public static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var camera = MenuScenery.Camera();
        Backdrop.Build(Backdrop.Menu);

        var progress = GameEngine.Instance?.GetSystem<ProgressSystem>(false);
        var children = progress?.Roster.Children ?? [new ChildModel { n = 1 }];
        var config = CharacterScenery.BuilderConfig(runtime);
        var template = CharacterTemplate.Create(CharacterLayout.Load(runtime.Resources, runtime.Log));

        var row = new SceneObject(Row);
        var controller = new SceneObject("WhoIsPlaying").Add<WhoIsPlayingController>();
        for (var i = 0; i < children.Count; i++)
        {
            var spot = BuildSpot(row, children[i]);
            var friend = template.Instantiate(spot.SceneObject, "Character");
            friend.InitCharacter(config, progress?.FirstFriendOf(children[i]) ?? Constants.DefaultCharModel(), "");
            friend.PlayAnim(Constants.AnimIdle);
            // Each waves in its own time, so the row looks alive without moving together.
            var wave = friend.SceneObject.Add<WaveNowAndThen>();
            wave.firstWait = 1.2f + i * 0.9f;
            controller.spots.Add(spot);
        }

        var fit = row.Add<WhoIsPlayingFit>();
        fit.renderCamera = camera;
        fit.spots = controller.spots;
        fit.Fit();

        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var title = ArtKit.UiLabel(canvas, "Title", new Vector2(0.5f, 1f), new Vector2(900, 110), new Vector2(0, -70), 72);
        title.SceneObject.Add<LocalizedLabel>().id = "who_is_playing";
        title.Text = GameEngine.Instance?.GetSystem<LocaleSystem>(false)?.GetText("who_is_playing") ?? "";
        controller.title = canvas;

        var music = new SceneObject("Music").Add<SceneMusic>();
        music.resourcePath = "audio/bgm/menu";
        var sounds = new SceneObject("Sounds").Add<SceneEffectPlayer>();
        new SceneObject("SceneStarter").Add<SceneStarter>().sceneControllerObjects = [sounds.SceneObject, music.SceneObject, controller.SceneObject];
    }

    static ChildSpot BuildSpot(SceneObject row, ChildModel child)
    {
        var root = new SceneObject($"Child{child.n}", row);
        ArtKit.Sprite(root, "Stage", "characters/podium", Vector2.Zero, "Default", 0);
        ArtKit.Sprite(root, "Shadow", "characters/shadow", new Vector2(0, 0.02f), "Default", 1, 0.9f).Color = new Color(1, 1, 1, 0.9f);
        // The whole podium and the friend on it: a finger anywhere there is this child's.
        var collider = root.Add<BoxCollider2D>();
        collider.Size = new Vector2(4f, 4.6f);
        collider.Offset = new Vector2(0, 1.5f);
        if (child.name.Length > 0)
        {
            var name = new SceneObject("Name", root);
            name.Transform.LocalPosition = new Vector3(0, -0.62f, 0);
            var label = ArtKit.Label(name, 0.6f, Layer, 10);
            label.BoxSize = new Vector2(3.4f, 0.7f);
            label.Text = child.name;
        }
        var spot = root.Add<ChildSpot>();
        spot.Child = child;
        return spot;
    }
}

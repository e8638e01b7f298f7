/*
 * Runs ProgressSystem and SettingsSystem inside a real GameEngine on the headless host, where the
 * store tests use the stores alone. Boot registers the scenes, loads the one that creates the
 * engine and runs the host briefly; tests then fetch the systems from the engine. Quitting the
 * host and booting again on the same folder stands for closing and reopening the game. The last
 * test builds its own host, because it has to give the system a configuration before it loads.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

/// <summary>The progress store and the settings as the engine runs them, on the headless host.</summary>
public sealed class StateSystemsTests : IDisposable
{
    readonly TempDir _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Must run before Engine is used. A second call on the same folder acts as the next start of
    /// the game.
    /// </summary>
    static HeadlessHost Boot(string dataDir)
    {
        var host = new HeadlessHost(dataDir);
        // The engine is created when the scene loads, not here, so the templates are in place
        // before it starts its systems.
        host.Runtime.Scenes.Register("Boot", _ =>
        {
            var engine = new SceneObject("Engine").Add<GameEngine>();
            engine.systemTemplates = [ProgressSystemTemplate.Create(), SettingsSystemTemplate.Create()];
        });
        // Empty scenes are enough: the tests only need their names to be loadable.
        foreach (var name in new[] { "Menu", "MyPlayground", "GameArrangeBlocks" }) host.Runtime.Scenes.Register(name, _ => { });
        host.Runtime.Scenes.LoadScene("Boot");
        // Lets the host run so that the scene is loaded and the systems are started before a test
        // asks for them.
        host.Run(2);
        return host;
    }

    /// <summary>
    /// Reads the shared instance on each use, so after a second Boot it gives the new engine and
    /// not the one that was quit.
    /// </summary>
    static GameEngine Engine => GameEngine.Instance ?? throw new InvalidOperationException("no engine");

    [Fact]
    public void The_engine_starts_both_systems_on_a_fresh_folder_with_the_first_run_defaults()
    {
        var host = Boot(_folder.Path);

        var system = Engine.GetSystem<ProgressSystem>(true)!;
        Assert.Equal(100, system.Coins);
        Assert.Null(system.SelectedCharacter);
        // The three interfaces must lead to the one system; separate objects would each hold their
        // own progress and overwrite the other's file.
        Assert.Same(system, Engine.GetSystem<IBuilderDataProvider>(true));
        Assert.Same(system, Engine.GetSystem<IPlayableDataProvider>(true));
        Assert.Same(system, Engine.GetSystem<IPlayPlantDataProvider>(true));
        Assert.Equal(Path.Combine(host.Runtime.Services.DataFolder.Path, "zn.json"), system.ProgressPath);
        Assert.True(File.Exists(_folder.File("zn.json")));
        Assert.True(File.Exists(_folder.File("tutor.json")));
        Assert.Equal("{\"sfxOn\":true,\"bgmOn\":true,\"lang\":\"en\"}", File.ReadAllText(_folder.File("settings.json")));
        Assert.Equal(0, host.Log.Count(LogLevel.Warn, ""));
    }

    [Fact]
    public void Progress_made_in_one_run_is_there_in_the_next_and_the_play_counter_starts_again()
    {
        var first = Boot(_folder.Path);
        var system = Engine.GetSystem<ProgressSystem>(true)!;
        // Here the ride has a price: 100 - 30 leaves the 70 coins found after the restart.
        Assert.True(system.TryUnlockPlayObj(Constants.PlayObjRockingToy));
        system.UnlockedCharacters.Add(Constants.DefaultCharModel());
        system.GetPlantProgress("Soil1").plantId = "apple";
        // No SaveProgress follows these edits, so they must have reached the disk by the time Quit
        // returns.
        system.TutorProgress.menu.curIdx = 1;
        Assert.Equal(1, system.IncrementPlayCounter()); // no advert or rating system: counted, nothing shown
        first.Runtime.Quit();

        Boot(_folder.Path);
        var again = Engine.GetSystem<ProgressSystem>(true)!;
        Assert.Equal(70, again.Coins);
        Assert.True(again.IsPlayObjUnlocked(Constants.PlayObjRockingToy));
        Assert.NotNull(again.SelectedCharacter);
        Assert.Equal("apple", again.GetPlantProgress("soil1").plantId);
        Assert.Equal(1, again.TutorProgress.menu.curIdx);
        Assert.Equal(0, again.PlayCounter);
    }

    [Fact]
    public void Coin_listeners_hear_the_change()
    {
        Boot(_folder.Path);
        var system = Engine.GetSystem<ProgressSystem>(true)!;
        var heard = new List<int>();
        system.OnCoinsChanged += heard.Add;
        Assert.True(system.ConsumeCoins(40));
        // 60 coins are left after the first purchase, so 61 is refused and listeners hear nothing;
        // adding 5 then gives 65.
        Assert.False(system.ConsumeCoins(61));
        system.ChangeCoins(5);
        Assert.Equal([-40, 5], heard);
        Assert.Equal(65, system.Coins);
    }

    [Fact]
    public void Settings_changed_and_not_yet_saved_are_written_when_the_app_closes()
    {
        var host = Boot(_folder.Path);
        var settings = Engine.GetSystem<SettingsSystem>(true)!;
        var heard = new List<string>();
        settings.OnChangeSfx += on => heard.Add($"sfx {on}");
        settings.OnChangeBgm += on => heard.Add($"bgm {on}");
        settings.IsSfxOn = false;
        settings.IsBgmOn = false;
        settings.Language = "vi";
        settings.Language = "../../x"; // refused
        // Each sound setting tells only its own listeners, once, with the new value. The language
        // changes add nothing to the list.
        Assert.Equal(["sfx False", "bgm False"], heard);
        Assert.Equal("vi", settings.Language);
        Assert.Contains("\"sfxOn\":true", File.ReadAllText(settings.SavePath)); // not written on each change

        host.Runtime.Quit();

        Assert.Equal("{\"sfxOn\":false,\"bgmOn\":false,\"lang\":\"vi\"}", File.ReadAllText(settings.SavePath));
    }

    [Fact]
    public void The_settings_button_shows_on_menu_scenes_only()
    {
        var host = Boot(_folder.Path);
        var settings = Engine.GetSystem<SettingsSystem>(true)!;
        // The button is made by hand under the system's own object, as the headless scenes bring
        // no interface with them.
        var button = new SceneObject("BtnSettings", settings.SceneObject);
        settings.btnSettings = button;

        // Menu comes twice to show that the button returns after a scene that hid it.
        foreach (var (scene, shown) in new[] { ("Menu", true), ("MyPlayground", false), ("Menu", true), ("GameArrangeBlocks", false) })
        {
            host.Runtime.Scenes.LoadScene(scene);
            host.Run(2);
            Assert.Equal((scene, shown), (host.Scene, button.ActiveSelf));
        }
    }

    [Fact]
    public void A_bad_progress_file_is_reported_in_the_game_log_and_the_game_starts()
    {
        // The text breaks off after the first key, as a torn write would. There is no backup in
        // the folder, so a new game with 100 coins is the only way on.
        File.WriteAllText(_folder.File("zn.json"), "{\"c\":");
        var host = Boot(_folder.Path);
        Assert.Equal(100, Engine.GetSystem<ProgressSystem>(true)!.Coins);
        Assert.Equal(1, host.Log.Count(LogLevel.Warn, "could not be read"));
        // The damaged file is set aside under another name, so the new save does not destroy it.
        Assert.True(File.Exists(_folder.File("zn.json.corrupt")));
    }

    [Fact]
    public void Saved_ids_are_checked_against_the_game_configuration_when_it_has_one()
    {
        // The file has to be in the folder before the host starts, since the system reads it as
        // the engine brings it up.
        File.Copy(Fixtures.PathOf("zn-bad-ids.json"), _folder.File("zn.json"));
        var host = new HeadlessHost(_folder.Path);
        host.Runtime.Scenes.Register("Boot", _ =>
        {
            var engine = new SceneObject("Engine").Add<GameEngine>();
            // The template is written out here because the configuration must be on the system
            // before it loads; ids can't be checked against one that arrives later.
            var template = new Template<ProgressSystem>("ProgressSystem", obj =>
            {
                var system = obj.Add<ProgressSystem>();
                // One part with the sprites c and d is all that this configuration knows.
                system.charConfig = new BuilderConfig { partModels = [new CharPartSelectionModel { id = "body", path = ["c", "d"] }] };
                // Two steps make 0 and 1 the valid step indexes for the only plant, carrot.
                system.plantConfig = new PlantConfig { models = [new PlantModel { id = "carrot", steps = [new(), new()] }] };
            });
            engine.systemTemplates = [template];
        });
        host.Runtime.Scenes.LoadScene("Boot");
        host.Run(2);

        var system = Engine.GetSystem<ProgressSystem>(true)!;
        // Exactly one character with one part is left, wearing c, the first sprite configured for
        // body.
        Assert.Equal("c", system.UnlockedCharacters.Single().parts.Single().spriteId);
        // 1 is the last valid index for a plant with two steps.
        Assert.Equal(1, system.GetPlantProgress("Soil1").stepIdx);
        // The bed itself stays but its plant is cleared, which makes it an empty bed.
        Assert.Equal("", system.GetPlantProgress("Soil2").plantId);
    }
}

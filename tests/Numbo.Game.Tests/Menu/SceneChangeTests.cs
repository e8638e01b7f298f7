/*
 * Drives the game on its headless host through MenuGame, from a save whose tour is done, and
 * checks what happens between a tap or key press and the next scene. A change runs in a fixed
 * order: sound at once, music fade, loader cover, load behind the full cover, uncover. The tests
 * step the host frame by frame and read the loader, the sound counts and the list of loads,
 * comparing with counts taken before the action. The later tests cover Esc, a screen that handles
 * back itself, and places that are locked because their scene is not registered.
 */
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.State;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Menu;

/// <summary>Leaving the menu and coming back: the sound, the music fading, the loader's cover, and no second change at once.</summary>
public sealed class SceneChangeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each fact and theory row, so no test sees another's save.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Leaving_the_menu_plays_correct_fades_the_music_then_covers_loads_and_uncovers_and_home_plays_tap()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        Assert.Equal(1f, game.MusicVolume("menu"));
        // Sounds may have played while the game was opening, so only the difference from this
        // count is checked.
        var correctBefore = game.SoundsPlayed(Constants.SfxCorrect);

        game.TapPlace(MenuScene.Stage);
        Assert.Equal(correctBefore + 1, game.SoundsPlayed(Constants.SfxCorrect));

        // The music fades out over 0.2 s before the cover starts to come in.
        var volumes = new List<float>();
        // The cap of 60 steps ends the loop if the loader never starts; the range check below then
        // fails instead of the test hanging.
        while (!game.Loader.IsLoading && volumes.Count < 60)
        {
            // A null volume means the track is no longer playing. Recording it as 0 keeps the
            // falling sequence intact if the track stops just before the loader starts.
            volumes.Add(game.MusicVolume("menu") ?? 0f);
            game.Host.Step();
        }
        // At 60 frames a second 0.2 s is 12 frames; the range leaves two either way.
        Assert.InRange(volumes.Count, 10, 14);
        for (var i = 1; i < volumes.Count; i++) Assert.True(volumes[i] <= volumes[i - 1]);
        // Null, not 0: the track must be gone, not just silent.
        Assert.Null(game.MusicVolume("menu"));

        // Then the cover: in over half a second, the scene built behind it, out over half a second.
        float? alphaAtLoad = null;
        // The ??= keeps the alpha of the first load after this point. It stays null if nothing
        // loads, so the check for 1 below also proves that a load took place.
        game.Host.Runtime.Scenes.SceneLoaded += (_, _) => alphaAtLoad ??= game.Loader.Alpha;
        var frames = new List<(float Alpha, SceneLoader.Phase Phase)>();
        while (game.Loader.IsLoading && frames.Count < 200)
        {
            game.Host.Step();
            frames.Add((game.Loader.Alpha, game.Loader.State));
        }
        // Half a second is 30 frames at 60 a second. Phases are read after each step, so a frame
        // at either edge can fall outside the count.
        Assert.InRange(frames.Count(f => f.Phase == SceneLoader.Phase.FadingIn), 28, 31);
        Assert.InRange(frames.Count(f => f.Phase == SceneLoader.Phase.FadingOut), 28, 31);
        Assert.Equal(1f, alphaAtLoad);
        Assert.Equal(Constants.SceneSelectCharacter, game.Scene);
        Assert.Equal(0f, game.Loader.Alpha);

        // Home: "tap", and the same way back.
        game.Host.Step();
        var tapsBefore = game.SoundsPlayed(Constants.SfxTap);
        game.Game.Home();
        Assert.Equal(tapsBefore + 1, game.SoundsPlayed(Constants.SfxTap));
        game.RunUntilIn(Constants.SceneMenu);
        // Only the last two loads are compared, because the list also holds the loads that opened
        // the game.
        Assert.Equal([Constants.SceneSelectCharacter, Constants.SceneMenu], game.Loads.TakeLast(2));
    }

    [Fact]
    public void A_tap_storm_during_a_scene_change_starts_no_second_change()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        var loadsBefore = game.Loads.Count;
        var correctBefore = game.SoundsPlayed(Constants.SfxCorrect);
        game.TapPlace(MenuScene.Stage);
        var places = new[] { MenuScene.Stage, MenuScene.Playground, MenuScene.House, MenuScene.Train };
        // Forty taps of two frames each make 80 frames, more than the fade and cover need together
        // (about 42 at 60 a second), so taps land in both. The loop stops once the scene changes,
        // since the places it looks up belong to the menu.
        for (var i = 0; i < 40 && game.Scene == Constants.SceneMenu; i++)
        {
            var point = game.Host.ScreenRect($"{MenuScene.PlacesRoot}/{places[i % places.Length]}/Drawing").Center;
            game.Host.PointerDown(point);
            game.Host.Step();
            game.Host.PointerUp(point);
            game.Host.Step();
            // Never two loads under way at once.
            Assert.True(game.Loader.WaitingRequests == 0);
        }
        game.RunUntilIn(Constants.SceneSelectCharacter);
        // The extra second gives a wrongly queued change time to appear in the list of loads.
        game.Host.RunSeconds(1f);
        Assert.Equal([Constants.SceneSelectCharacter], game.Loads.Skip(loadsBefore));
        // Only the first tap may sound; those made during the change must stay silent.
        Assert.Equal(correctBefore + 1, game.SoundsPlayed(Constants.SfxCorrect));
    }

    [Fact]
    public void Esc_leaves_a_game_for_the_menu_the_home_way_and_does_nothing_on_the_menu()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        game.Host.PressKey(Key.Back);
        // Forty frames outlast the 12-frame music fade, so a change started by Esc would already
        // show in the loader.
        game.Host.Run(40);
        Assert.Equal(Constants.SceneMenu, game.Scene);
        Assert.False(game.Loader.IsLoading);

        game.TapPlace(MenuScene.Playground);
        game.RunUntilIn(Constants.ScenePlayground);
        var tapsBefore = game.SoundsPlayed(Constants.SfxTap);
        game.Host.PressKey(Key.Back);
        game.Host.PressKey(Key.Back);   // a second Esc while the music fades changes nothing
        Assert.Equal(tapsBefore + 1, game.SoundsPlayed(Constants.SfxTap));
        game.RunUntilIn(Constants.SceneMenu);
        Assert.Equal([Constants.ScenePlayground, Constants.SceneMenu], game.Loads.TakeLast(2));
    }

    [Fact]
    public void A_screen_with_its_own_back_decides_alone_and_may_refuse()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        // Registering under an existing id replaces its builder, so this must come before the tap
        // that loads the scene.
        game.Host.Runtime.Scenes.Register(Constants.SceneSelectCharacter, _ =>
        {
            StandInScene.Build("audio/bgm/select");
            new SceneObject("Back").Add<BackHandlerScene>();
        });
        game.TapPlace(MenuScene.Stage);
        game.RunUntilIn(Constants.SceneSelectCharacter);
        var back = game.Host.Get("Back").Get<BackHandlerScene>()!;
        game.Host.PressKey(Key.Back);
        game.Host.Run(30);
        // Back has been asked once and refused, so the game stays where it is.
        Assert.Equal((1, Constants.SceneSelectCharacter), (back.Asked, game.Scene));
        back.Allow = true;
        game.Host.PressKey(Key.Back);
        // Three frames are far too few for the music fade of the home way, so reaching the menu
        // here shows that the screen's own back made the change.
        game.Host.Run(3);
        Assert.Equal(Constants.SceneMenu, game.Scene);
    }

    [Fact]
    public void A_place_whose_scene_is_not_built_is_locked_wobbles_when_tapped_and_opens_once_registered()
    {
        // A list of games whose train is still being built.
        var games = GameList.All.Select(g => g.Id == MenuScene.SceneOrdering ? g with { Build = null } : g).ToList();
        // The with expression above copies the train's descriptor, so GameList.All stays intact
        // for other tests.
        var game = MenuGame.WithTourDone(_dir.Path, games: games);
        var train = game.Host.Get($"{MenuScene.PlacesRoot}/{MenuScene.Train}");
        var item = train.Get<MenuPlaceView>()!;
        Assert.False(item.IsOpen);
        Assert.True(game.Host.IsVisible(train.Path + "/Padlock"));

        game.TapPlace(MenuScene.Train);
        game.TapPlace(MenuScene.Train);
        Assert.True(item.IsShaking);
        Assert.Equal(2, game.SoundsPlayed("locked"));
        // Two taps give two sounds but one warning: the missing scene is logged once, not per tap.
        Assert.Equal(1, game.Host.Log.Count(LogLevel.Warn, "\"GameOrdering\", which is not in the game"));
        game.Host.RunSeconds(1f);
        Assert.False(item.IsShaking);
        // The second tap came while the train was still tilted; the wobble must still end exactly
        // upright.
        Assert.Equal(0f, train.Transform.LocalRotation);
        Assert.Equal(Constants.SceneMenu, game.Scene);
        Assert.False(game.Menu.IsLeaving);

        // The menu is not reloaded here. One frame after the scene is registered, the same place
        // view must have dropped its padlock.
        game.Host.Runtime.Scenes.Register(MenuScene.SceneOrdering, _ => StandInScene.Build("audio/bgm/ordering"));
        game.Host.Step();
        Assert.False(game.Host.IsVisible(train.Path + "/Padlock"));
        game.TapPlace(MenuScene.Train);
        game.RunUntilIn(MenuScene.SceneOrdering);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("NoSuchGame")]
    public void A_place_with_an_unknown_scene_id_stays_locked_and_never_crashes(string sceneId)
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        var bus = game.Host.Get($"{MenuScene.PlacesRoot}/{MenuScene.Bus}").Get<MenuPlaceView>()!;
        // The id changes after the menu is built, so the place has to judge it as it stands now,
        // not as it was on opening.
        bus.sceneId = sceneId;
        game.TapPlace(MenuScene.Bus);
        game.Host.Run(30);
        Assert.Equal(Constants.SceneMenu, game.Scene);
        Assert.False(game.Menu.IsLeaving);
        Assert.True(game.Host.IsVisible(bus.SceneObject.Path + "/Padlock"));
        // Asked for directly, the menu refuses it with a warning.
        game.Menu.ToScene(sceneId, false);
        Assert.False(game.Menu.IsLeaving);
        // The tap above may have logged such a warning too, hence a minimum and not an exact
        // count.
        Assert.True(game.Host.Log.Count(LogLevel.Warn, "menu:") >= 1);
    }
}

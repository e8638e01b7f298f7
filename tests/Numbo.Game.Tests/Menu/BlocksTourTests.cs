/*
 * Drives the real blocks game on the headless host with taps and the Back key, and checks what
 * reaches the menu's tour. One test solves both tutorial rounds, spins the prize wheel and follows
 * the tour to its second step; the other leaves early with Esc. Both enter through the tutor,
 * because on a fresh save the house opens only after the tutor has pointed at it.
 */
using System.Numerics;
using System.Text.Json;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.State;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Wheel;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;
using Phase = Numbo.Game.Minigames.Blocks.BlocksGameController.State;

namespace Numbo.Game.Tests.Menu;

/// <summary>The tour's first stop with the real blocks game: from the menu, through the tutor's two rounds and the prize, back to the menu.</summary>
public sealed class BlocksTourTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void After_the_blocks_tutorial_the_menu_tour_is_at_its_second_step_on_disk_and_on_screen()
    {
        var game = new MenuGame(_dir.Path, realBlocks: true);
        game.RunUntilIn(Constants.SceneMenu);
        game.RunTutorToPointing();
        game.TapPlace(MenuScene.House);
        game.RunUntilIn(BlocksGameInfo.Id, 2400);

        var blocks = game.Host.Get("Game").Get<BlocksGameController>()!;
        Assert.True(blocks.IsOnTutor);
        SwapWhenPlayable(game, blocks, (0, 1), (1, 0));
        // Seeing Submerging proves the first round is solved. Without this wait the second swap
        // could land while that round still reads as Playing.
        Assert.True(game.Host.RunUntil(() => blocks.Phase == Phase.Submerging, 3600));
        SwapWhenPlayable(game, blocks, (0, 1), (1, 0));
        Assert.True(game.Host.RunUntil(() => blocks.IsGameOver.Value, 3600));

        // Looked up again on each call, as the wheel may not exist yet: the pattern below is
        // simply false for a null wheel, whereas a null ending would throw.
        var spin = () => blocks.ending!.LuckySpin!;
        Assert.True(game.Host.RunUntil(() => spin() is { btn.CanTap: true, IsMoving: false }, 3600));
        // While the wheel waits its home button is away, and Esc does not leave either.
        game.Host.PressKey(Key.Back);
        game.Host.RunSeconds(1f);
        Assert.Equal(BlocksGameInfo.Id, game.Scene);
        TapWheel(game, spin());
        Assert.True(game.Host.RunUntil(() => spin().Spins == 1, 3600));

        // Read before going back to the menu, so the progress must be on disk once the spin is
        // counted. Steps count from 0, so 1 is the second.
        var tutor = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir.Path, "tutor.json"))).RootElement;
        Assert.Equal(1, tutor.GetProperty("menu").GetProperty("curIdx").GetInt32());
        Assert.True(tutor.GetProperty("gameBlocks").GetProperty("isComplete").GetBoolean());

        Assert.True(game.Host.RunUntil(() => spin() is { btn.CanTap: true, IsMoving: false }, 3600));
        TapWheel(game, spin());
        game.RunUntilIn(Constants.SceneMenu, 2400);
        Assert.Equal(1, game.Tutor.Step);
        game.RunTutorToPointing();
        Assert.Equal([Constants.SceneSelectCharacter], game.Tutor.EnabledSceneIds);
    }

    [Fact]
    public void Esc_in_the_blocks_game_leaves_for_the_menu_like_its_home_button()
    {
        var game = new MenuGame(_dir.Path, realBlocks: true);
        game.RunUntilIn(Constants.SceneMenu);
        game.RunTutorToPointing();
        game.TapPlace(MenuScene.House);
        game.RunUntilIn(BlocksGameInfo.Id, 2400);
        game.Host.RunSeconds(2f);
        // The tutor's next button has already played this sound, so only the rise after Esc
        // counts.
        var taps = game.SoundsPlayed(Constants.SfxTap);
        game.Host.PressKey(Key.Back);
        game.RunUntilIn(Constants.SceneMenu, 2400);
        Assert.Equal(taps + 1, game.SoundsPlayed(Constants.SfxTap));
        Assert.Equal(0, game.System.PlayCounter);
    }

    static void SwapWhenPlayable(MenuGame game, BlocksGameController blocks, (int Box, int Block) a, (int Box, int Block) b)
    {
        // Blocks can still be moving while the phase is Playing, so both are checked before
        // positions are read. The limit of 3600 frames is a minute at 60 frames a second.
        Assert.True(game.Host.RunUntil(() => blocks.Phase == Phase.Playing && !blocks.Blocks.Any(x => x.IsMoving), 3600));
        Tap(game, blocks.GetContainerAt(a.Box)!.GetBlockAt(a.Block)!);
        Tap(game, blocks.GetContainerAt(b.Box)!.GetBlockAt(b.Block)!);
    }

    static void Tap(MenuGame game, NumberBlock block) => game.Host.Tap(game.Host.ScreenPoint(block.Transform.Position));

    static void TapWheel(MenuGame game, PrizeWheel spin)
    {
        var c = spin.btn!.tapRenderers[0].WorldBounds.Center;
        game.Host.Tap(game.Host.ScreenPoint(new Vector3(c, 0)));
    }
}

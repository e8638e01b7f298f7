using Numbo.Framework.Core.Utils;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>The built game, started as a player or a script starts it: bad command lines end before a window could open.</summary>
public sealed class CommandLineProcessTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    // Without a screen a window would fail with code 1; code 2 shows the line was refused before that.
    [Theory]
    [InlineData("there is no scene \"Nope\"; scenes: ", "--scene", "Nope")]
    [InlineData("--data-dir wants a folder, not an empty value", "--data-dir", "")]
    [InlineData("--screenshot wants a file name, not an empty value", "--screenshot", "")]
    [InlineData("--seed wants a whole number", "--seed", "x")]
    public void A_bad_command_line_ends_with_one_line_and_code_2_before_any_window(string message, params string[] args)
    {
        var (code, err) = GameWindow.RunWithoutScreen([.. args, "--frames", "2"]);
        Assert.Equal(2, code);
        Assert.Contains(message, err);
        Assert.Single(err.Trim().Split('\n'));
    }

    [Fact]
    public void A_child_the_save_folder_does_not_have_is_refused_with_the_children_it_has()
    {
        var (code, err) = GameWindow.Run("--data-dir", _dir.Path, "--child", "2", "--frames", "2");
        Assert.Equal(2, code);
        Assert.Contains($"there is no child 2 in the save folder {_dir.Path}; children: 1", err);
        Assert.False(File.Exists(Path.Combine(_dir.Path, "zn.json")));
    }

    [Fact]
    public void Help_lists_the_real_scene_ids()
    {
        var (code, output) = GameWindow.RunWithoutScreenForOutput("--help");
        Assert.Equal(0, code);
        foreach (var scene in new[] { "Menu", "GameArrangeBlocks", "SelectCharacter", "MyPlayground" }) Assert.Contains(scene, output);
    }
}

using Numbo.Game.Services.Debug;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Services;

/// <summary>The developer overlay's text, and that a release build carries no overlay at all.</summary>
public sealed class DebugOverlayTests
{
    [Fact]
    public void The_overlay_keeps_only_the_last_fifty_lines_under_the_memory_line()
    {
        var lines = new LogLines();
        for (var i = 1; i <= 120; i++) lines.Add($"line {i}");

        Assert.Equal(50, lines.Count);
        var text = lines.Text(300L * 1024 * 1024 + 5);
        var rows = text.Split('\n');
        Assert.Equal("System Memory: 300 MB", rows[0]);
        Assert.Equal("line 71", rows[1]);
        Assert.Equal("line 120", rows[50]);
        Assert.Equal("", rows[51]);
    }

#if !DEBUG
    [Fact]
    public void A_release_build_has_no_overlay_and_no_overlay_system()
    {
        Assert.Null(typeof(LogLines).Assembly.GetType("Numbo.Game.Services.Debug.DebugOverlay"));
        Assert.DoesNotContain(GameSystems.Templates(), t => t.Name == "DebugOverlay");
    }
#endif
}

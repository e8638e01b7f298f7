using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Keyboard;

/// <summary>A child at the keyboard: a key pressed, then a moment for the game to answer it.</summary>
static class KeyboardSteps
{
    public static void Press(HeadlessHost host, Key key, float settle)
    {
        host.PressKey(key);
        host.RunSeconds(settle);
    }

    /// <summary>Presses <paramref name="key"/> until the ring is on <paramref name="target"/>; fails when it never gets there.</summary>
    public static void KeyTo(HeadlessHost host, SceneObject target, Key key, int tries, float settle)
    {
        for (var i = 0; i < tries && host.Runtime.Focus.Focused != target; i++) Press(host, key, settle);
        Assert.True(host.Runtime.Focus.Focused == target, $"the ring never reached {target.Path}; it is on {host.Runtime.Focus.Focused?.Path}");
    }
}

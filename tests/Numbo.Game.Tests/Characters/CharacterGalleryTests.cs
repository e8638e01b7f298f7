/*
 * Starts the game headless with the gallery as its first scene, through the same registration and
 * first scene id that NumboGame provides, and then inspects the characters placed there.
 */
using Numbo.Game.Characters;
using Numbo.Game.Characters.Gallery;
using Numbo.Platform.Animation;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>The developer's character gallery, opened as the app opens it.</summary>
public sealed class CharacterGalleryTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_gallery_shows_eight_characters_each_in_its_own_state_with_every_drawing_found()
    {
        var host = new HeadlessHost(_dir.Path);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = CharacterGalleryScene.Id });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        Assert.True(host.RunUntil(() => host.Scene == CharacterGalleryScene.Id, 10));
        host.RunSeconds(0.5f);

        // Children without a Character component are left out, so other objects under the same
        // parent do not disturb the count.
        var characters = host.Get("Characters").Children.Where(c => c.Get<Character>() is not null).ToList();
        Assert.Equal(8, characters.Count);
        Assert.Equal(8, characters.Select(c => c.Get<Animator>()!.CurrentStateName).Distinct().Count());
        foreach (var c in characters)
        {
            // Each object is named after the state it shows, so its name serves both as the
            // expected state and as the path for the visibility check.
            Assert.Equal(c.Name, c.Get<Animator>()!.CurrentStateName);
            Assert.True(host.IsVisible("Characters/" + c.Name), c.Name);
        }
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }
}
